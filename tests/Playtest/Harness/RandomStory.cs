/*
 * Builds a whole Story out of draws from one seeded Random, so the same seed and step count repeat
 * the same choices. Write sets the rules that hold everywhere, then the abilities and monsters,
 * then each scene with its elements, whose effects and jumps come from Change and Move. The order
 * of the draws is part of the result: one draw added, removed or moved shifts all that follow it.
 * Each call of the static Write works on a fresh instance, so no story affects the next.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using static VarnelAdv.DataType;

namespace VarnelApp.Playtest;

/// <summary>
/// Writes adventures from a seed that are full of whatever could make devices part ways, and always come to an end.
/// </summary>
public sealed class RandomStory
{
    private const int Scenes = 3;
    private const int ElementsPerScene = 5;

    private static readonly string[] Counters = ["Gold", "Fame", "Doom"];
    private static readonly DataType[] Holders =
        [Target_Adventure, Target_Scene, Target_RandomAlly, Target_AllAllies, Target_Self];

    private readonly Random _random;
    private readonly Story _story = new Story().Tags(Counters).Tags("Steps").Tags(TagType.String, "Diary");

    private RandomStory(int seed) => _random = new Random(seed);

    private static Side D100 => new(None, Value_D100);

    public static Story Write(int seed, int steps = 25) => new RandomStory(seed).Write(steps);

    private Story Write(int steps)
    {
        _story.Link("Omen", Do.Add("Doom", D100), Do.LinkText("<Random(crows, fog, bells)>"));
        // The first two rules bound the story: each change of scene or element adds 1 to Steps,
        // and once Steps reaches the limit, 25 by default, a change ends the adventure, however
        // the random jumps loop.
        _story.Logic(
            On.Trigger(TriggerEvent.OnSceneOrElementChange, Do.Add("Steps", 1)),
            On.Trigger(TriggerEvent.OnSceneOrElementChange, Do.End()).When(If.AtLeast("Steps", steps)),
            On.Trigger(TriggerEvent.OnPCAction, Change()),
            On.Trigger(TriggerEvent.OnWounded, Do.Add("Doom", D100)),
            On.Trigger(TriggerEvent.OnSceneExit, Do.Damage(Target_RandomAlly, 1), Change()),
            On.Trigger(TriggerEvent.OnSceneEnter, Do.That(Side.Stat(Story.Health, Target_AllAllies), Operation_Equals, 10)));
        // Strike holds a Change, which draws from the generator, so moving this call below the
        // loop would alter every scene written from a given seed.
        WriteBestiary();
        for (var scene = 0; scene < Scenes; scene++)
        {
            Weigh(_story.Scene($"Scene{scene}").WeightedNavigation);
            for (var place = 0; place < ElementsPerScene; place++)
            {
                // The element is written before Weigh runs, so its own draws come ahead of the one
                // for its weight.
                Weigh(WriteElement($"Scene{scene}.{place}", isFirst: place == 0).WeightedNavigation);
            }
        }

        return _story;
    }

    private void WriteBestiary()
    {
        _story.HeroAbilities.Add(_story.Ability("Strike", Do.Damage(Target_SelectedEnemy, 3), Change()).ID);
        _story.HeroAbilities.Add(_story.Ability("Volley", Do.Damage(Target_RandomEnemy, 2), Do.Damage(Target_AllEnemies, 1)).ID);
        _story.Ability("Bite", Do.Damage(Target_RandomEnemy, 1));
        _story.Monster("Rat", 2, "Bite").OnDeath.Add(On.Start(Do.Add("Gold", D100)));
        // A dying Ooze puts a Rat into the fight, and a Rat's death only adds Gold, so the chain
        // stops after one.
        _story.Monster("Ooze", 5, "Bite").OnDeath.Add(
            On.Start(Do.That(new Side(Target_Scene, Value_Monster), Operation_Add, new Side(None, Value_Monster, "Rat"))));
    }

    /// <summary>
    /// The first element skips the draw and is a dialog in every scene. For the others 0, 4 and 5
    /// all fall through to a dialog, which makes half of them dialogs and a sixth each of the other
    /// kinds.
    /// </summary>
    private SceneElementData WriteElement(string name, bool isFirst) => (isFirst ? 0 : _random.Next(6)) switch
    {
        1 => _story.SkillCheck(name, Move(), Move()),
        2 => _story.LogicElement(name, On.Start(Change(), Move())),
        3 => _story.Combat(
            name,
            [Any(["Rat", "Ooze"]), "Rat"],
            On.Trigger(TriggerEvent.OnRoundStart, Change()),
            On.Trigger(TriggerEvent.OnCombatWon, Move()),
            On.Trigger(TriggerEvent.OnCombatLost, Move())),
        _ => WriteDialog(name),
    };

    private DialogData WriteDialog(string name)
    {
        // This response has no Move, so it is hidden once chosen; the unconditional "on" response
        // below remains as the way out.
        var once = Story.Response($"{name} once", Change(), Do.Damage(Target_RandomAlly, 1));
        once.PostSelectionBehaviour = PostSelectionBehaviourType.Hide;
        var dialog = _story.Dialog(
            name,
            once,
            Story.Response($"{name} on", Change(), Move()),
            Story.Response($"{name} lucky", Change(), Move()).When(If.That(Side.Tag("Steps"), Comparison_LessThan, D100)),
            new WeightedResponseData { ID = $"{name} ranked", WeightIndex = 2 });
        dialog.OnScreenText = $"<Random(Dawn, Dusk)> brings {Story.LinkTo("Omen")}.";
        return dialog;
    }

    // Few distinct weights, so that ties are common.
    private void Weigh(WeightedNavigationData navigation) =>
        (navigation.Enabled, navigation.Logic) = (true, [On.Start(Do.Weight(_random.Next(2)))]);

    private ActionsOutcomeData Change() => _random.Next(3) switch
    {
        0 => Do.Add("Diary", "<Random(a, b, c)>"),
        1 => Do.Add(Any(Counters), D100, Any(Holders)),
        _ => Do.Add(Any(Counters), _random.Next(9), Any(Holders)),
    };

    /// <summary>
    /// Draws 3 and 4 share the last case, so two in five jumps stay in the current scene, for
    /// example to "Scene1.3". Targets are plain IDs built to match the names given in Write, and
    /// may point to a scene or element that is not written yet.
    /// </summary>
    private ActionsOutcomeData Move() => _random.Next(5) switch
    {
        0 => Do.GoToScene(null, Value_HighestWeightedScene),
        1 => Do.GoToScene($"Scene{_random.Next(Scenes)}"),
        2 => Do.GoTo(null, Value_HighestWeightedSceneElement),
        _ => Do.GoTo($"{_story.CurrentScene.ID}.{_random.Next(ElementsPerScene)}"),
    };

    /// <summary>
    /// The array must not be empty, or the index throws. A repeated entry is drawn more often.
    /// </summary>
    private T Any<T>(T[] options) => options[_random.Next(options.Length)];
}

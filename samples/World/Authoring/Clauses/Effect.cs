using static VarnelAdv.DataType;

namespace VarnelApp.World;

/// <summary>Changes that are made in order, some of them only if a test holds. Nothing is done after a jump.</summary>
internal sealed class Effect(Effect.Step[] steps)
{
    /// <summary>
    /// Stands for the kind of a jump's destination until the script is complete and the label can be looked up.
    /// </summary>
    public const DataType Unresolved = FakeTarget_SceneElement;

    /// <summary>The label of whatever comes next in the script.</summary>
    public const string Onward = "";

    public static readonly Effect Nothing = new([]);

    public static readonly Effect TheEnd = Command(Action_EndAdventure);

    public IReadOnlyList<Step> Steps => steps;

    public static implicit operator Effect(Clause clause) => new([new Step(Test.Always, [clause])]);

    public static Effect All(params IEnumerable<Effect> effects)
    {
        List<Step> merged = [];
        foreach (var step in effects.SelectMany(effect => effect.Steps))
        {
            if (merged is [.., var last] && last.When == step.When)
            {
                merged[^1] = last with { Changes = [.. last.Changes, .. step.Changes] };
            }
            else
            {
                merged.Add(step);
            }
        }

        return new Effect([.. merged]);
    }

    /// <summary>The test is made again before and after a nested one, so whatever changes its answer goes last.</summary>
    public static Effect If(Test test, params Effect[] effects) =>
        new([.. All(effects).Steps.Select(step => step with { When = test & step.When })]);

    /// <summary>Goes to a label of this scene, or to another scene.</summary>
    public static Effect GoTo(string label) => Assign(Who.Here, Unresolved, label);

    /// <summary>Takes up an interrupted fight where it stood.</summary>
    public static Effect Resume(string fight) => All(Loop(Sounds.Music.Combat), Assign(Who.Here, Value_ExistingCombat, fight));

    /// <summary>Goes to the scene of a pool that asks most strongly to come next.</summary>
    public static Effect GoToLikeliest(string pool) => Assign(Who.Tale, Value_HighestWeightedScene, pool);

    public static Effect Play(Asset sound) => Command(Action_PlaySoundFX, sound);

    public static Effect Loop(Asset music) => Command(Action_PlayLoopedMusic, music);

    public static Effect Silence() => Command(Action_FadeOutMusic);

    public static Effect Show(Asset place) => Assign(Who.Here, Value_Image, place);

    /// <summary>Replaces the left portrait of the dialog.</summary>
    public static Effect Unmask(Asset face) => Assign(new Who(Target_DialogPortraitLeft), Value_POGImage, face);

    public static Effect Summon(Foe foe) => new Clause(new(Who.Here, None), Operation_Add, Amount.Named(Value_Monster, foe.ID));

    /// <summary>Runs a routine as the party's rule, whoever calls it, once the calling action is over.</summary>
    public static Effect Call(Routine routine) => new Clause(new(new Who(Target_CustomAction, routine.ID), None), None, default);

    private static Effect Assign(Who holder, DataType kind, string data) =>
        new Clause(new(holder, None), Operation_Equals, Amount.Named(kind, data));

    private static Effect Command(DataType action, string? data = null) =>
        new Clause(new(new Who(action), None), None, Amount.Named(None, data));

    /// <summary>What becomes one action.</summary>
    internal sealed record Step(Test When, Clause[] Changes);
}

/*
 * Gives the logic tests a ready-made game in which short clauses can be run and their effects
 * compared as text. The constructor writes the story from World, lets the test add to it, and
 * starts a RulesTable. Run and Holds turn text into outcomes or conditions and take the acting and
 * selected actors from ContextOf. Changes compares two snapshots from State, one before and one
 * after a step, with serial numbers removed so that results can be written by name. Disposing the
 * arena disposes its table.
 */
using System.Text.RegularExpressions;
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Simulation.Logic;

/// <summary>
/// A fight that waits for the players: Ada, Bram and Cora against a Rat, a Wolf and a Bat, all with 10 health, in a world with
/// a little of everything. Clauses run on behalf of Ada, who has selected the Wolf, unless they begin like "Rat>Bram: ".
/// </summary>
internal sealed partial class Arena : IDisposable
{
    /// <summary>
    /// The actors present at the start, in the order Ada, Bram, Cora, Rat, Wolf, Bat. Holding on to
    /// them keeps a monster reachable by name after it has died and left the game.
    /// </summary>
    private readonly List<ActorModel> _founders;

    public Arena(Action<Story>? author = null, bool inCombat = true)
    {
        var story = World();
        if (inCombat)
        {
            // Added ahead of Talk, because the table opens at the first element. Without combat it
            // opens at Talk, and there are no monsters.
            story.Combat("Fight", ["Rat", "Wolf", "Bat"]).WhoGoesFirst = WhoGoesFirst.Player;
        }

        story.Dialog("Talk", Story.Response("Stay"));
        // The test's own additions come before Cave, so elements among them fall into the opening
        // scene, behind Talk.
        author?.Invoke(story);
        story.Scene("Cave");
        story.Dialog("Echo", Story.Response("Listen"));
        Table = RulesTable.Start(story, characters: 3);
        // Possible only now, as the actor models come into being when the table starts.
        _founders = [.. Game.characters, .. Game.monsters];
    }

    public RulesTable Table { get; }

    public GameStateManager Game => Table.Game;

    public static LogicEngineManager Rules => LogicEngineManager.Required;

    /// <summary>
    /// The number of random draws so far; comparing it before and after a step shows whether the
    /// step used chance.
    /// </summary>
    public static int Draws => NetworkRNG.Required.RandomNumberCount;

    /// <summary>
    /// Founders come first and later arrivals after them, each once. A newcomer with a founder's
    /// name is therefore hidden behind the founder in the indexer, which takes the first match.
    /// </summary>
    private IEnumerable<ActorModel> Actors => _founders.Union(Game.monsters);

    public ActorModel this[string name] => Actors.First(actor => NameOf(actor) == name);

    public static string NameOf(Target? target) => target switch
    {
        null => "none",
        AdventureModel => "Adventure",
        SceneModel => "Scene",
        _ => WithoutSerial(PropertyUtil.GetID(target)),
    };

    public static void Protects(StatisticData protector, string protectedID)
    {
        // Set before protectiveStat is used, which has to exist by then.
        protector.type = StatisticData.StatType.Protective;
        protector.protectiveStat!.attrID = protectedID;
    }

    /// <summary>Adds a buff that carries the tag Cursed and lasts two rounds.</summary>
    public static void Buff(Story story, string name, params ActionData[] actions) => story.Pack.BuffInfo.buffs.Add(new BuffData
    {
        ID = name,
        name = name,
        tagValues = [new() { TagID = "Cursed" }],
        dropOffPrereqs = [new() { trigger = TriggerEvent.OnRoundEnd, activationCount = 2 }],
        actionGroups = [.. actions.Select((action, i) => new ActionGroup(default, [story.Action($"{name} {i}", action).ID]))],
    });

    public TargetResolutionContext ContextOf(ref string text)
    {
        // The pattern is optional throughout, so it matches with length 0 when there is no prefix.
        // "Rat>Bram: " sets both actors, and "Rat: " sets the acting one and leaves the Wolf
        // selected.
        var actors = Prefix().Match(text);
        text = text[actors.Length..];
        string Id(int group, string usual) => actors.Groups[group].Success ? this[actors.Groups[group].Value].ID : usual;
        // Position 4 is the Wolf, after three characters and the Rat. Outside combat there is no
        // such entry, and the selected ID becomes empty.
        return new TargetResolutionContext(Id(1, "Ada"), Id(2, _founders.ElementAtOrDefault(4)?.ID ?? ""));
    }

    public void Run(string outcomes)
    {
        var context = ContextOf(ref outcomes);
        foreach (var outcome in Clause.Outcomes(outcomes))
        {
            // Runs at once and in order, past the action queue, so a test can look at the result
            // on the next line.
            OutcomeExecutor.Execute(outcome, context);
        }
    }

    public bool Holds(string conditions)
    {
        var context = ContextOf(ref conditions);
        return ConditionEvaluator.EvaluateCondition(Clause.Conditions(conditions), context);
    }

    public string Changes(string outcomes) => Changes(() => Run(outcomes));

    /// <summary>Everything that the step changed, as "Rat.Health=7/10, -Ada.Gold", in alphabetical order.</summary>
    public string Changes(Action step)
    {
        var before = State();
        step();
        var after = State();
        // Compares key and value together, which yields entries that are new or have another
        // value. Entries that vanished are found by key alone below.
        var changes = after.Except(before).Select(entry => $"{entry.Key}={entry.Value}");
        var losses = before.Keys.Except(after.Keys).Select(key => $"-{key}");
        // The minus sign is ignored in sorting, so "-Ada.Gold" is placed under A. Ordinal
        // comparison keeps the order the same on machines with other languages.
        return string.Join(", ", changes.Concat(losses).OrderBy(change => change.TrimStart('-'), StringComparer.Ordinal));
    }

    /// <summary>The lines that the step wrote to the log.</summary>
    public List<string> LogOf(Action step)
    {
        var start = Table.Host.LogLines.Count;
        step();
        return Table.Host.LogLines[start..];
    }

    public void Dispose() => Table.Dispose();

    private static Story World()
    {
        var story = new Story().Tags("Gold", "Cursed", "Wet").Tags(TagType.String, "Title", "Trail");
        var pack = story.Pack;
        pack.CombatRuleInfo.teamOrder = TeamOrder.Initiative;
        pack.CombatRuleInfo.enemyOrder = EnemyOrder.Initiative;
        pack.CombatRuleInfo.interleaveOrder = InterLeaveOrder.Team;
        var ailments = new TagCategoryData { ID = "Ailment", Name = "Ailment" };
        pack.TagCatData.TagCat.Add(ailments);
        // Cursed and Wet form the category while Gold stays outside, so a clause about Ailment can
        // be seen to pass over a tag.
        pack.TagData.Tags.FindAll(tag => tag.ID is "Cursed" or "Wet").ForEach(ailments.AddTag);
        pack.ReferenceTagData.ReferenceTags.AddRange(new() { ID = "Foe" }, new() { ID = "Rumour" });
        pack.ArrayTagData.ArrayTags.Add(new ArrayTagData
        {
            ID = "Bag",
            ElementData =
            [
                new TagData { ID = "coins" },
                new TagData { ID = "note", Type = TagType.String },
                new ReferenceTagData { ID = "owner" },
            ],
        });
        pack.EntityInfo.Entities.Add(new EntityData { ID = "Door", Name = "Oak" });
        // Builds a chain in which Ward protects Shield, Shield protects Armor and Armor protects
        // Health.
        Protects(story.Statistic("Armor"), Story.Health);
        Protects(story.Statistic("Shield"), "Armor");
        Protects(story.Statistic("Ward"), "Shield");
        story.Statistic("Luck");
        story.Monster("Rat", 10);
        story.Monster("Wolf", 10).ResourcePool = [new(1, "Fang")];
        story.Monster("Bat", 10);
        Buff(story, "Hex");
        Buff(story, "Jinx");
        return story;
    }

    private static string WithoutSerial(string? text) => Serial().Replace(text ?? "", "");

    /// <summary>
    /// Flattens the game into named strings. A value of null stands for absent and is left out at
    /// the end, so something that disappears is reported as a loss and not as an empty value.
    /// </summary>
    private Dictionary<string, string> State()
    {
        var adventure = Table.Adventure;
        var state = new Dictionary<string, string?>
        {
            ["monsters"] = string.Join('+', Game.monsters.Select(NameOf)),
            ["scene"] = adventure.nextSceneID,
            ["element"] = adventure.scene?.nextSceneElementID,
            ["anew"] = $"{adventure.scene?.nextSceneElementForceNew}",
            ["ending"] = $"{adventure.adventureEnding && Game.waitingForAdventureEnd}",
            ["background"] = Table.Host.Stage.Background,
            ["portraits"] = $"{Game.currentDialog?.LeftPortraitOverride}|{Game.currentDialog?.RightPortraitOverride}",
            ["sound"] = Table.Host.Stage.Sounds.LastOrDefault(),
        };
        // Holders are told apart by name without serial, so two with the same name would write to
        // the same keys and the later one would win.
        foreach (var holder in Actors.Concat<TargetWithTags>(Game.Entities).Append(adventure).Append(Game.currentScene!))
        {
            var name = NameOf(holder);
            foreach (var tag in holder.Tags)
            {
                state[$"{name}.{tag.ID}"] =
                    tag is ArrayTag array ? string.Join('|', array.Elements.Select(element => element.Value)) : tag.Value;
            }

            if (holder is ActorModel actor)
            {
                foreach (var statistic in actor.Statistics)
                {
                    state[$"{name}.{statistic.StatisticsID}"] = statistic.FormatStatValues();
                    var start = $"{statistic.StartCurrent}/{statistic.StartMax}";
                    // A start of 0/0 counts as absent, which keeps statistics without a starting
                    // value out of the reported changes.
                    state[$"{name}.{statistic.StatisticsID}.start"] = start == "0/0" ? null : start;
                }

                // Each buff is followed by its remaining duration, as in "Hex2+Jinx1", so a round
                // that passes shows up as a change.
                state[$"{name}.buffs"] = string.Join('+', actor.Buffs.Select(buff => $"{buff.Data?.ID}{buff.GetBuffDuration()}"));
                state[$"{name}.target"] = actor.OverrideTarget;
                (actor as MonsterModel)?.ResourceHand.ForEach(held => state[$"{name}.{held.ResourceID}"] = $"{held.StartValue}");
            }
        }

        // Serials are cut from the values too, so an ID such as "Rat#4" reads as "Rat" in the
        // reported changes.
        return state.Where(entry => entry.Value is not null)
            .ToDictionary(entry => entry.Key, entry => WithoutSerial(entry.Value));
    }

    /// <summary>
    /// The colon and the space after it are both required, so a clause that merely begins with a
    /// word is not mistaken for one with a prefix.
    /// </summary>
    [GeneratedRegex(@"^(?:(\w+)(?:>(\w+))?: )?")]
    private static partial Regex Prefix();

    [GeneratedRegex(@"#\d+")]
    private static partial Regex Serial();
}

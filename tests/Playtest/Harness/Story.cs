using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Simulation;

namespace VarnelApp.Playtest;

/// <summary>
/// A content pack with one adventure, written tersely. Every record's ID is its name. The adventure starts in the first scene
/// added, and each scene in the first element added to it.
/// </summary>
public sealed class Story
{
    public const string AdventureID = "Adventure";
    public const string Health = "Health";

    public Story()
    {
        Pack.IPInfo.ID = "Pack";
        Adventure.BaseInfo.ID = Adventure.BaseInfo.Name = AdventureID;
        for (var type = DefaultTagType.AdventureOver; type < DefaultTagType.Count; type++)
        {
            Pack.TagData.Tags.Add(new TagData(type) { ID = type.ToString() });
        }

        Statistic(StatisticData.InitiativeStat);
        Pack.CombatRuleInfo.DeathStatId = Statistic(Health).ID;
    }

    /// <summary>Plays content that was written elsewhere.</summary>
    public Story(IPModel pack, AdvModel adventure) => (Pack, Adventure) = (pack, adventure);

    public IPModel Pack { get; } = new();

    public AdvModel Adventure { get; } = new();

    /// <summary>The IDs of the class abilities that every character is given.</summary>
    public List<string> HeroAbilities { get; } = [];

    /// <summary>The scene that new elements go into: the last one added, or one named "Start".</summary>
    public AdvSceneData CurrentScene => Adventure.ScenesInfo.Scenes.LastOrDefault() ?? Scene("Start");

    /// <summary>The markup of a link to the logic added by <see cref="Link"/>.</summary>
    public static string LinkTo(string name, string display = "…") =>
        $"<link='{LinkID(name)}'><color=blue><u>{display}</u></color></link>";

    /// <summary>A response whose ID is its text.</summary>
    public static ResponseData Response(string text, params ActionsOutcomeData[] outcomes) =>
        new(text, text, null, [.. outcomes]);

    /// <summary>A character with 10 health and the hero abilities.</summary>
    public CharacterModel Hero(string name, string userID)
    {
        var hero = new CharacterModel { ID = name, Name = name, UserId = userID };
        hero.SetupStatistics([new StartingStatisticData(10, 10, Health)]);
        hero.ResetAbilityData(new CharacterAbilityData(name, [.. HeroAbilities], [], []));
        return hero;
    }

    /// <summary>Defines integer tags.</summary>
    public Story Tags(params string[] names) => Tags(TagType.Int, names);

    public Story Tags(TagType type, params string[] names)
    {
        Pack.TagData.Tags.AddRange(names.Select(name => new TagData(TagLevel.IP, type, name) { ID = name }));
        return this;
    }

    /// <summary>Adds rules to the adventure itself.</summary>
    public Story Logic(params ActionData[] actions)
    {
        Adventure.AdvInfo.AdvLogic.AddRange(actions);
        return this;
    }

    public Story Link(string name, params ActionsOutcomeData[] outcomes)
    {
        Adventure.TextLogic.Add(new TextLogicData { ID = LinkID(name), Logic = [On.Start(outcomes)] });
        return this;
    }

    public StatisticData Statistic(string name) => Added(Pack.StatisticsInfo.Statistics, new() { ID = name, name = name });

    /// <summary>An action of the pack, for abilities, buffs and cards to name.</summary>
    public ActionData Action(string name, ActionData action)
    {
        action.ID = action.Name = name;
        return Added(Pack.ActionInfo.Actions, action);
    }

    /// <summary>An ability whose one action has these outcomes.</summary>
    public AbilityData Ability(string name, params ActionsOutcomeData[] outcomes) => Added(Pack.AbilitiesInfo.Abilities, new()
    {
        ID = name,
        Name = name,
        type = AbilityData.AbilityType.ClassAbility,
        actionGroups = [new(PogAnimationType.Melee01, [Action($"{name} action", On.Start(outcomes)).ID])],
    });

    public MonsterData Monster(string name, int health, params string[] abilities) => Added(Pack.MonsterInfo.Monsters, new()
    {
        ID = name,
        Name = name,
        NameStringId = name,
        DeathStatId = Health,
        Stats = [new(health, health, Health)],
        Attacks = [.. abilities],
        AttackOrder = [new() { AbilitiesOrder = [.. abilities] }],
    });

    public AdvSceneData Scene(string name, params ActionData[] logic)
    {
        if (Adventure.ScenesInfo.Scenes.Count == 0)
        {
            Logic(On.Start(Do.GoToScene(name)));
        }

        return Added(Adventure.ScenesInfo.Scenes, new() { ID = name, Name = name, Logic = [.. logic] });
    }

    public DialogData Dialog(string name, params ResponseData[] responses) =>
        Element(new DialogData { ID = name, Name = name, OnScreenText = name, Responses = [.. responses] });

    public LogicElementData LogicElement(string name, params ActionData[] logic) =>
        Element(new LogicElementData { ID = name, ToolName = name, Logic = [.. logic] });

    public CombatData Combat(string name, string[] monsters, params ActionData[] logic) =>
        Element(new CombatData { ID = name, Name = name, Monsters = [.. monsters], Logic = [.. logic] });

    /// <summary>A check against a table of its own, which has the default numbers.</summary>
    public AdvSkillCheckData SkillCheck(string name, ActionsOutcomeData onSuccess, ActionsOutcomeData onFailure) =>
        Element(new AdvSkillCheckData
        {
            ID = name,
            Name = name,
            DifficultyTypeID = Added(Pack.SkillDataInfo.SkillCheck, new() { ID = $"{name} table" }).ID,
            NormalSuccess = [On.Start(onSuccess)],
            CriticalSuccess = [On.Start(onSuccess)],
            NormalFailure = [On.Start(onFailure)],
            CriticalFailure = [On.Start(onFailure)],
        });

    public T Element<T>(T element) where T : SceneElementData
    {
        var scene = CurrentScene;
        if (scene.Dialogs.Count == 0 && scene.SceneElementNodes.Count == 0)
        {
            scene.Logic.Add(On.Start(Do.GoTo(element.ID)));
        }

        object[] kinds =
        [
            scene.Dialogs, scene.SkillChecks, scene.Combats, scene.CharacterSelections, scene.CardScans, scene.LogicElements,
            scene.CustomLayoutElements,
        ];
        kinds.OfType<List<T>>().Single().Add(element);
        return element;
    }

    private static string LinkID(string name) => name.PadRight(36, '-');

    private static T Added<T>(List<T> list, T record)
    {
        list.Add(record);
        return record;
    }
}

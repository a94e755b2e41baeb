/*
 * Generates a whole random adventure from one seed. Write makes a fresh instance, which sets up
 * the rules, then writes abilities, buffs, monsters and fights, and last the Camp dialog that
 * leads to each fight. Everything refers to everything else by ID, so a fight can name another
 * that is not written yet. All choices come from one Random, so the order of the draws is part of
 * the result: adding, dropping or moving a draw changes what follows for the same seed.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using static VarnelAdv.AuthModels.TriggerEvent;
using static VarnelAdv.DataType;

namespace VarnelApp.Playtest;

/// <summary>
/// Writes, from a seed, an adventure of one fight after another whose rules, abilities, buffs and monsters are thrown together
/// at random. The content makes no sense and may even run away, but the adventure always ends.
/// </summary>
public sealed class RandomCombats
{
    public const string Armour = "Armour";
    /// <summary>
    /// Left out of the heroes' and monsters' abilities below, and the only ability whose action
    /// groups may have any of the Triggers.
    /// </summary>
    public const string Passive = "Ability0";

    /// <summary>
    /// The value of the "Steps" tag at which a change of scene or element ends the adventure.
    /// </summary>
    private const int Steps = 9;
    private const int RoundsAtMost = 2;

    private static readonly string[] Tags = ["Rage", "Fear", nameof(DefaultTagType.PriorityTarget)];
    /// <summary>
    /// Health is listed twice so that it comes up in half of the draws.
    /// </summary>
    private static readonly string[] Statistics = [Story.Health, Story.Health, Armour, StatisticData.InitiativeStat];
    private static readonly string[] Abilities = Names("Ability", 7);
    private static readonly string[] Buffs = Names("Buff", 4);
    private static readonly string[] Monsters = Names("Monster", 3);
    private static readonly string[] Fights = Names("Fight", 3);

    private static readonly TriggerEvent[] Triggers =
    [
        Immediate, OnAbility, OnAbilityEnd, OnRoundStart, OnRoundEnd, OnTurnStart, OnTurnEnd, OnCombatBegin, OnCombatEnd,
        OnPCAction, OnSceneOrElementChange, OnWounded, OnDeath, OnStatisticChanged, OnPendingStatisticChange, OnTagAdded,
    ];

    /// <summary>
    /// GetValues repeats a value that has several names, and Distinct keeps such a value from being
    /// drawn more often.
    /// </summary>
    private static readonly DataType[] Actors =
    [
        .. Enum.GetValues<DataType>().Distinct().Where(kind => kind is >= Target_Self and <= Target_HostAccount),
        Target_Caster, Target_TriggerContextActor, Target_SelectedEnemy, Target_RandomEnemy, Target_AllEnemies,
    ];

    private readonly Random _random;
    /// <summary>
    /// "Steps" is missing from the Tags array on purpose to the effect that no random outcome names
    /// it, and the count towards the end of the adventure is left alone.
    /// </summary>
    private readonly Story _story = new Story().Tags("Rage", "Fear", "Steps");
    /// <summary>
    /// Numbers the actions made by Group, so that their IDs differ within a story.
    /// </summary>
    private int _actions;

    private RandomCombats(int seed) => _random = new Random(seed);

    public static Story Write(int seed) => new RandomCombats(seed).Write();

    private static string[] Names(string stem, int count) => [.. Enumerable.Range(0, count).Select(number => stem + number)];

    /// <summary>
    /// Holds for a roll up to and including the percentage: Chance(30) accepts 30 but not 31.
    /// </summary>
    private static ConditionData Chance(int percent) => If.That(new Side(None, Value_D100), Comparison_LessThanEqual, percent);

    private Story Write()
    {
        var armour = _story.Statistic(Armour);
        (armour.type, armour.protectiveStat!.attrID) = (StatisticData.StatType.Protective, Story.Health);
        var rules = _story.Pack.CombatRuleInfo;
        (rules.interleaveOrder, rules.resourceDrawRule) = (Any<InterLeaveOrder>(), Any<ResourceDrawRule>());
        (rules.teamOrder, rules.enemyOrder) = (Any<TeamOrder>(), Any<EnemyOrder>());
        rules.resultsData.Add(Action(Immediate));
        // Ability1 to Ability4. Monsters draw from Ability1 to Ability6, so the last two are never
        // on this list.
        _story.HeroAbilities.AddRange(Abilities[1..5]);
        Array.ForEach(Abilities, WriteAbility);
        Array.ForEach(Buffs, WriteBuff);
        Array.ForEach(Monsters, WriteMonster);
        // WriteFight refers to this closet by its ID. Next(3) gives each monster a number from 0
        // to 2.
        _story.Adventure.ClosetInfo.Closets.Add(new ClosetData
        {
            ID = "Closet",
            TwoPlayer = 1,
            FourPlayer = 3,
            MinorMon = [.. Monsters.Select(id => new MonsterDistribution(id, _random.Next(3)))],
        });

        // One action counts the changes and the other ends the adventure once the count reaches
        // Steps. This holds however the fights send the players about, since moving on is itself
        // what is counted.
        _story.Logic(
            On.Trigger(OnSceneOrElementChange, Do.Add("Steps", 1)),
            On.Trigger(OnSceneOrElementChange, Do.End()).When(If.AtLeast("Steps", Steps)));
        Array.ForEach(Fights, WriteFight);
        // Each way out of the camp applies a random outcome, restores one ally's health and only
        // then enters the fight.
        _story.Dialog("Camp", [.. Fights.Select(fight => Story.Response($"To {fight}", Outcome(), Revive(), Enter(fight)))]);
        return _story;
    }

    private void WriteAbility(string id)
    {
        // The upper bound of Next is exclusive, so the damage is 1 to 5.
        var ability = _story.Ability(id, Do.Damage(Any([Target_SelectedEnemy, Target_RandomEnemy]), _random.Next(1, 6)));
        ability.actionGroups.AddRange(Several(2, () => Group(id == Passive ? Any(Triggers) : Any([Immediate, OnAbilityEnd]))));
        ability.Condition = Several(1, Condition);
    }

    private void WriteBuff(string id)
    {
        var buff = new BuffData { ID = id, name = id, actionGroups = [Group(Any(Triggers))] };
        // The buff has a drop-off rule at the end of a turn with a count of 4, in some stories
        // tied to a random condition as well.
        buff.dropOffPrereqs = [new() { trigger = OnTurnEnd, activationCount = 4, condition = Several(1, Condition) }];
        (buff.abilitiesForbiddenType, buff.abilityIDs) = (BuffData.AbilitiesForbidden.NoneBut, [Any(Abilities)]);
        _story.Pack.BuffInfo.buffs.Add(buff);
    }

    private void WriteMonster(string id)
    {
        // Next(2, 9) gives 2 to 8. The two abilities are drawn separately and may be the same one.
        var monster = _story.Monster(id, _random.Next(2, 9), Any(Abilities[1..]), Any(Abilities[1..]));
        monster.Stats.AddRange(Several(1, () => new StartingStatisticData(2, 5, Armour)));
        monster.TurnsPerRound = _random.Next(1, 3);
        monster.ResourcePool = [new(1, "Mana"), new(2, "Blood")];
        monster.OnDeath = Several(1, () => Action(Immediate));
    }

    private void WriteFight(string id)
    {
        var fight = _story.Combat(id, [Any(Monsters)], [.. Several(3, () => Action(Any(Triggers)))]);
        (fight.WhoGoesFirst, fight.MonsterClosetID) = (Any<WhoGoesFirst>(), "Closet");

        // Fights end by victory or defeat, by running out of rounds, and now and then at some odd moment.
        fight.Logic.Add(On.Trigger(OnCombatEnd, Leave()));
        // AtLeast includes its bound, hence the 1: with RoundsAtMost at 2, the test first holds at
        // a count of 3.
        var overtime = If.AtLeast(nameof(DefaultTagType.CombatRoundCount), RoundsAtMost + 1);
        fight.Logic.Add(On.Trigger(OnRoundStart, Leave()).When(overtime));
        fight.Logic.Add(On.Trigger(Any(Triggers), Leave()).When(Chance(15)));
    }

    /// <summary>
    /// Two times in three this leads to the camp, otherwise to a random fight, which may be the one
    /// being left. The choice is made while writing, so a given action leads to the same place each
    /// time it runs.
    /// </summary>
    private ActionsOutcomeData Leave() => _random.Next(3) > 0 ? Do.GoTo("Camp") : Enter(Any(Fights));

    private ActionsOutcomeData Enter(string fight) => Do.GoTo(fight, Any([Value_NewCombat, Value_ExistingCombat]));

    private ActionsOutcomeData Revive() =>
        Do.That(Side.Stat(Story.Health, Any([Target_Ally1, Target_Ally2])), Operation_Equals, 10);

    /// <summary>
    /// Registers a new action with the story and puts only its ID in the group.
    /// </summary>
    private ActionGroup Group(TriggerEvent trigger) =>
        new(Any([PogAnimationType.None, PogAnimationType.Buff01]), [_story.Action($"Action{_actions++}", Action(trigger)).ID]);

    // Reactions set each other off. Left to chance, most such chains die out before the rules have to stop them.
    private ActionData Action(TriggerEvent trigger) => On.Trigger(trigger, [Outcome(), .. Several(2, Outcome)])
        .When(trigger >= ReactiveTriggerStart ? [Chance(30)] : [.. Several(1, Condition)]);

    /// <summary>
    /// The sides are drawn independently, so a condition may compare two constants, such as 3 with
    /// 7, and never change its answer.
    /// </summary>
    private ConditionData Condition() => If.That(Number(), Any([Comparison_LessThanEqual, Comparison_NotEquals]), Number());

    /// <summary>
    /// Cases that share an arm make it likelier: a buff is added in 2 of 12 draws, and the last arm
    /// takes 9, 10 and 11. Only the chosen arm draws further, but the removal arm draws both a buff
    /// and a tag before picking one.
    /// </summary>
    private ActionsOutcomeData Outcome() => _random.Next(12) switch
    {
        0 or 1 => Do.That(Of(None), Operation_Add, new Side(None, Value_Buff, Any(Buffs))),
        2 => Do.That(Of(None), Operation_Remove, Any<Side>([new(None, Value_Buff, Any(Buffs)), Side.Tag(Any(Tags), None)])),
        3 => Do.That(Of(None), Any([Operation_Add, Operation_Remove]), new Side(None, Value_Monster, Any(Monsters))),
        4 => Do.That(Of(Value_Target), Operation_Equals, Of(None)),
        5 => Do.That(Of(Value_AnyResource), Operation_Equals, _random.Next(4)),
        6 => Do.That(Of(Any([Value_StatisticMax, Value_StatisticPending]), Any(Statistics)), Operation_Minus, 1),
        7 or 8 => Do.That(Of(Value_Tag, Any(Tags)), Operation_Plus, Number()),
        _ => Do.That(Of(Value_StatisticCurrent, Any(Statistics)), Any([Operation_Plus, Operation_Minus]), _random.Next(1, 4)),
    };

    /// <summary>
    /// The last arm gives a constant from 0 to 9, which becomes a Side through the conversion from
    /// int.
    /// </summary>
    private Side Number() => _random.Next(4) switch
    {
        0 => new Side(None, Value_D100),
        1 => Of(Value_Tag, Any(Tags)),
        2 => Of(Value_StatisticCurrent, Any(Statistics)),
        _ => _random.Next(10),
    };

    /// <summary>
    /// A filter is drawn for every actor, whether or not its kind uses one: a tag for the range of
    /// actors picked by tag, a statistic for the others.
    /// </summary>
    private Side Of(DataType value, string? data = null)
    {
        var actor = Any(Actors);
        var filters = actor is >= Target_AllyWithTag and <= Target_EnemiesWithoutTag ? Tags : Statistics;
        return new Side(actor, value, data, Any(filters));
    }

    /// <summary>
    /// Gives from none to the stated number, inclusive: Several(2, ...) makes 0, 1 or 2 items,
    /// equally often. The list is filled at once, so the draws inside make happen here and not when
    /// the list is read.
    /// </summary>
    private List<T> Several<T>(int most, Func<T> make) => [.. Enumerable.Range(0, _random.Next(most + 1)).Select(_ => make())];

    private T Any<T>() where T : struct, Enum => Any(Enum.GetValues<T>());

    /// <summary>
    /// Needs at least one option; an empty array throws.
    /// </summary>
    private T Any<T>(T[] options) => options[_random.Next(options.Length)];
}

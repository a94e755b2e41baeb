using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using static VarnelApp.Tests.World.SamplePack;

namespace VarnelApp.Tests.World;

/// <summary>
/// A fight under the sample world's rules that stands still, waiting for the hero "me". Beside her are "pal" and the fallen
/// "down"; against them "foe", who has 1 armour, and "other". All have Might 1, Wits 2, Heart 3 and 20 of 30 health.
/// </summary>
internal sealed class Sparring : IDisposable
{
    private static readonly string[] Names = ["me", "pal", "down", "foe", "other"];

    private readonly RulesTable _table;
    private readonly Dictionary<string, ActorModel> _actors;

    /// <param name="worn">The passive item of "me".</param>
    public Sparring(string? worn = null)
    {
        var dummy = new MonsterData { Stats = Statistics(20, armour: 0), StartTags = [new() { TagID = Tag("Monster") }] };
        var story = new Story(Pack, new AdvModel { BaseInfo = { Name = "Sparring" }, MonsterInfo = { Monsters = [dummy] } });
        story.Logic([.. Adventure(FirstLamp).AdvInfo.AdvLogic.Where(action => action.Trigger == TriggerEvent.OnTurnStart)]);
        story.Combat("Bout", [dummy.ID, dummy.ID]).WhoGoesFirst = WhoGoesFirst.Player;
        _table = Seat(story.Adventure, Names[..3].Select(name => Hero(name, name == "down" ? 0 : 20)), seed: 1);
        _table.Game.characters[0].SetAbilitySlot(0, AbilityData.AbilityType.PassiveItem, worn is null ? null : Ability(worn).ID);
        _table.Launch();
        _actors = Names.Zip(_table.Game.characters.Concat<ActorModel>(_table.Game.monsters)).ToDictionary();
        _actors["foe"].UpdateOrAddStat(Stat("Armour"), 1, StatisticPartType.Current);
        _table.Settle();
    }

    public ActorModel this[string name] => _actors[name];

    /// <summary>Who differs from how the bout began, and by what: "foe -1a -3 Dazed" has lost 1 armour and 3 health.</summary>
    public string Changes => string.Join(", ", _actors.Select(Describe).Where(line => line.Contains(' ')));

    /// <summary>
    /// Has the hero whose turn it is use an ability with its mods, aimed at "foe" or "pal" unless told otherwise.
    /// </summary>
    public void Use(string abilityAndMods, string? at = null)
    {
        var ids = abilityAndMods.Split(" + ").Select(name => Ability(name).ID).ToList();
        CombatManager.Required.SendExecuteAbility(ids[0], ids[1..], Aim(ids[0], at, friend: "pal", enemy: "foe"));
        _table.Settle();
    }

    /// <summary>Has "foe" make a monster's move, aimed at "pal".</summary>
    public void Suffer(string move)
    {
        var id = Ability(move).ID;
        var processor = InstructionProcessor.Required;
        processor.CurrentQueue!.Enqueue(new InstructionExecuteAbility(this["foe"].ID, Aim(id, null, "other", "pal"), id, null));
        processor.CurrentQueue.Enqueue(new InstructionProcessNextIntention());
        processor.CurrentInstruction = null;
        _table.Settle();
    }

    public void Give(string name, string buff)
    {
        PropertyUtil.AddBuff(this[name], Pack.BuffInfo.buffs.Single(record => record.name == buff).ID, null);
        _table.Settle();
    }

    /// <summary>Lets whole rounds go by with nobody doing anything.</summary>
    public void Pass(int rounds)
    {
        for (var turns = 0; turns < 2 * rounds; turns++)
        {
            CombatManager.Required.SendEndTurn();
            _table.Settle();
        }
    }

    public bool CanUse(string ability) => !this["me"].IsAbilityRestricted(Ability(ability).ID);

    public void Dispose() => _table.Dispose();

    private static List<StartingStatisticData> Statistics(int health, int armour) =>
        [new(health, 30, Stat("Health")), new(armour, 15, Stat("Armour")), new(1, 1, Stat("Might")), new(2, 2, Stat("Wits")),
            new(3, 3, Stat("Heart"))];

    private static PremadeCharacterData Hero(string name, int health) =>
        new() { ID = name, CharacterName = name, StartingStatistics = Statistics(health, armour: 0) };

    private static string Describe(KeyValuePair<string, ActorModel> entry)
    {
        var (name, actor) = entry;
        var armour = actor.GetStatValue(Stat("Armour"), StatisticPartType.Current) - (name == "foe" ? 1 : 0);
        var health = actor.GetStatValue(Stat("Health"), StatisticPartType.Current) - (name == "down" ? 0 : 20);
        var states = actor.Buffs.Where(buff => buff.Data!.shouldDisplay).Select(buff => $" {buff.Data!.name}");
        return $"{name}{armour: +0a; -0a;''}{health: +0; -0;''}{string.Concat(states)}";
    }

    private string? Aim(string abilityID, string? at, string friend, string enemy) =>
        CombatManager.GetAbilityTargetingStyle(abilityID) switch
        {
            TargetingStyle.TargetAlly => this[at ?? friend].ID,
            TargetingStyle.TargetEnemy => this[at ?? enemy].ID,
            _ => null,
        };
}

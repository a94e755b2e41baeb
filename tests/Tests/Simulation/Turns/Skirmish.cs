using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using static VarnelAdv.DataType;

namespace VarnelApp.Tests.Simulation;

/// <summary>A story that opens with a fight, the party first and in initiative order, and ways to play it.</summary>
public sealed class Skirmish : IDisposable
{
    private RulesTable? _table;

    public Skirmish(params string[] monsters)
    {
        Story.Tags("Count");
        Story.Ability("Hit", Do.Damage(Target_SelectedEnemy, 4));
        Rat = Story.Monster("Rat", 8);
        Fight = Story.Combat("Fight", monsters);
        Fight.WhoGoesFirst = WhoGoesFirst.Player;
        Rules.teamOrder = TeamOrder.Initiative;
    }

    public Story Story { get; } = new();

    /// <summary>Has 8 health and does nothing until it is taught.</summary>
    public MonsterData Rat { get; }

    public CombatData Fight { get; }

    public CombatRulesData Rules => Story.Pack.CombatRuleInfo;

    public RulesTable Table => _table!;

    public CombatModel Combat => Table.Game.currentCombat!;

    public List<CharacterModel> Party => Table.Game.characters;

    /// <summary>The triggers that the host has dispatched, by name.</summary>
    public IEnumerable<string> Triggers => Logged("<color=magenta>Trigger:").Select(rest => rest.Split('<')[0]);

    public static int Health(ActorModel actor) => actor.GetStatValue(Story.Health, StatisticPartType.Current);

    public static void SetHealth(ActorModel actor, int value) =>
        actor.UpdateOrAddStat(Story.Health, value, StatisticPartType.Current);

    public void Start(int characters = 1, int devices = 1, Action<RulesTable>? prepare = null, TableOptions? options = null)
    {
        _table = new RulesTable(Story, devices, characters, options: options);
        prepare?.Invoke(_table);
        _table.Launch();
    }

    public void Use(string ability, string? target = null, params string[] mods) =>
        Choose(() => CombatManager.Required.SendExecuteAbility(ability, mods, target));

    public void EndTurn() => Choose(() => CombatManager.Required.SendEndTurn());

    /// <summary>Makes a choice on the one device that may, and runs until the next is due.</summary>
    public void Choose(Func<bool> send)
    {
        Assert.Single(Table.Seats.Where(seat => seat.Ask(_ => send())).ToList());
        Table.Settle();
    }

    /// <summary>The rest of each line of the host's log that starts so.</summary>
    public IEnumerable<string> Logged(string start) =>
        Table.Host.LogLines.Where(line => line.StartsWith(start, StringComparison.Ordinal)).Select(line => line[start.Length..]);

    public void Dispose() => _table?.Dispose();
}

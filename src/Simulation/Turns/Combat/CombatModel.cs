namespace VarnelApp.Simulation;

/// <summary>
/// A fight of the party against up to six monsters: rounds made of turns, turns made of sub-turns with one action each.
/// Nothing in it depends on time or on the screen, so every device of a room fights the same fight.
/// </summary>
public sealed partial class CombatModel : SceneElementModel, IIntentionModule
{
    public const int MAX_NUMBER_OF_MONSTERS_IN_COMBAT = 6;

    private const int SmallestLargeParty = 3;

    private readonly CombatData _data;
    private readonly HashSet<string> _actorsWhoHaveGoneThisRound = [];
    private readonly Dictionary<string, int> _initiativeRolls = [];
    private State _state;

    public ActorModel? currentActor;
    public List<MonsterModel> monsters = [];

    /// <summary>Rounds ended so far. The two counters below likewise count what has ended, in this round and this turn.</summary>
    public int roundNumber;
    public int turnNumber;
    public int currentSubTurnNumber;

    /// <summary>Holds ability uses and death actions, each of which fires once.</summary>
    public readonly LogicEngine combatLogicEngine = new(oneTimeActions: true);

    public string? lastActingCharacter;
    public string? lastActingMonster;
    public int characterTurnCount;
    public int monsterTurnCount;

    /// <summary>From a victim's ID to that of its last attacker.</summary>
    public readonly Dictionary<string, string> lastActorToAttackActor = [];

    /// <summary>From a statistic's or tag's ID to the amounts by which each actor has changed it.</summary>
    public readonly Dictionary<string, Dictionary<string, int>> statisticsChangedByActor = [];

    public CombatModel(CombatData data)
    {
        LogStart("Combat");
        _data = data;
        AddStartingMonsters();
        RollInitiative();
        LoadLogic(data.Logic);
    }

    public enum State
    {
        BetweenRounds,
        Round,
        Turn,
        SubTurn,
        Finished,
    }

    public static CombatRulesData Rules => IPManager.Required.CurrentIP.CombatRuleInfo;

    public CombatData Data => _data;

    public State CurrentState => _state;

    public override string ID => _data.ID;

    public override bool IsFinished => _state == State.Finished;

    public override string GetName() => _data.Name;

    public override void Start()
    {
        Resume();
        Fire(TriggerEvent.OnCombatBegin);
    }

    public override void Resume()
    {
        GameStateManager.Required.LoadCombatScreen();
        Instructions.Enqueue(new InstructionSetupCombat());
    }

    public override void Suspend()
    {
        Unwind();
        base.Suspend();
    }

    public override void End()
    {
        Unwind();
        if (_state == State.BetweenRounds)
        {
            EndCombat();
        }
    }

    public bool ProcessIntention(IntentionBase intention) => new CombatIntentionModule(this).ProcessIntention(intention);

    /// <summary>Brings in a monster, which acts from the next round on.</summary>
    public void AddMonster(string? monsterID)
    {
        Enlist(monsterID);
        RollInitiative();
    }

    private void AddStartingMonsters()
    {
        if (AuthDataCache.FindObjectByID<ClosetData>(_data.MonsterClosetID) is { } closet)
        {
            closet.BossIds.ForEach(Enlist);
            var picks = characters.Count < SmallestLargeParty ? closet.TwoPlayer : closet.FourPlayer;
            for (var i = 0; i < picks; i++)
            {
                if (WeightedDraw.Pick(closet.MinorMon, minor => minor.Weight) is { } pick)
                {
                    Enlist(pick.MonsterId);
                }
            }
        }

        _data.Monsters.ForEach(Enlist);
    }

    private void Enlist(string? monsterID)
    {
        if (!HasRoomForMonster() || AuthDataCache.FindObjectByID<MonsterData>(monsterID) is not { } record)
        {
            return;
        }

        // Its starting tags set off rules, which may have brought in other monsters meanwhile.
        var monster = new MonsterModel(record);
        if (HasRoomForMonster())
        {
            monsters.Add(monster);
            SetTurnTaken(monster);
        }
    }

    private bool HasRoomForMonster()
    {
        if (monsters.Count < MAX_NUMBER_OF_MONSTERS_IN_COMBAT)
        {
            return true;
        }

        Log.Info($"maximum limit of monsters reached. Limit is: {MAX_NUMBER_OF_MONSTERS_IN_COMBAT}");
        return false;
    }
}

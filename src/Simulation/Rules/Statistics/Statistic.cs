/*
 * Keeps the stored numbers of a statistic and decides which number a reader gets. An ordinary
 * statistic returns its stored fields, while a derived one evaluates a formula at each read and
 * keeps just the built equations. Outside an adventure Current and Max show the starting values,
 * and the setters for those values copy them into the running ones. The definition and the actor
 * are found by ID when first needed and then kept.
 */
namespace VarnelApp.Simulation;

/// <summary>One number of an actor, such as health or armour: its values in an adventure and those it starts from.</summary>
[RecordVersion("2", typeof(Statistic_v1))]
public sealed partial class Statistic
{
    [Serialized]
    private string _actorId = "";

    [Serialized]
    private string _statisticId = "";

    [Serialized]
    private int _currentValue;

    [Serialized]
    private int _maxValue;

    [Serialized]
    private int _startCurrentValue;

    [Serialized]
    private int _startMaxValue;

    /// <summary>
    /// These four fields are caches and are not serialized. A lookup that found nothing leaves null
    /// behind, so the next read tries again.
    /// </summary>
    private StatisticData? _statisticData;
    private ActorModel? _actorModel;
    private Equation? _currentEquation;
    private Equation? _maxEquation;

    public Statistic()
    {
    }

    /// <summary>
    /// The body runs after the chained constructor, because Data needs the statistic ID to be set.
    /// Without a definition the max equals the given current value.
    /// </summary>
    public Statistic(string statisticId, string actorId, int current) : this(statisticId, actorId, current, current, 0, 0) =>
        _maxValue = Data?.max ?? current;

    public Statistic(string statisticId, string actorId, int current, int max, int startCurrent, int startMax)
    {
        (_statisticId, _actorId) = (statisticId, actorId);
        (_currentValue, _maxValue, _startCurrentValue, _startMaxValue) = (current, max, startCurrent, startMax);
    }

    /// <summary>
    /// The single starting value of the old form fills both the starting current and the starting
    /// max; its pending value is not carried over.
    /// </summary>
    public Statistic(Statistic_v1 old)
        : this(old._statisticId, old._actorId, old._currentValue, old._maxValue, old._startValue, old._startValue)
    {
    }

    public string StatisticsID => _statisticId;

    public StatisticData? Data => _statisticData ??= AuthDataCache.FindObjectByID<StatisticData>(_statisticId);

    public ActorModel? Actor
    {
        get => _actorModel ??= GameStateManager.Instance?.GetActorById(_actorId);
        // An equation is bound to the actor it was built for, so a new actor must drop both.
        set => (_actorModel, _currentEquation, _maxEquation) = (value, null, null);
    }

    public bool CanBeDamaged => !IsDerived;

    /// <summary>
    /// Outside an adventure a starting current of 12 with a starting max of 10 reads as 10.
    /// </summary>
    public int Current => !InAdventure ? Math.Min(StartCurrent, StartMax) : IsDerived ? DerivedCurrent : _currentValue;

    public int Max => !InAdventure ? StartMax : IsDerived ? DerivedMax : _maxValue;

    public int StartCurrent => IsDerived ? DerivedCurrent : _startCurrentValue;

    public int StartMax => IsDerived ? DerivedMax : _startMaxValue;

    private static bool InAdventure => GameStateManager.Instance is { inAdventure: true };

    /// <summary>
    /// A statistic whose definition is not found counts as stored, not derived.
    /// </summary>
    private bool IsDerived => Data?.valueType == StatisticData.StatValue.Derived;

    private int DerivedCurrent => Derive(StatisticPartType.Current);

    private int DerivedMax => Derive(StatisticPartType.Max);

    public int Get(StatisticPartType part) => part switch
    {
        StatisticPartType.Current or StatisticPartType.CurrentWithBypass => Current,
        StatisticPartType.Max => Max,
        StatisticPartType.StartingCurrent => StartCurrent,
        StatisticPartType.StartingMax => StartMax,
        StatisticPartType.Pending => GetPendingChange(),
        _ => 0,
    };

    /// <summary>
    /// Unlike Get, this evaluates the formula whether or not an adventure runs, and holds the
    /// result within the authored bounds.
    /// </summary>
    public int CalculateDerivedValue(StatisticPartType part) => part switch
    {
        StatisticPartType.Current or StatisticPartType.CurrentWithBypass or StatisticPartType.StartingCurrent =>
            ClampCurrent(DerivedCurrent),
        StatisticPartType.Max or StatisticPartType.StartingMax => ClampMax(DerivedMax),
        _ => 0,
    };

    public bool IsInitiativeStat() => _statisticId == AuthDataCache.InitiativeStatId;

    public bool IsFatalStat() => _statisticId == Actor?.MyDeathStatId;

    /// <summary>
    /// The max may not fall below the authored min, whereas a current value may go down to 0
    /// whatever that min is.
    /// </summary>
    public int ClampMax(int value) => Clamp(value, Data?.min ?? 0, Data?.max ?? int.MaxValue);

    public int ClampCurrent(int value) => Clamp(value, 0, Data?.max ?? int.MaxValue);

    public void SetMax(int value)
    {
        _maxValue = ClampMax(value);
        // Lowering the max from 10 to 8 takes a current value of 9 down to 8; raising it leaves
        // the current value alone.
        _currentValue = Math.Min(_currentValue, _maxValue);
    }

    public void SetStartCurrentValue(int value)
    {
        // Stored as given; the cap at the starting max is applied when the value is read or reset.
        _startCurrentValue = value;
        FollowStartingValues();
    }

    /// <summary>Also fills the starting current value.</summary>
    public void SetStartMaxValue(int value)
    {
        // The max has to be set first, since the next line clamps against it. With an authored max
        // of 12, a value of 15 stores 12 in both.
        _startMaxValue = ClampMax(value);
        _startCurrentValue = Clamp(value, 0, _startMaxValue);
        FollowStartingValues();
    }

    public void ResetToStarting()
    {
        if (!IsDerived)
        {
            ClearVisualPending();
            (_currentValue, _maxValue) = (Math.Min(_startCurrentValue, _startMaxValue), _startMaxValue);
        }
    }

    // Math.Clamp throws when authored bounds are the wrong way round.
    private static int Clamp(long value, int min, int max) => value < min ? min : value > max ? max : (int)value;

    private void FollowStartingValues()
    {
        // During an adventure the running values stay as play has left them.
        if (!InAdventure)
        {
            ResetToStarting();
        }
    }

    private int Derive(StatisticPartType part)
    {
        if (Actor is not { } actor)
        {
            return 0;
        }

        // A formula that reads another formula nests, and so may go deeper than the present stack allows.
        if (FreshStack.IsRunningShort)
        {
            // The whole method starts again on the new stack, before the guard below has counted
            // this call.
            return FreshStack.Run(() => Derive(part));
        }

        // The guard is held until Eval returns, because the formula may read other statistics that
        // lead back here. A refused call counts as 0, which ends the circle.
        using var call = RecursionGuard.Enter("formula", _statisticId);
        // Taken by reference so that the assignment below fills the field itself. Current and max
        // need an equation each, as the part is built into it.
        ref var equation = ref part == StatisticPartType.Max ? ref _maxEquation : ref _currentEquation;
        return call.IsRefused ? 0 : (equation ??= new Equation(Data?.statDerived ?? [], actor, part)).Eval();
    }
}

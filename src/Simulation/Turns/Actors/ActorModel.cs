using System.Text.Json;
using VarnelApp.Protocol;

namespace VarnelApp.Simulation;

/// <summary>A combatant: a player's character or a monster.</summary>
public abstract partial class ActorModel : TargetWithTags, ILogicListener, IAfterRead
{
    /// <summary>Buffs that place buffs double in number with every trigger. No sound content comes near this.</summary>
    public const int MaxBuffs = 100;

    public string ID = "";
    public string Name = "";

    /// <summary>Protective statistics stand before all others.</summary>
    public List<Statistic> Statistics = [];

    [Serialized]
    private List<BuffModel>? _buffs;

    /// <summary>The user name of the owning account.</summary>
    public string UserId = "";

    [Serialized]
    private bool isDead;

    private bool _justDied;
    private bool _hasReportedBuffLimit;

    /// <summary>The actor that this one's targeted abilities must hit, until the end of its turn.</summary>
    public string? OverrideTarget;

    public PogAnimationType DeathAnimation = PogAnimationType.Death01;

    public List<BuffModel> Buffs => _buffs ??= [];

    public abstract bool IsCharacter { get; }

    /// <summary>The ID of the class or monster record.</summary>
    public abstract string BaseID { get; }

    public abstract string PortraitPath { get; }

    public virtual bool DeriveStatFromCurrent => true;

    public virtual bool CanRevive => false;

    public virtual string MyDeathStatId => AuthDataCache.FatalStatId;

    public override string GetName() => Name;

    /// <summary>The name as other texts take it in: a hero's, which its player typed, marked as typed.</summary>
    public string NameInText => IsCharacter ? TypedText.Mark(Name) : Name;

    public override List<string> GetReportLog() =>
    [
        IsCharacter ? "CHARACTER" : "MONSTER",
        ReportUtil.ToName(this),
        "STATS:",
        .. Statistics.Select(statistic => statistic.GetReportString()),
        "BUFFS:",
        .. Buffs.Select(buff => buff.GetReportString()),
        .. base.GetReportLog(),
    ];

    /// <summary>Asking changes nothing, since screens ask at moments of their own.</summary>
    public bool IsDead() =>
        GetStatistic(MyDeathStatId) is { } vital && ((isDead && !CanRevive) || vital.Current <= (vital.Data?.min ?? 0));

    /// <summary>For the rules' death check alone: notes a death or revival, and tells if a death awaits handling.</summary>
    public bool HasJustDied()
    {
        var dead = IsDead();
        _justDied = dead && (_justDied || !isDead);
        isDead = dead;
        return _justDied;
    }

    public void ClearJustDiedFlag() => _justDied = false;

    /// <summary>Places a buff and runs what it does at once. At the limit it is refused, which is logged once.</summary>
    internal void AddBuff(BuffData record, string? casterID)
    {
        if (Buffs.Count < MaxBuffs)
        {
            var buff = new BuffModel(record, this, casterID);
            Buffs.Add(buff);
            buff.Evaluate(new TriggerWithId(TriggerEvent.Immediate));
        }
        else if (!_hasReportedBuffLimit)
        {
            _hasReportedBuffLimit = true;
            Log.Error($"Stopped content that keeps placing buffs: {Name} bears {MaxBuffs}, and does not get {record.name}.");
        }
    }

    /// <summary>Offers the trigger to each buff, then drops the buffs that have run out.</summary>
    public virtual void EvaluateTrigger(TriggerWithId trigger)
    {
        if (_buffs is not { Count: > 0 })
        {
            return;
        }

        // A buff's actions may place and remove buffs.
        foreach (var buff in _buffs.ToArray())
        {
            if (_buffs.Contains(buff))
            {
                buff.Evaluate(trigger);
            }
        }

        _buffs.RemoveAll(buff => buff.ShouldRemove());
    }

    public virtual void OnTurnStart(CombatModel combat)
    {
    }

    public virtual void OnTurnEnd(CombatModel combat) => OverrideTarget = null;

    /// <summary>Queues whatever makes the actor act.</summary>
    public abstract void OnSubTurnStart(CombatModel combat);

    public virtual void OnSubTurnEnd(CombatModel combat)
    {
    }

    /// <summary>How many actions a turn holds at most.</summary>
    public virtual int SubTurnCount() => int.MaxValue;

    void IAfterRead.AfterRead()
    {
        if (HasGaps())
        {
            throw new JsonException($"The record of the actor {ID} holds a null where none can be.");
        }

        // A hero's name is held to the rule that typing it meets, from whichever device or save it comes.
        if (IsCharacter)
        {
            Name = CharacterNames.Clean(Name);
            if (CharacterNames.Fault(Name) is { } fault)
            {
                throw new JsonException($"The record of the character {ID} is refused: {fault}");
            }
        }

        // Left to find their actor by ID, statistics that were read back could settle on another copy of it.
        Statistics.ForEach(statistic => statistic.Actor = this);
    }

    /// <summary>Whether a damaged or forged record has left a null that the rules and the screens would trip over.</summary>
    private protected virtual bool HasGaps() =>
        ID is null || Name is null || UserId is null || HasNull(Statistics) || HasNull(Tags) || HasNull(Buffs);

    private static bool HasNull(IEnumerable<object?>? items) => items is null || items.Contains(null);
}

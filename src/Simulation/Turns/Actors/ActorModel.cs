namespace VarnelApp.Simulation;

/// <summary>A combatant: a player's character or a monster.</summary>
public abstract partial class ActorModel : TargetWithTags, ILogicListener, IAfterRead
{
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
}

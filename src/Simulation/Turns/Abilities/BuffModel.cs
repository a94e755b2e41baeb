namespace VarnelApp.Simulation;

/// <summary>A buff on one actor: its armed actions, and its own count of the triggers after which it drops off.</summary>
[RecordVersion("1")]
public sealed class BuffModel : LogicUnit, IAfterRead
{
    private static readonly DeviceLocal<int> _count = new(() => 0);

    private BuffData? _data;
    private ActorModel? _owner;
    private ActorModel? _caster;

    [Serialized]
    private string _buffDataId = "";

    [Serialized]
    private string _ownerId = "";

    [Serialized]
    private string? _casterId;

    [Serialized]
    private int _userInstanceId = _count.Value++;

    [Serialized]
    private List<DropoffPrerequisite> _dropOffList = [];

    public BuffModel()
    {
    }

    public BuffModel(BuffData data, ActorModel owner, string? casterId)
        : base(data.actionGroups, false, new TargetResolutionContext(owner.ID, null, casterId))
    {
        (_data, _buffDataId, _owner, _ownerId, _casterId) = (data, data.ID, owner, owner.ID, casterId);
        _dropOffList = data.dropOffPrereqs.ConvertAll(rule => new DropoffPrerequisite
        {
            activationCount = Math.Max(rule.activationCount, 1),
            trigger = rule.trigger,
            condition = rule.condition,
        });
    }

    /// <summary>Null once the content no longer has the record; such a buff has no tags and forbids nothing.</summary>
    public BuffData? Data => _data ??= AuthDataCache.FindObjectByID<BuffData>(_buffDataId);

    /// <summary>Tells buffs apart on this device's screens. Other devices may number them differently.</summary>
    public int UserInterfaceId => _userInstanceId;

    internal ActorModel? Owner => _owner ??= GameStateManager.Required.GetActorById(_ownerId);

    internal ActorModel? Caster => _caster ??= GameStateManager.Required.GetActorById(_casterId);

    public override TargetResolutionContext GetResolutionContext(string? actorID, string? selectedID) =>
        new(actorID, selectedID, _casterId);

    public override void Evaluate(TriggerWithId trigger)
    {
        base.Evaluate(trigger);
        foreach (var counter in _dropOffList)
        {
            if (counter.trigger == trigger.trigger
                && ConditionEvaluator.EvaluateCondition(counter.condition, GetResolutionContext(_ownerId, null).With(trigger)))
            {
                counter.activationCount--;
            }
        }
    }

    public bool ShouldRemove() => _dropOffList.Exists(counter => counter.activationCount <= 0);

    public bool HasTag(string? tagId) => Data?.tagValues.Exists(tag => tag.TagID == tagId) == true;

    public int GetBuffDuration() => _dropOffList.FirstOrDefault()?.activationCount ?? 0;

    public void SetBuffDuration(int value) => _dropOffList.FirstOrDefault()?.activationCount = value;

    public string GetReportString() => ReportUtil.ToName(_buffDataId);

    // The number was given out elsewhere or in an earlier run; no buff placed from now on may get it again.
    void IAfterRead.AfterRead() => _count.Value = Math.Max(_count.Value, _userInstanceId + 1);

    /// <summary>The account server's record keeps no contexts, and writes "no caster" as an empty text.</summary>
    internal void RestoreContexts()
    {
        _casterId = string.IsNullOrEmpty(_casterId) ? null : _casterId;
        _actionQueue.ForEach(item => item.context = GetResolutionContext(_ownerId, null));
    }
}

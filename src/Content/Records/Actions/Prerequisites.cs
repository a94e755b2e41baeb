namespace VarnelAdv.AuthModels;

/// <summary>The conditions that unlock an adventure or make a monster's decision rule apply.</summary>
[RecordVersion("1")]
public sealed class PrerequisiteData : ContentRecord
{
    public TriggerEvent Trigger;
    public List<ConditionData> Condition = [];

    private protected override object?[] Compared => [Trigger, Condition];
}

/// <summary>A buff drops off once the trigger has fired often enough with the conditions holding.</summary>
[RecordVersion("1")]
public sealed class DropoffPrerequisite : ContentRecord
{
    public int activationCount = 1;
    public TriggerEvent trigger;
    public List<ConditionData> condition = [];

    private protected override object?[] Compared => [activationCount, trigger, condition];

    public string BuildLine() => trigger.GetName() + (condition.Count > 0 ? $" if {condition.GetShortInfoText()}" : "");
}

/// <summary>A trigger with the ID it concerns.</summary>
[RecordVersion("1")]
public sealed class TriggerItemData : ContentRecord
{
    public TriggerEvent TriggerType;
    public string? TriggerID;
}

/// <summary>A list of triggers.</summary>
[RecordVersion("1")]
public sealed class TriggerList : ContentRecord
{
    public List<TriggerItemData> Triggers = [];
}

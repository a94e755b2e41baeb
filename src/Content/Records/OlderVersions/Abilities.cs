namespace VarnelAdv.AuthModels;

/// <summary>What the older forms of an ability have in common.</summary>
public abstract class LegacyAbilityData() : IdentifiedData("")
{
    public string ToolName = "";
    public string Name = "";
    public string NameStringId = "";
    public AbilityData.AbilityType type;
    public string icon = "";
    public string cardImage = "";
    public string displayText = "";
    public string displayTextStringId = "";
    public List<string> resourceIDs = [];
    public TriggerEvent Trigger;
    public List<ConditionData> Condition = [];
}

/// <summary>An ability from before its trigger was dropped.</summary>
[RecordVersion("2")]
public sealed class AbilityData_v2 : LegacyAbilityData
{
    public List<ActionGroup> actionGroups = [];
}

/// <summary>An ability from before actions were grouped. Reading does not convert it; only code can.</summary>
[RecordVersion("1")]
public sealed class AbilityData_v1 : LegacyAbilityData
{
    public List<string> actionIDs = [];
    public string? conditionText;
}

/// <summary>A buff from before actions were grouped.</summary>
[RecordVersion("1")]
public sealed class BuffData_v1() : IdentifiedData("")
{
    public List<string> actionIDs = [];
    public string name = "";
    public string nameStringId = "";
    public bool isSecret;
    public string icon = "";
    public string displayText = "";
    public string displayTextStringId = "";
    public List<StartingTagData> tagValues = [];
    public bool shouldDisplay;
    public List<DropoffPrerequisite> dropOffPrereqs = [];
    public BuffData.AbilitiesForbidden abilitiesForbiddenType;
    public List<string> abilityIDs = [];
}

/// <summary>An action from when it carried its own text and animation.</summary>
[RecordVersion("1")]
public sealed class ActionData_v1() : IdentifiedData("")
{
    public string Name = "";
    public string DisplayText = "";
    public string? OnScreenTextID;
    public TriggerEvent Trigger;
    public List<ConditionData> Condition = [];
    public List<ActionsOutcomeData> Outcome = [];
    public string? ConditionName;
    public PogAnimationType pogAnimationType;
}

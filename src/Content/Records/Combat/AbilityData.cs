namespace VarnelAdv.AuthModels;

/// <summary>Something a character or a monster can do in combat.</summary>
[RecordVersion("3", typeof(AbilityData_v2))]
public sealed class AbilityData : IdentifiedData
{
    public string ToolName = "";
    public string Name = "";
    public string NameStringId = "";
    public AbilityType type;
    public string icon = "";

    /// <summary>Scanning the card with this picture selects the ability.</summary>
    public string cardImage = "";
    public string displayText = "";
    public string displayTextStringId = "";
    public List<ActionGroup> actionGroups = [];
    public List<string> resourceIDs = [];

    /// <summary>A monster chooses the ability only when these hold.</summary>
    public List<ConditionData> Condition = [];

    public AbilityData()
    {
    }

    public AbilityData(AbilityData_v2 old) : this(old, old.actionGroups)
    {
    }

    public AbilityData(AbilityData_v1 old) : this(old, [new ActionGroup(PogAnimationType.None, old.actionIDs)])
    {
    }

    private AbilityData(LegacyAbilityData old, List<ActionGroup> groups) : base(old.ID)
    {
        ParentGroupID = old.ParentGroupID;
        ToolName = old.ToolName;
        Name = old.Name;
        NameStringId = old.NameStringId;
        type = old.type;
        icon = old.icon;
        cardImage = old.cardImage;
        displayText = old.displayText;
        displayTextStringId = old.displayTextStringId;
        actionGroups = groups;
        resourceIDs = old.resourceIDs;
        Condition = old.Condition;
    }

    /// <summary>The kind of slot an ability takes.</summary>
    public enum AbilityType
    {
        ClassAbility,
        Boost,
        EpicTalent,
        Item,
        PassiveItem,
    }

    private protected override object?[] Compared =>
        [Name, type, icon, cardImage, displayText, ToolName, actionGroups, resourceIDs];
}

/// <summary>The abilities of a pack or an adventure.</summary>
[RecordVersion("1")]
public sealed class AbilityList : ContentRecord
{
    public List<AbilityData> Abilities = [];
}

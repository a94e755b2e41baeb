namespace VarnelAdv.AuthModels;

/// <summary>A lasting effect on an actor.</summary>
[RecordVersion("2", typeof(BuffData_v1))]
public sealed class BuffData : IdentifiedData
{
    /// <summary>Armed for as long as the buff is held.</summary>
    public List<ActionGroup> actionGroups = [];
    public string name = "";
    public string nameStringId = "";

    /// <summary>Shown without its icon, name and text.</summary>
    public bool isSecret;
    public string icon = "";
    public string displayText = "";
    public string displayTextStringId = "";
    public List<StartingTagData> tagValues = [];
    public bool shouldDisplay = true;
    public List<DropoffPrerequisite> dropOffPrereqs = [];
    public AbilitiesForbidden abilitiesForbiddenType = AbilitiesForbidden.None;
    public List<string> abilityIDs = [];

    public BuffData()
    {
    }

    public BuffData(BuffData_v1 old) : base(old.ID)
    {
        ParentGroupID = old.ParentGroupID;
        actionGroups = [new ActionGroup(PogAnimationType.None, old.actionIDs)];
        name = old.name;
        nameStringId = old.nameStringId;
        isSecret = old.isSecret;
        icon = old.icon;
        displayText = old.displayText;
        displayTextStringId = old.displayTextStringId;
        tagValues = old.tagValues;
        shouldDisplay = old.shouldDisplay;
        dropOffPrereqs = old.dropOffPrereqs;
        abilitiesForbiddenType = old.abilitiesForbiddenType;
        abilityIDs = old.abilityIDs;
    }

    /// <summary>Which abilities the holder may not use; the exceptions are <see cref="abilityIDs"/>.</summary>
    public enum AbilitiesForbidden
    {
        All,
        AllBut,
        None,
        NoneBut,
        NotDefined,
    }

    private protected override object?[] Compared =>
    [
        name, isSecret, icon, displayText, shouldDisplay, abilitiesForbiddenType, actionGroups, tagValues, dropOffPrereqs,
        abilityIDs,
    ];
}

/// <summary>The buffs of a pack or an adventure.</summary>
[RecordVersion("1")]
public sealed class BuffDataList : ContentRecord
{
    public List<BuffData> buffs = [];
}

namespace VarnelAdv.AuthModels;

/// <summary>An authored rule: on the trigger, if the conditions hold, execute the outcomes in order.</summary>
[RecordVersion("2", typeof(ActionData_v1))]
public sealed class ActionData : IdentifiedData
{
    public string Name = "";
    public string ToolDescription = "";
    public TriggerEvent Trigger;
    public List<ConditionData> Condition = [];
    public List<ActionsOutcomeData> Outcome = [];

    public ActionData()
    {
    }

    public ActionData(string id) : base(id)
    {
    }

    public ActionData(string name, TriggerEvent trigger) => (Name, Trigger) = (name, trigger);

    public ActionData(ActionData_v1 old) : base(old.ID)
    {
        ParentGroupID = old.ParentGroupID;
        Name = old.Name;
        ToolDescription = old.DisplayText;
        Trigger = old.Trigger;
        Condition = old.Condition;
        Outcome = old.Outcome;
    }

    private protected override object?[] Compared => [Name, ToolDescription, Trigger, Condition, Outcome];

    public static string LimitTo(string text, int charLimit) =>
        text.Length <= charLimit ? text : text[..Math.Max(0, charLimit - 3)] + "...";

    /// <summary>The author's description, or else the rule put into words.</summary>
    public string BuildDescriptionLine()
    {
        if (!string.IsNullOrWhiteSpace(ToolDescription))
        {
            return ToolDescription;
        }

        var conditions = Condition.Count > 0 ? $" if {Condition.GetShortInfoText()}" : "";
        return $"On {Trigger.GetName()}{conditions} then {(Outcome.Count > 0 ? Outcome.GetShortInfoText() : "do nothing")}";
    }
}

/// <summary>The actions of a pack or an adventure, which abilities, buffs and cards name by ID.</summary>
[RecordVersion("1")]
public sealed class ActionDataList : ContentRecord
{
    public List<ActionData> Actions = [];

    private protected override object?[] Compared => [Actions];

    /// <summary>Appends the action, or updates the one that has its ID.</summary>
    public void AddAction(ActionData action)
    {
        if (GetActionWithID(action.ID) is not { } listed)
        {
            Actions.Add(action);
            return;
        }

        listed.Condition = action.Condition;
        listed.Outcome = action.Outcome;
        listed.Name = action.Name;
        listed.Trigger = action.Trigger;
    }

    public ActionData? GetActionWithID(string? actionID) => Actions.WithID(actionID);

    public void RemoveActionWithID(string? actionID) => Actions.RemoveAll(action => action.ID == actionID);
}

/// <summary>Actions that run together, with the token animation that goes with them.</summary>
[RecordVersion("1")]
public sealed class ActionGroup : ContentRecord
{
    public PogAnimationType animation;
    public List<string> actionIDs = [];

    public ActionGroup()
    {
    }

    public ActionGroup(PogAnimationType type) => animation = type;

    public ActionGroup(PogAnimationType type, IEnumerable<string> ids) => (animation, actionIDs) = (type, [.. ids]);

    private protected override object?[] Compared => [actionIDs, animation];
}

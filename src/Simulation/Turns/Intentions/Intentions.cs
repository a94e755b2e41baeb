namespace VarnelApp.Simulation;

/// <summary>The party picks the character whose turn comes next.</summary>
public sealed class IntentionSelectActiveCharacter(string? targetID) : IntentionBase
{
    public string TargetID = targetID ?? "";

    public override string ToReportString(string details) => base.ToReportString(ReportUtil.ToName(TargetID));
}

/// <summary>The acting character uses an ability, with any items and boosts that modify it.</summary>
public sealed class IntentionUseAbility(string? actorID, string? abilityID, List<string>? modIDs, string? selectedTargetID)
    : IntentionBase
{
    public string ActorID = actorID ?? "";
    public string AbilityID = abilityID ?? "";
    public List<string> ModIDs = [.. modIDs ?? []];

    /// <summary>Empty when the ability needs no chosen target.</summary>
    public string SelectedTargetID = selectedTargetID ?? "";

    public override string ToReportString(string details) =>
        base.ToReportString(AbilityUtil.DescribeUse(ActorID, AbilityID, SelectedTargetID));
}

/// <summary>The party host answers a dialog.</summary>
public sealed class IntentionChooseDialogOption(string? responseID) : IntentionBase
{
    public string ResponseID = responseID ?? "";

    public override string ToReportString(string details) => base.ToReportString(ResponseID);
}

/// <summary>The acting character ends its turn.</summary>
public sealed class IntentionEndTurn : IntentionBase;

/// <summary>The primary controller announces how a skill check came out.</summary>
public sealed class IntentionSkillCheckComplete(SkillCheckModel.Result result) : IntentionBase
{
    public SkillCheckModel.Result result = result;
}

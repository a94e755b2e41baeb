using static VarnelAdv.AuthModels.BuffData;

namespace VarnelApp.Simulation;

/// <summary>Questions about abilities. A record of the content pack wins over one of the adventure.</summary>
public static class AbilityUtil
{
    private static IEnumerable<AbilityData> Abilities =>
        (IPManager.Instance?.CurrentIP.AbilitiesInfo.Abilities ?? [])
            .Concat(AdvManager.Instance?.CurrentAdv.AbilitiesInfo.Abilities ?? []);

    public static AbilityData? GetAbilityData(string? abilityID) => Abilities.FirstOrDefault(ability => ability.ID == abilityID);

    /// <summary>The ability printed on the physical card that the camera recognised.</summary>
    public static AbilityData? GetAbilityByCardTargetID(string targetID) =>
        IPManager.Instance?.CurrentIP.CameraCardInfo.Cards.Find(card => card.TargetID == targetID) is { } card
            ? Abilities.FirstOrDefault(ability => ability.cardImage == card.Path)
            : null;

    public static string GetPathOfImageForAbility(string abilityID) => GetAbilityData(abilityID)?.icon ?? "";

    public static bool IsAbilityRestrictedByBuff(string abilityID, BuffModel buff) => buff.Data switch
    {
        { abilitiesForbiddenType: AbilitiesForbidden.All } => true,
        { abilitiesForbiddenType: AbilitiesForbidden.AllBut } data => !data.abilityIDs.Contains(abilityID),
        { abilitiesForbiddenType: AbilitiesForbidden.NoneBut } data => data.abilityIDs.Contains(abilityID),
        _ => false,
    };

    internal static string DescribeUse(string actorID, string abilityID, string? targetID) =>
        $"{ReportUtil.ToName(actorID)} uses {ReportUtil.ToName(abilityID)} on {ReportUtil.ToName(targetID)}";
}

/// <summary>Finds actions, in the content pack first and then in the adventure.</summary>
public static class ActionUtil
{
    public static ActionData? GetAction(string? actionID) =>
        IPManager.Instance?.CurrentIP.ActionInfo.Actions.Find(action => action.ID == actionID)
        ?? AdvManager.Instance?.CurrentAdv.ActionInfo.Actions.Find(action => action.ID == actionID);
}

/// <summary>Questions about buff records.</summary>
public static class BuffUtil
{
    public static string GetPathOfImageForBuff(string buffID) => AuthDataCache.FindObjectByID<BuffData>(buffID)?.icon ?? "";
}

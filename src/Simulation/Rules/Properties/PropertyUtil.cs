namespace VarnelApp.Simulation;

/// <summary>
/// What the value kinds mean for one concrete target. With no target, or one of the wrong kind, reads give 0 or null and writes
/// do nothing; during an <see cref="Inquiry"/> only writes that can be taken back are made.
/// </summary>
public static partial class PropertyUtil
{
    public static string? GetID(Target? target) => target switch
    {
        ActorModel actor => actor.ID,
        EntityModel entity => entity.ID,
        TextLogicProcessor.TextLogicTarget link => link.ID,
        SceneModel scene => scene.ID,
        SceneElementModel element => element.ID,
        _ => null,
    };

    public static Statistic? GetStatistic(Target? target, string? statID) =>
        statID is null ? null : (target as ActorModel)?.GetStatistic(statID);

    public static int GetStatisticValue(Target? target, string? statID, StatisticPartType part) =>
        GetStatistic(target, statID)?.Get(part) ?? 0;

    public static void SetStatisticValue(Target? target, string? statID, int value, StatisticPartType part)
    {
        if (statID is not null)
        {
            Changeable<ActorModel>(target)?.UpdateOrAddStat(statID, value, part);
        }
    }

    /// <summary>Sets a dialog's portrait, or for any other target the background.</summary>
    public static void SetImage(Target? target, string? imageID)
    {
        // Expanded here and not by the screen, so that a random picture is the same one for everybody. A path is not shown,
        // so a name in it is left without its marks as typed text.
        var path = TypedText.Unmark(TextSubstitutionPostProcessor.ProcessInRules(imageID ?? ""));
        if (target is DialogModel.PortraitTarget)
        {
            Changeable<DialogModel.PortraitTarget>(target)?.SetPortraitImage(path);
        }
        else
        {
            ChangeableGame?.ChangeBackgroundArt(path);
        }
    }

    /// <summary>Forces the first actor's targeted abilities on the second.</summary>
    public static void SetTarget(Target? target, Target? target2)
    {
        if (target2 is ActorModel victim)
        {
            Changeable<ActorModel>(target)?.OverrideTarget = victim.ID;
        }
    }

    public static int RollD100(int matchResultID, TargetResolutionContext context) => context.RandomRange(matchResultID, 1, 101);

    public static void AddDialogResponse(Target? target, string? tagID) =>
        Log.Warning($"Outcomes cannot add a response to a dialog; {GameLog.GetName(tagID)} is left out.");

    internal static string GetToolName(Target? target) => TargetUtil.GetActor(GetID(target)) switch
    {
        // Rules store and compare this name, and the one a monster shows is garbled where pseudo-translation is on.
        MonsterModel monster => QzLocalizationManager.GetExactString(monster.NameStringId) ?? monster.NameStringId,
        { } character => character.Name,
        null => GameStateManager.Instance?.GetEntityById(GetID(target))?.Name ?? "[Name]",
    };

    internal static string GetLinkText(Target? target) =>
        GetID(target) is { } id ? TextLogicProcessor.InternalText.GetValueOrDefault(id) ?? "" : "";

    internal static void SetLinkText(Target? target, string? text)
    {
        if (GetID(target) is { } id)
        {
            TextLogicProcessor.SetResolution(id, text ?? "");
        }
    }

    private static GameStateManager? ChangeableGame => Inquiry.IsActive ? null : GameStateManager.Instance;

    private static T? Changeable<T>(Target? target) where T : Target => Inquiry.IsActive ? null : target as T;
}

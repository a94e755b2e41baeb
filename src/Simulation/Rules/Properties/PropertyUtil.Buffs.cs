/*
 * Finds, adds, times and removes the buffs of actors. IsOfRecord and Carries build the test, by
 * buff record or by tag, and the shared find and remove helpers accept either. Reads cast the
 * target directly and so also work during an inquiry, whereas changes go through Changeable, which
 * yields null then and for targets that are not actors.
 */
namespace VarnelApp.Simulation;

// Removing a buff sends no trigger.
public static partial class PropertyUtil
{
    public static bool HasBuff(Target? target, string? buffID) => FindBuff(target, IsOfRecord(buffID)) is not null;

    public static bool HasBuffWithTag(Target? target, string? tagID) => FindBuff(target, Carries(tagID)) is not null;

    public static void AddBuff(Target? target, string? buffID, string? casterID)
    {
        // An ID without a buff record adds nothing.
        if (Changeable<ActorModel>(target) is { } actor && AuthDataCache.FindObjectByID<BuffData>(buffID) is { } record)
        {
            actor.AddBuff(record, casterID);
        }
    }

    public static void RemoveBuff(Target? target, string? buffID) => RemoveLastBuff(target, IsOfRecord(buffID));

    public static void RemoveBuffWithTag(Target? target, string? tagID) => RemoveLastBuff(target, Carries(tagID));

    public static void RemoveBuffsWithTag(Target? target, string? tagID) =>
        Changeable<ActorModel>(target)?.Buffs.RemoveAll(Carries(tagID));

    public static void RemoveAllBuffs(Target? target) => Changeable<ActorModel>(target)?.Buffs.Clear();

    public static int GetBuffDurationByTag(Target? target, string? tagId) =>
        FindBuff(target, Carries(tagId))?.GetBuffDuration() ?? 0;

    /// <summary>
    /// Changes the first match, the same buff whose duration GetBuffDurationByTag reads.
    /// </summary>
    public static void SetBuffDurationByTag(Target? target, string? tagId, int value) =>
        FindBuff(Changeable<ActorModel>(target), Carries(tagId))?.SetBuffDuration(value);

    /// <summary>
    /// Without the null test, a null ID would match a buff that has no Data.
    /// </summary>
    private static Predicate<BuffModel> IsOfRecord(string? buffID) => buff => buffID is not null && buff.Data?.ID == buffID;

    private static Predicate<BuffModel> Carries(string? tagID) => buff => tagID is not null && buff.HasTag(tagID);

    private static BuffModel? FindBuff(Target? target, Predicate<BuffModel> match) => (target as ActorModel)?.Buffs.Find(match);

    /// <summary>
    /// Searches from the end: removing A from A, B, A leaves A, B.
    /// </summary>
    private static void RemoveLastBuff(Target? target, Predicate<BuffModel> match)
    {
        if (Changeable<ActorModel>(target)?.Buffs is { } buffs && buffs.FindLastIndex(match) is >= 0 and var index)
        {
            buffs.RemoveAt(index);
        }
    }
}

/*
 * Builds and trims target lists in place, as steps that callers run one after another over the
 * same list. Sides or single actors go in, filters take entries out, and RandomSingle settles on
 * one of those left, so it has to come after the filters. The tag and statistic filters go through
 * Keep, which also drops nulls and targets that are no actors.
 */
namespace VarnelApp.Simulation;

// The steps that target kinds are made of. Each changes the list in place; the filters keep actors only.
public static partial class TargetUtil
{
    public static ActorModel? GetActor(string? id) =>
        string.IsNullOrEmpty(id) ? null : GameStateManager.Instance?.GetActorById(id);

    public static CharacterModel? GetMostRecentlySelectedCharacter() => GameStateManager.Required.characters
        .Find(character => PropertyUtil.HasDefaultTag(character, DefaultTagType.SelectedCharacter));

    public static List<string> ConvertToIds(IEnumerable<Target?> list) =>
        [.. list.OfType<ActorModel>().Select(actor => actor.ID)];

    public static TargetSideAbsolute GetTargetSide(Target? target) => target switch
    {
        CharacterModel => TargetSideAbsolute.Character,
        MonsterModel => TargetSideAbsolute.Monster,
        _ => TargetSideAbsolute.None,
    };

    /// <summary>
    /// The chained equality compares two truths: whether an ally is meant, and whether the viewer
    /// is a character. For a monster's enemy both are false, so they match and give Character; for
    /// its ally they differ and give Monster.
    /// </summary>
    public static TargetSideAbsolute GetAbsoluteSide(TargetSide relativeSide, bool currentActorIsCharacter) =>
        relativeSide == TargetSide.None ? TargetSideAbsolute.None
        : relativeSide == TargetSide.Ally == currentActorIsCharacter ? TargetSideAbsolute.Character
        : TargetSideAbsolute.Monster;

    public static bool IsAlive(Target? target) => target is ActorModel actor && !actor.IsDead();

    public static void AddIfNotNull(List<Target?> targets, Target? target) => targets.AddRange(Just(target));

    public static void AddById(List<Target?> targets, string? id) => AddIfNotNull(targets, GetActor(id));

    public static void RemoveById(List<Target?> targets, string? id) =>
        targets.RemoveAll(target => target is ActorModel actor && actor.ID == id);

    public static void AddSide(List<Target?> targets, TargetSideAbsolute side)
    {
        if (side == TargetSideAbsolute.Character)
        {
            targets.AddRange(GameStateManager.Required.characters);
        }
        else if (side == TargetSideAbsolute.Monster)
        {
            targets.AddRange(GameStateManager.Required.monsters);
        }
    }

    /// <summary>
    /// A null or a target that is no actor counts as side None, so it goes whenever a real side is
    /// asked for.
    /// </summary>
    public static void FilterBySide(List<Target?> targets, TargetSideAbsolute side) =>
        targets.RemoveAll(target => GetTargetSide(target) != side);

    public static void FilterByAlive(List<Target?> targets) => Keep(targets, IsAlive);

    public static void FilterByTag(List<Target?> targets, string? tagId) => Keep(targets, actor => actor.HasTag(tagId));

    public static void FilterByTagMissing(List<Target?> targets, string? tagId) => Keep(targets, actor => !actor.HasTag(tagId));

    public static void FilterByTagCategory(List<Target?> targets, string? tagCatId) =>
        Keep(targets, actor => actor.HasTagWithCategory(tagCatId));

    public static void FilterByTagCategoryMissing(List<Target?> targets, string? tagCatId) =>
        Keep(targets, actor => !actor.HasTagWithCategory(tagCatId));

    public static void FilterByDealtMostStat(List<Target?> targets, string? statOrTagId) =>
        KeepHighest(targets, actor => GameStateManager.Required.GetChangeAmountOfActor(actor, statOrTagId ?? ""));

    /// <summary>
    /// Negated so that the lowest value wins: 3 and 5 score -3 and -5. Widening to long comes
    /// first, so that even the smallest int can be negated.
    /// </summary>
    public static void FilterByLowestStat(List<Target?> targets, string? statOrTagId) =>
        KeepHighest(targets, actor => -(long)actor.GetStatValue(statOrTagId ?? "", StatisticPartType.Current));

    public static void FilterByHighestStat(List<Target?> targets, string? statOrTagId) =>
        KeepHighest(targets, actor => actor.GetStatValue(statOrTagId ?? "", StatisticPartType.Current));

    /// <summary>Makes the list its first actor, followed by that actor's living neighbours.</summary>
    public static void PlusAliveAdjacent(List<Target?> targets)
    {
        // A longer list is only logged, and the work goes on with its first entry.
        if (targets.Count > 1)
        {
            Log.Error("Adjacent does not work on multiple targets!");
        }

        var first = targets.FirstOrDefault();
        targets.Clear();
        if (first is ActorModel actor)
        {
            GameStateManager.Required.GetActorsAdjacentByID(actor.ID, out var left, out var right);
            // The first actor stays even if it has fallen. A missing neighbour is null, which
            // IsAlive rejects.
            targets.AddRange([actor, .. new Target?[] { left, right }.Where(IsAlive)]);
        }
    }

    /// <summary>
    /// Keeps the remembered pick while it is a candidate, and otherwise draws one. A lone target costs no draw.
    /// </summary>
    public static void RandomSingle(List<Target?> targets, RandomTargetCache cache)
    {
        if (targets.Count < 2)
        {
            return;
        }

        // A remembered actor that the filters have since removed gives way to a new draw over the
        // indices 0 to Count - 1.
        var pick = targets.Find(cache.IsCached) ?? targets[NetworkRNG.Required.Range(0, targets.Count)];
        cache.Cache(pick);
        targets.Clear();
        targets.Add(pick);
    }

    private static void Keep(List<Target?> targets, Func<ActorModel, bool> keeps) =>
        targets.RemoveAll(target => target is not ActorModel actor || !keeps(actor));

    private static void KeepHighest(List<Target?> targets, Func<ActorModel, long> score)
    {
        // Grouping by score keeps ties: scores 7, 7 and 4 leave both sevens. The group is complete
        // before Keep starts removing. With no actors it is null, but then Keep has nobody to test
        // and never reads it.
        var best = targets.OfType<ActorModel>().GroupBy(score).MaxBy(tied => tied.Key);
        Keep(targets, actor => best!.Contains(actor));
    }
}

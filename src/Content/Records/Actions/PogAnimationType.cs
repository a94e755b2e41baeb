/*
 * Lists the token animations and maps between a single animation and its family. The Families
 * table gives each family a first and a last animation, and both lookups search it: GetCategory by
 * range, GetTypeList by category. Both depend on the numeric order of PogAnimationType, where a
 * family's members stand side by side.
 */
namespace VarnelAdv.AuthModels;

/// <summary>The animations that an actor's token can play.</summary>
public enum PogAnimationType
{
    None,
    Melee01, Melee02, Melee03, Melee04, Melee05, Melee06, Melee07, Melee08, Melee09, Melee10,
    Ranged01, Ranged02, Ranged03, Ranged04, Ranged05, Ranged06, Ranged07, Ranged08, Ranged09, Ranged10,
    Heal01, Heal02, Heal03, Heal04, Heal05, Heal06, Heal07, Heal08, Heal09, Heal10,
    Buff01, Buff02, Buff03, Buff04, Buff05, Buff06, Buff07, Buff08, Buff09, Buff10,
    Buff11, Buff12, Buff13, Buff14, Buff15, Buff16, Buff17, Buff18, Buff19, Buff20,
    BuffTick01, BuffTick02, BuffTick03, BuffTick04, BuffTick05, BuffTick06, BuffTick07, BuffTick08, BuffTick09, BuffTick10,
    BuffTick11, BuffTick12, BuffTick13, BuffTick14, BuffTick15, BuffTick16, BuffTick17, BuffTick18, BuffTick19, BuffTick20,
    Death01, Death02, Death03, Death04, Death05, Death06, Death07, Death08, Death09, Death10,
}

/// <summary>The families of token animations.</summary>
public enum PogAnimationTypeCategory
{
    None,
    Melee,
    Ranged,
    Heal,
    Buff,
    BuffTick,
    Death,
    Count,
}

/// <summary>Sorts token animations into their families.</summary>
public static class PogAnimationTypeExtensions
{
    /// <summary>
    /// Both ends are inclusive. An animation added after the last of its family, say a Melee11,
    /// also needs the Last value moved here, or GetCategory gives None for it.
    /// </summary>
    private static readonly (PogAnimationTypeCategory Category, PogAnimationType First, PogAnimationType Last)[] Families =
    [
        (PogAnimationTypeCategory.Melee, PogAnimationType.Melee01, PogAnimationType.Melee10),
        (PogAnimationTypeCategory.Ranged, PogAnimationType.Ranged01, PogAnimationType.Ranged10),
        (PogAnimationTypeCategory.Heal, PogAnimationType.Heal01, PogAnimationType.Heal10),
        (PogAnimationTypeCategory.Buff, PogAnimationType.Buff01, PogAnimationType.Buff20),
        (PogAnimationTypeCategory.BuffTick, PogAnimationType.BuffTick01, PogAnimationType.BuffTick20),
        (PogAnimationTypeCategory.Death, PogAnimationType.Death01, PogAnimationType.Death10),
    ];

    /// <summary>
    /// When no range matches, Array.Find returns a default tuple, whose Category is the zero value
    /// None. That is the result for PogAnimationType.None and for undefined numbers.
    /// </summary>
    public static PogAnimationTypeCategory GetCategory(this PogAnimationType type) =>
        Array.Find(Families, family => type >= family.First && type <= family.Last).Category;

    /// <summary>The animations of a family; only <c>None</c> for a category that is no family.</summary>
    public static List<PogAnimationType> GetTypeList(this PogAnimationTypeCategory category)
    {
        // For None or Count nothing is found, so first and last are both PogAnimationType.None and
        // the list holds that one item.
        var (_, first, last) = Array.Find(Families, family => family.Category == category);
        return MakeList(first, last);
    }

    /// <summary>
    /// Counts both ends: Heal01 is 21 and Heal10 is 30, so the range starts at 21 and has 30 - 21 +
    /// 1 = 10 items. An end before the start gives an empty list, because Range would throw on a
    /// negative count.
    /// </summary>
    public static List<PogAnimationType> MakeList(PogAnimationType start, PogAnimationType end) =>
        [.. Enumerable.Range((int)start, Math.Max(0, end - start + 1)).Select(number => (PogAnimationType)number)];
}

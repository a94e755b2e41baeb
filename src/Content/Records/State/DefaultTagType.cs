/*
 * Fixes the set of system tags and the text that explains each one to authors. Numeric order ties
 * the two together: descriptions are looked up by enum value, and SystemTags lists the values
 * strictly between None and Count. TagData builds a system tag's name and ID from the member's
 * name, and checks other names against SystemTags, ignoring case.
 */
namespace VarnelAdv.AuthModels;

/// <summary>The system tags, which every pack has and the rules themselves read and write.</summary>
public enum DefaultTagType
{
    None,
    AdventureOver,
    CombatRoundCount,
    ActiveMonsterCount,
    ActiveCharacterCount,
    PriorityTarget,
    SelectedCharacter,
    PreviouslySelectedCharacter,
    /// <summary>
    /// End marker, here 8, so it must stay last. A new tag goes just before it, with its
    /// description appended at the same index.
    /// </summary>
    Count,

    [EnumAlias]
    Campaign = None,

    [EnumAlias]
    CampaignPosition = None,
}

/// <summary>What authors need to know about the system tags.</summary>
public static class DefaultTagInfo
{
    /// <summary>Indexed by <see cref="DefaultTagType"/>.</summary>
    public static readonly IReadOnlyList<string> DefaultTagTypeDescriptions =
    [
        "",
        "If this tag is added to any player character, the adventure ends.",
        "This tag should have a value only during combat. The value of this tag starts at 0. "
            + "The value is incremented by 1 when a new round starts.",
        "The number of living monsters in the combat. The players win when this is 0 and ActiveCharacterCount is above 0.",
        "The number of living characters in the combat. The monsters win when this is 0 and ActiveMonsterCount is above 0.",
        "An actor with this tag becomes the target. A monster's effects on the selected enemy pick a character that has it "
            + "over those that do not, and minions can use it to keep their healing on a boss.",
        "The name of the character chosen in the most recent Select Character scene. "
            + "Both the adventure and the chosen character hold it.",
        "The name of the character selected previous to the most recent Select Character scene. "
            + "See SelectedCharacter for more information.",
    ];

    /// <summary>
    /// Yields the values 1 to 7. The filter also drops the aliases, which GetValues returns as
    /// repeats of 0.
    /// </summary>
    internal static readonly IReadOnlyList<DefaultTagType> SystemTags =
        [.. Enum.GetValues<DefaultTagType>().Where(type => type is > DefaultTagType.None and < DefaultTagType.Count)];
}

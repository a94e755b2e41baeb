/*
 * Turns rule objects into short strings for logs and reports. The ToName overloads feed one
 * another: a target that is an actor or a scene is named through its ID, and an ID is looked up
 * among the authored records first and the live actors second. What can't be named gives an empty
 * string, or a question mark and the ID, instead of an exception.
 */
namespace VarnelApp.Simulation;

/// <summary>Short readable texts about the state of the rules, for the game log and the developer's reports.</summary>
public static class ReportUtil
{
    /// <summary>
    /// Null and kinds without an arm give an empty string, which the overload for IDs reads as "no
    /// name".
    /// </summary>
    public static string ToName(AuthData? generalObject) => generalObject switch
    {
        AbilityData ability => $"[{ability.Name}]",
        ResourceData resource => $"[{resource.Name}]",
        ActionData action => $"[{action.Name}]",
        AdvSceneData scene => $"[{scene.Name}]",
        AdvSkillCheckData check => $"[{check.Name}]",
        BuffData buff => $"[{buff.name}]",
        CharClassData characterClass => $"[{characterClass.Name}]",
        ClosetData closet => $"[{closet.Name}]",
        MonsterData monster => $"[{monster.Name}]",
        SkillCheckData table => $"[{table.Name}]",
        CharCreateData step => $"[{step.DisplayText}]",
        StatisticData statistic => $"[{statistic.name}]",
        TagData tag => $"#{tag.Name}",
        TagCategoryData category => $"##{category.Name}",
        _ => "",
    };

    public static string ToName(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return "";
        }

        // A record ends the search even when it has no name: the result is then "?" plus the ID,
        // and the actors are not asked.
        if (AuthDataCache.FindObjectByID<AuthData>(id) is { } record)
        {
            return ToName(record) is { Length: > 0 } name ? name : "?" + id;
        }

        // Without a game state manager the switch receives null, so the ID comes back with its
        // question mark. The arm for characters must stay ahead of the general one, which would
        // match them too.
        return GameStateManager.Instance?.GetActorById(id) switch
        {
            CharacterModel character => character.NameInText,
            { } actor => $"{actor.Name}({Shorten(actor.ID)})",
            null => "?" + id,
        };
    }

    public static string ToName(Target? target) => target switch
    {
        ActorModel actor => ToName(actor.ID),
        SceneModel scene => ToName(scene.ID),
        AdventureModel => "Adventure",
        _ => "",
    };

    /// <summary>
    /// Ten characters or fewer stay whole; the eleven of "abcdefghijk" become "abc...ijk".
    /// </summary>
    public static string Shorten(string id) => id.Length <= 10 ? id : $"{id[..3]}...{id[^3..]}";

    /// <param name="value">The tag's value as texts take it in, when it is not the stored one.</param>
    public static string FormatTag(Tag tag, string? value = null) => $"{ToName(tag.ID)} : {value ?? tag.Value}";

    public static List<string> FormatAdventure(AdvModel adventure) => [adventure.AdvInfo.Description];

    public static List<string> FormatScene(AdvSceneData scene) => [scene.Name];

    public static List<string> GetReportLog(ActionQueueItem item) =>
    [
        $"<color=#808000ff>Action Description</color> - Trigger: {item.onTrigger} "
            + $"Owner: \"{ToName(item.context.SourceID)}\" Animation: {item.animation}",
        .. item.effects.SelectMany(effect => effect.Outcome).Select(outcome => SpecExtentions.GetShortInfoText(outcome)),
        "<color=#808000ff>End of Action Description</color>",
    ];
}

/*
 * Turns a command's name into an object that evaluates to its replacement text, and gives the
 * commands their shared lookups and error messages. TextSubstitutionPostProcessor calls Create,
 * then sets Parameters, then calls Evaluate, so a command can read its parameters only in that
 * last step. The lookups return null when nothing matches, which leaves each command to choose
 * between an error and a fallback.
 */
using VarnelApp.Simulation;

namespace RuntimeTextReplacement;

/// <summary>One use of a text command. A command that fails evaluates to a message that tells its author why.</summary>
public abstract class TextReplacementMethod
{
    public string CommandName { get; private set; } = "";

    public string[] Parameters { get; set; } = [];

    protected static GameStateManager? Game => GameStateManager.Instance;

    /// <summary>The command of this name or alias, or null.</summary>
    public static TextReplacementMethod? Create(string name)
    {
        // Case counts. For an unknown name the null makes the text processor leave the bracketed
        // text as it stands.
        TextReplacementMethod? method = name switch
        {
            "AdventureTagToString" or "ATTS" or "TTS" or "TagToString" => new TextReplacementMethodAdventureTagToString(),
            "SceneTagToString" or "STS" => new TextReplacementMethodSceneTagToString(),
            "CharacterTagToString" or "CTTS" => new TextReplacementMethodCharacterTagToString(),
            "EntityTagToString" or "ETTS" => new TextReplacementMethodEntityTagToString(),
            "DoesAdventureTagExist" or "DATE" or "DTE" or "DoesTagExist" => new TextReplacementMethodDoesAdventureTagExist(),
            "DoesSceneTagExist" or "DSTE" => new TextReplacementMethodDoesSceneTagExist(),
            "DoesCharacterTagExist" or "DCTE" => new TextReplacementMethodDoesCharacterTagExist(),
            "DoesEntityTagExist" or "DETE" => new TextReplacementMethodDoesEntityTagExist(),
            "InsertImage" or "Image" => new TextReplacementMethodInsertImage(),
            "RandomString" or "Random" => new TextReplacementMethodRandomString(),
            _ => null,
        };
        // Keeps the name as written, so that error messages show the alias its author used.
        method?.CommandName = name;
        return method;
    }

    public abstract string Evaluate();

    // A name may be what another command gave, and so come marked as typed; it is looked up as it reads.
    protected static TagData? GetTagData(string nameOfTag)
    {
        nameOfTag = TypedText.Unmark(nameOfTag);
        // The adventure's tags are searched first, so one of them hides a tag of the same name in
        // the IP.
        return AdvManager.Required.CurrentAdv.TagData.Tags.Find(tag => tag.Name == nameOfTag)
            ?? IPManager.Required.CurrentIP.TagData.Tags.Find(tag => tag.Name == nameOfTag);
    }

    protected static CharacterModel? GetCharacterByName(string characterName)
    {
        characterName = TypedText.Unmark(characterName);
        if (Game is not { } game)
        {
            return null;
        }

        // Player numbers start at 1 and list positions at 0: PLAYER3 gives '3' - '1', which is
        // index 2. A number beyond the end of the list gives null.
        var byKeyword = characterName switch
        {
            "SELF" => game.currentCharacter,
            "HOST" => game.hostCharacter,
            ['P', 'L', 'A', 'Y', 'E', 'R', >= '1' and <= '6' and var place] => game.characters.ElementAtOrDefault(place - '1'),
            "SELECTED_CHARACTER" or "SELECTED_CHAR" => NamedBy(DefaultTagType.SelectedCharacter),
            "PREVIOUSLY_SELECTED_CHARACTER" or "PREV_SELECTED_CHAR" => NamedBy(DefaultTagType.PreviouslySelectedCharacter),
            _ => null,
        };
        // A keyword that finds nobody is tried again as an ordinary character name.
        return byKeyword ?? Named(characterName);

        // Without the null test, a null name would match an empty place in the list.
        CharacterModel? Named(string? name) => game.characters.Find(character => character?.Name == name && name is not null);

        // The tag holds a character's name, possibly marked as typed, so it is unmarked before it
        // is compared.
        CharacterModel? NamedBy(DefaultTagType type) =>
            Named(game.currentAdventure?.GetTagAsString(AuthDataCache.GetDefaultTagId(type)) is { } name
                ? TypedText.Unmark(name)
                : null);
    }

    protected static EntityModel? GetEntityByName(string entityName) =>
        Game?.currentAdventure?.Entities.Find(entity => entity.Name == TypedText.Unmark(entityName));

    protected string Error(string message) => $"ERROR ({CommandName}): {message}";

    protected string WrongParameters(string format) => Error($"Incorrect number of parameters. Format: {CommandName}({format})");

    protected string NoSuchTag(string name) => Error($"No tag '{name}' exists in IP or adventure.");
}

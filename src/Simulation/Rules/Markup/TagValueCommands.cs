/*
 * Each command checks its parameter count, finds its holder and passes it to ValueOn, which looks
 * up the tag's definition and reads the value according to its type. The order of the cases there
 * matters: an unknown tag is reported before a missing holder, and the type counts only after
 * both. Integers are written in the invariant culture, so their text does not vary with the
 * device's language.
 */
using VarnelApp.Simulation;

namespace RuntimeTextReplacement;

/// <summary>The commands that give the value a tag has on some holder.</summary>
public abstract class TagValueCommand : TextReplacementMethod
{
    /// <param name="holderKind">With <paramref name="holderName"/>, names the holder when there is none.</param>
    protected string ValueOn(TargetWithTags? holder, string tagName, string holderKind = "", string holderName = "") =>
        GetTagData(tagName) switch
        {
            null => NoSuchTag(tagName),
            _ when holder is null => Error($"No {holderKind} named {holderName} found."),
            { Type: TagType.Int } tag => holder.GetTagAsInt(tag.ID).ToString(CultureInfo.InvariantCulture),
            { Type: TagType.String } tag => holder.GetTagAsText(tag.ID),
            var tag => Error($"Unsupported tag type {tag.Type}."),
        };
}

public sealed class TextReplacementMethodAdventureTagToString : TagValueCommand
{
    /// <summary>
    /// The adventure is known to exist when ValueOn is called, so the message that needs a holder's
    /// kind and name cannot arise.
    /// </summary>
    public override string Evaluate() =>
        Parameters is not [var tag] ? WrongParameters("Tag")
        : Game?.currentAdventure is { } adventure ? ValueOn(adventure, tag)
        : Error("No current adventure found.");
}

public sealed class TextReplacementMethodSceneTagToString : TagValueCommand
{
    public override string Evaluate() =>
        Parameters is not [var tag] ? WrongParameters("Tag")
        : Game?.currentScene is { } scene ? ValueOn(scene, tag)
        : Error("No current scene found.");
}

public sealed class TextReplacementMethodCharacterTagToString : TagValueCommand
{
    /// <summary>
    /// A character that is not found goes on as null, and ValueOn reports it with the kind and name
    /// given here.
    /// </summary>
    public override string Evaluate() => Parameters is [var tag, var name]
        ? ValueOn(GetCharacterByName(name), tag, "character", name)
        : WrongParameters("Tag, Character");
}

public sealed class TextReplacementMethodEntityTagToString : TagValueCommand
{
    public override string Evaluate() => Parameters is [var tag, var name]
        ? ValueOn(GetEntityByName(name), tag, "entity", name)
        : WrongParameters("Tag, Entity Name");
}

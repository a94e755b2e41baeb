/*
 * Each command checks its parameter count, finds its holder and lets ChooseBy return one of the
 * two choices. The tag is given by name, and its ID is what the holder is asked for. A missing
 * adventure or scene is an error, while a missing character or entity counts as not having the
 * tag.
 */
using VarnelApp.Simulation;

namespace RuntimeTextReplacement;

/// <summary>The commands that choose between their last two parameters by whether some holder has a tag.</summary>
public abstract class TagTestCommand : TextReplacementMethod
{
    protected const string Choices = "StringIfTrue, StringIfFalse";

    /// <summary>
    /// Counting from the end lets the forms with three and four parameters share this; the caller
    /// must have checked the count first.
    /// </summary>
    protected string ChooseBy(TargetWithTags? holder, string tagName) =>
        GetTagData(tagName) is not { } tag ? NoSuchTag(tagName)
        : holder is not null && holder.HasTag(tag.ID) ? Parameters[^2]
        : Parameters[^1];
}

public sealed class TextReplacementMethodDoesAdventureTagExist : TagTestCommand
{
    public override string Evaluate() =>
        Parameters is not [var tag, _, _] ? WrongParameters($"Tag, {Choices}")
        : Game?.currentAdventure is { } adventure ? ChooseBy(adventure, tag)
        : Error("No current adventure found.");
}

public sealed class TextReplacementMethodDoesSceneTagExist : TagTestCommand
{
    /// <summary>
    /// An undefined tag gives the false choice here, so ChooseBy's error for it is not reached.
    /// </summary>
    public override string Evaluate() =>
        Parameters is not [var tag, _, var ifFalse] ? WrongParameters($"Tag, {Choices}")
        : Game?.currentScene is not { } scene ? Error("No current scene found.")
        : GetTagData(tag) is null ? ifFalse
        : ChooseBy(scene, tag);
}

public sealed class TextReplacementMethodDoesCharacterTagExist : TagTestCommand
{
    public override string Evaluate() => Parameters is [var tag, var name, _, _]
        ? ChooseBy(GetCharacterByName(name), tag)
        : WrongParameters($"Tag, Character, {Choices}");
}

public sealed class TextReplacementMethodDoesEntityTagExist : TagTestCommand
{
    public override string Evaluate() => Parameters is [var tag, var name, _, _]
        ? ChooseBy(GetEntityByName(name), tag)
        : WrongParameters($"Tag, Entity Name, {Choices}");
}

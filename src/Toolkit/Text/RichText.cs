using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace VarnelApp.Toolkit;

/// <summary>What the markup says about one character. Null leaves the size or colour to the label.</summary>
public readonly record struct CharacterStyle(FontStyle Style, float? Size = null, Color? Color = null);

/// <summary>
/// A text with its tags (b, i, u, size, color) turned into a style for each character. Anything else in angle brackets,
/// a bad value and an end tag that closes nothing stay as written; a tag left open lasts to the end. What a player typed,
/// marked as <see cref="TypedText"/>, is shown as it is, in the style around it.
/// </summary>
public sealed partial class RichText
{
    private const float LargestSize = 500;

    private RichText(string text, CharacterStyle[] styles) => (Text, Styles) = (text, styles);

    /// <summary>The characters that are shown.</summary>
    public string Text { get; }

    public IReadOnlyList<CharacterStyle> Styles { get; }

    public static RichText Plain(string text, FontStyle style = FontStyle.Normal)
    {
        text = TypedText.Unmark(text);
        return new(text, [.. Enumerable.Repeat(new CharacterStyle(style), text.Length)]);
    }

    public static RichText Parse(string source, FontStyle baseStyle = FontStyle.Normal)
    {
        var text = new StringBuilder(source.Length);
        List<CharacterStyle> styles = new(source.Length);
        List<(string Name, CharacterStyle Effect)> open = [];
        var style = new CharacterStyle(baseStyle);
        var isTyped = false;
        for (var i = 0; i < source.Length; i++)
        {
            if (source[i] is TypedText.Start or TypedText.End)
            {
                isTyped = source[i] == TypedText.Start;
                continue;
            }

            if (!isTyped && source[i] == '<' && Tag().Match(source, i) is { Success: true } tag && Apply(tag, open))
            {
                style = open.Aggregate(new CharacterStyle(baseStyle), (outer, inner) => Nest(outer, inner.Effect));
                i += tag.Length - 1;
                continue;
            }

            text.Append(source[i]);
            styles.Add(style);
        }

        return new RichText(text.ToString(), [.. styles]);
    }

    /// <summary>At most this many characters, and an ellipsis in the style of the first that was dropped.</summary>
    public RichText Shortened(int length)
    {
        var kept = Text[..(length > 0 && char.IsLowSurrogate(Text[length]) ? length - 1 : length)].TrimEnd();
        return new RichText(kept + '…', [.. Styles.Take(kept.Length + 1)]);
    }

    private static bool Apply(Match tag, List<(string Name, CharacterStyle Effect)> open)
    {
        var name = tag.Groups["name"].Value.ToLowerInvariant();
        var value = tag.Groups["value"] is { Success: true } group ? group.Value.Trim().Trim('"', '\'') : null;
        if (tag.Groups["end"].Success)
        {
            var index = value is null ? open.FindLastIndex(entry => entry.Name == name) : -1;
            if (index >= 0)
            {
                open.RemoveAt(index);
            }

            return index >= 0;
        }

        if (Effect(name, value) is not { } effect)
        {
            return false;
        }

        open.Add((name, effect));
        return true;
    }

    private static CharacterStyle? Effect(string name, string? value) => (name, value) switch
    {
        ("b", null) => new CharacterStyle(FontStyle.Bold),
        ("i", null) => new CharacterStyle(FontStyle.Italic),
        ("u", null) => new CharacterStyle(FontStyle.Underline),
        ("color", not null) when ColorNames.Parse(value) is { } color => new CharacterStyle(FontStyle.Normal, Color: color),
        ("size", not null) when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0 =>
            new CharacterStyle(FontStyle.Normal, Math.Min(size, LargestSize)),
        _ => null,
    };

    private static CharacterStyle Nest(CharacterStyle outer, CharacterStyle inner) =>
        new(outer.Style | inner.Style, inner.Size ?? outer.Size, inner.Color ?? outer.Color);

    [GeneratedRegex(@"\G<(?<end>/)?(?<name>[A-Za-z]{1,5})(=(?<value>[^<>]{1,32}))?>")]
    private static partial Regex Tag();
}

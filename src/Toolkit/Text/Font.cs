namespace VarnelApp.Toolkit;

/// <summary>A family of faces. A style it lacks is imitated, and a character it lacks is taken from its fallback.</summary>
public sealed record Font(string Name, FontFace Regular)
{
    public FontFace? Bold { get; init; }

    public FontFace? Italic { get; init; }

    public FontFace? BoldItalic { get; init; }

    public Font? Fallback { get; init; }

    /// <summary>Extra room after every character, in ems.</summary>
    public float LetterSpacing { get; init; }

    /// <summary>Extra room after every space, in ems.</summary>
    public float WordSpacing { get; init; }

    /// <summary>Whether this family, or one it falls back on, has the character.</summary>
    public bool CanDraw(int codePoint) => CutFor(codePoint, FontStyle.Normal).Face.Has(codePoint);

    internal Cut CutFor(int codePoint, FontStyle style)
    {
        for (var font = this; font is not null; font = font.Fallback)
        {
            if (font.CutFor(style) is var cut && cut.Face.Has(codePoint))
            {
                return cut;
            }
        }

        return CutFor(style);
    }

    private Cut CutFor(FontStyle style) => (style.HasFlag(FontStyle.Bold), style.HasFlag(FontStyle.Italic)) switch
    {
        (true, true) when BoldItalic is not null => new(BoldItalic, false, false),
        (var bold, true) when Italic is not null => new(Italic, bold, false),
        (true, var italic) when Bold is not null => new(Bold, false, italic),
        var (bold, italic) => new(Regular, bold, italic),
    };
}

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
}

/// <summary>A face and what has to be imitated to make it look like the style that was asked for.</summary>
internal readonly record struct Cut(FontFace Face, bool Embolden, bool Slant);

using SkiaSharp;

namespace VarnelApp.Painting;

/// <summary>The built-in typefaces: Cinzel Bold for display, and Alegreya for everything else.</summary>
public enum Face { Display, Body, Bold, Italic, BoldItalic }

/// <summary>Loads each built-in typeface on first use. The typefaces are shared: never dispose one.</summary>
public static class Fonts
{
    private static readonly Lazy<SKTypeface>[] Typefaces =
        [.. Enum.GetValues<Face>().Select(face => new Lazy<SKTypeface>(() => Load(face)))];

    public static SKTypeface Get(Face face) => Typefaces[(int)face].Value;

    private static SKTypeface Load(Face face)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream($"{face}.ttf")!;
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}

using HarfBuzzSharp;
using SkiaSharp.HarfBuzz;

namespace VarnelApp.Toolkit;

/// <summary>One typeface with its shaper. It never changes, so all devices of a process can share it.</summary>
public sealed class FontFace
{
    // Text is shaped once at this size and scaled from there; nothing is hinted, so that is exact.
    internal const int Units = 2048;

    // Old-style digits make "10" read as "1o".
    private static readonly Feature[] Features = [Feature.Parse("lnum")];

    private readonly HarfBuzzSharp.Font _shaper;

    public FontFace(SKTypeface typeface)
    {
        Typeface = typeface;
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index);
        _shaper = new HarfBuzzSharp.Font(face);
        _shaper.SetScale(Units, Units);
        _shaper.SetFunctionsOpenType();
        using var font = new SKFont(typeface, 100);
        CapHeight = font.Metrics.CapHeight > 0 ? font.Metrics.CapHeight / 100 : 0.7f;
    }

    public SKTypeface Typeface { get; }

    /// <summary>The height of the capitals, in ems.</summary>
    public float CapHeight { get; }

    public bool Has(int codePoint) => _shaper.TryGetNominalGlyph(codePoint, out _);

    internal void Shape(HarfBuzzSharp.Buffer buffer) => _shaper.Shape(buffer, Features);
}

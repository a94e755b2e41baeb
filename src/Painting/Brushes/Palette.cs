/*
 * Holds the interface's named colours and metal gradients, with helpers that make, fade and blend
 * colours.
 */
using SkiaSharp;

namespace VarnelApp.Painting;

/// <summary>The interface colours. Scenery and figures bring their own.</summary>
public static class Palette
{
    /// <summary>
    /// Keep these above the metal arrays: static fields are set in textual order, and BrassMetal
    /// copies three of them.
    /// </summary>
    public static readonly SKColor
        Ink = Rgb(0x090B12), Night = Rgb(0x111826), Slate = Rgb(0x222F45),
        BrassLight = Rgb(0xFBE9B0), Brass = Rgb(0xD9AE5F), BrassDark = Rgb(0x6E4A1C),
        Ivory = Rgb(0xF7EFDC), Mist = Rgb(0xB9C6D6),
        Parchment = Rgb(0xEEDFBC), Sepia = Rgb(0x2A1B10), Oxblood = Rgb(0x7C1F1C),
        Lantern = Rgb(0xFFB84A), Health = Rgb(0xE8483C), Armour = Rgb(0x62B8F2), Boon = Rgb(0x86E29B);

    /// <summary>Gradient stops, lit from above, for rims and frames.</summary>
    public static readonly SKColor[]
        BrassMetal = [BrassLight, Brass, Rgb(0x8A6026), Rgb(0xC99C4E), BrassDark],
        SteelMetal = [Rgb(0xD5E6F7), Rgb(0x7F9FC6), Rgb(0x35496B), Rgb(0x6483AD), Rgb(0x222E47)],
        DullMetal = [Rgb(0x8B8F96), Rgb(0x5E626A), Rgb(0x3A3D44), Rgb(0x4E525A), Rgb(0x2A2C32)];

    /// <summary>
    /// Takes red, green and blue as 0xRRGGBB and forces full opacity.
    /// </summary>
    public static SKColor Rgb(uint hex) => new(0xFF000000 | hex);

    /// <summary>
    /// Replaces the alpha rather than multiplying it, so fading a half-clear colour by 1 makes it
    /// opaque.
    /// </summary>
    public static SKColor Fade(this SKColor colour, float opacity) =>
        colour.WithAlpha((byte)(Math.Clamp(opacity, 0, 1) * 255));

    /// <summary>
    /// Keep t within 0 to 1, as it isn't clamped here.
    /// </summary>
    public static SKColor Mix(this SKColor from, SKColor to, float t) => new(
        (byte)float.Lerp(from.Red, to.Red, t), (byte)float.Lerp(from.Green, to.Green, t),
        (byte)float.Lerp(from.Blue, to.Blue, t), (byte)float.Lerp(from.Alpha, to.Alpha, t));
}

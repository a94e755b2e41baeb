using SkiaSharp;
using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Palette;

namespace VarnelApp.Painting;

/// <summary>Surfaces: dark leather for controls, parchment for reading, and their ornaments.</summary>
public static class PanelPainter
{
    public static void Dark(SKCanvas c, SKRect r, float opacity = .95f)
    {
        using var shape = Chamfered(r, 12);
        c.Shadow(shape, 8, 14, .6f * opacity);
        c.Paint(shape, Down(r, Slate.Fade(opacity), Night.Fade(opacity), Night.Mix(Ink, .5f).Fade(opacity)));
        c.Grain(shape, .4f);
        c.Inside(shape, () => c.Paint(shape, Ink.Fade(.7f), 16, 9));
        c.Paint(Chamfered(r.Inset(7), 9), Brass.Fade(.3f), 1);
        c.Rim(shape, 2.5f);
        Corners(c, r, r.Width > 400 ? .8f : .55f);
    }

    public static void Paper(SKCanvas c, SKRect r)
    {
        using var shape = Chamfered(r, 12);
        c.Shadow(shape, 8, 14);
        Sheet(c, shape);
        c.Paint(Chamfered(r.Inset(9), 8), BrassDark.Fade(.55f), 1);
        c.Rim(shape, 4);
        Corners(c, r);
    }

    /// <summary>A pointed cloth on a rod: one place in the party. Without a colour it is an empty outline.</summary>
    public static void Banner(SKCanvas c, SKRect r, SKColor? cloth)
    {
        SKPath Cut(SKRect b) => Polygon(new(b.Left, b.Top), new(b.Right, b.Top),
            new(b.Right, b.Bottom - 44), new(b.MidX, b.Bottom), new(b.Left, b.Bottom - 44));
        using var shape = Cut(r);
        if (cloth is SKColor colour)
        {
            c.Shadow(shape, 10, 12);
            c.Paint(shape, Down(r, colour, colour.Mix(Ink, .5f), colour.Mix(Ink, .62f)));
            c.Inside(shape, () => c.Pixels(r, (x, y) => Ink.Fade(.16f + .2f * Noise.Smooth(x / 26f + y / 300f, y / 340f))));
            c.Grain(shape, .35f, .6f);
            c.Paint(Cut(r.Inset(7)), Down(r, BrassLight, Brass), 1.6f);
            c.Paint(shape, Ink, 1.5f);
        }
        else
        {
            c.Paint(shape, Ink.Fade(.72f));
            c.Dashed(shape, Brass, 2, 10, 9);
        }
        using var rod = Rounded(new(r.Left - 4, r.Top - 4, r.Right + 4, r.Top + 5), 4);
        c.Shadow(rod, 4, 3);
        c.Paint(rod, Down(rod.Bounds, BrassLight, Brass, BrassDark));
    }

    /// <summary>Unframed parchment with scorched edges.</summary>
    public static void Sheet(SKCanvas c, SKPath shape)
    {
        c.Paint(shape, Parchment);
        c.Grain(shape, .6f, .012f);
        c.Grain(shape, .3f, .4f);
        float scorch = Math.Min(18, shape.Bounds.Height * .07f);
        c.Inside(shape, () => c.Paint(shape, Rgb(0x8A5620).Fade(.6f), scorch * 1.4f, scorch));
    }

    /// <summary>A sunken area for fields, tracks and counters.</summary>
    public static void Well(SKCanvas c, SKPath shape, SKColor[]? metal = null)
    {
        c.Paint(shape, Down(shape.Bounds, SKColors.Black, Ink, Night));
        c.Rim(shape, 1.8f, metal);
    }

    public static void NamePlate(SKCanvas c, string text, float x, float y, float size, float minWidth = 0)
    {
        float width = Math.Max(minWidth, Lettering.Width(text, Face.Display, size) + size * 2.2f), height = size * 1.3f + 12;
        Plate(c, SKRect.Create(x - width / 2, y - height / 2, width, height));
        c.Text(text, x, y, Face.Display, size, Ivory);
    }

    /// <summary>The oxblood plate that carries a name, left blank.</summary>
    public static void Plate(SKCanvas c, SKRect r)
    {
        using var shape = Lozenge(r);
        c.Shadow(shape, 4, 5);
        c.Paint(shape, Down(shape.Bounds, Rgb(0x86261F), Rgb(0x43100F)));
        c.Grain(shape, .4f);
        c.Rim(shape, 2.2f);
    }

    /// <summary>A dark strip that fades at both ends: messages and screen titles.</summary>
    public static void Band(SKCanvas c, SKRect r)
    {
        SKShader Fading(SKColor k) => Across(r, k.Fade(0), k, k, k, k, k, k.Fade(0));
        c.Paint(Rounded(r, 0), Fading(Ink.Fade(.86f)));
        foreach (float y in (float[])[r.Top, r.Bottom])
        {
            c.Paint(Rounded(new(r.Left, y - 1, r.Right, y + 1), 0), Fading(Brass));
        }
        Jewel(c, r.MidX, r.Bottom, 6, Lantern);
    }

    public static void Rule(SKCanvas c, float x, float y, float width, SKColor colour)
    {
        c.Paint(Polygon(new(x - width / 2, y), new(x, y - 1.4f), new(x + width / 2, y), new(x, y + 1.4f)), colour);
        foreach (int side in (int[])[-1, 0, 1])
        {
            c.Paint(Diamond(x + side * 14, y, side == 0 ? 6 : 3.5f), colour);
        }
    }

    public static void Jewel(SKCanvas c, float x, float y, float size, SKColor colour)
    {
        c.Paint(Diamond(x, y, size), colour.Mix(Ink, .45f));
        c.Paint(Polygon(new(x, y - size), new(x, y + size), new(x - size, y)), colour);
        c.Paint(Polygon(new(x, y - size), new(x, y), new(x - size, y)), colour.Mix(SKColors.White, .65f));
        c.Rim(Diamond(x, y, size), Math.Max(1.2f, size * .2f));
    }

    /// <summary>The large arched frame of a hero or speaker, drawn over a picture cut to <see cref="Brush.Arch"/>.</summary>
    public static void ArchFrame(SKCanvas c, SKRect r, SKColor jewel)
    {
        using var outer = Arch(r.Inset(-9));
        using var inner = Arch(r);
        using (new SKAutoCanvasRestore(c))
        {
            c.ClipPath(inner, SKClipOperation.Difference, antialias: true);
            c.Shadow(outer, 10, 16, .85f);
            c.Paint(outer, Night);
        }
        c.Rim(inner, 2);
        c.Rim(outer, 6);
        Jewel(c, r.MidX, r.Top - 8, 13, jewel);
    }

    /// <summary>Brass corner pieces.</summary>
    public static void Corners(SKCanvas c, SKRect r, float scale = 1)
    {
        using var piece = SKPath.ParseSvgPathData("M-3 11L11-3H44L36 3H24C22 9 17 8 15 15C8 17 9 22 3 24V36L-3 44Z");
        foreach (var (x, y) in ((float, float)[])[(r.Left, r.Top), (r.Right, r.Top), (r.Left, r.Bottom), (r.Right, r.Bottom)])
        {
            c.At(x, y, scale, () =>
            {
                c.Scale(x == r.Left ? 1 : -1, y == r.Top ? 1 : -1);
                c.Paint(piece, Ink, 2.5f);
                c.Paint(piece, Radial(6, 6, 40, BrassLight, Brass, BrassDark));
                c.Paint(Circle(9, 9, 2.2f), BrassDark);
            });
        }
    }

    /// <summary>A dark note whose pointer is on the bottom edge at <paramref name="pointerX"/>.</summary>
    public static void Tooltip(SKCanvas c, SKRect r, float pointerX)
    {
        using var shape = Chamfered(r, 8).Op(Diamond(pointerX, r.Bottom, 14), SKPathOp.Union);
        c.Shadow(shape);
        c.Paint(shape, Down(r, Night, Ink));
        c.Rim(shape, 2);
    }
}

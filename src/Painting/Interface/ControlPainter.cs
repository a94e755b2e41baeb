using SkiaSharp;
using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Palette;

namespace VarnelApp.Painting;

/// <summary>The relatives of the button: field, toggle, slider and busy spinner.</summary>
public static class ControlPainter
{
    private static readonly SKColor Amber = Rgb(0xB8701A);

    /// <summary>The well of an input field. Its text starts 18 in.</summary>
    public static void Field(SKCanvas c, SKRect r, bool focused)
    {
        using var shape = Chamfered(r, 6);
        if (focused)
        {
            c.Paint(shape, Lantern.Fade(.6f), 5, 6);
        }
        PanelPainter.Well(c, shape, focused ? BrassMetal : SteelMetal);
    }

    /// <summary>A switch, best at 64 x 30.</summary>
    public static void Toggle(SKCanvas c, SKRect r, bool on)
    {
        float radius = r.Height / 2;
        using var track = Rounded(r, radius);
        PanelPainter.Well(c, track, on ? BrassMetal : SteelMetal);
        if (on)
        {
            c.Paint(Rounded(r.Inset(3), radius - 3), Down(r, Amber, Lantern));
        }
        Knob(c, on ? r.Right - radius : r.Left + radius, r.MidY, radius + 1, on ? BrassMetal : SteelMetal);
    }

    /// <summary>The empty groove of a slider or progress bar, best 14 high.</summary>
    public static void Track(SKCanvas c, SKRect r) => PanelPainter.Well(c, Rounded(r, Math.Min(r.Width, r.Height) / 2));

    /// <summary>The lit part of a <see cref="Track"/>.</summary>
    public static void Fill(SKCanvas c, SKRect r) =>
        c.Paint(Rounded(r.Inset(2.5f), r.Height / 2), Across(r, Amber, Lantern, BrassLight));

    public static void Knob(SKCanvas c, float x, float y, float radius, SKColor[]? metal = null) => c.At(x, y, radius / 16, () =>
    {
        metal ??= BrassMetal;
        using var knob = Circle(0, 0, 16);
        c.Shadow(knob, 2, 3);
        c.Paint(knob, Radial(-5, -7, 26, metal[0], metal[1], metal[2]));
        c.Rim(knob, 1.5f, metal);
        c.Paint(Diamond(0, 0, 5), metal[^1]);
    });

    public static void Spinner(SKCanvas c, float x, float y, float radius, float degrees = 0)
    {
        for (int i = 1; i <= 10; i++)
        {
            var p = Polar(degrees + i * 36, radius);
            c.Paint(Diamond(x + p.X, y + p.Y, radius * (.1f + i * .016f)), Lantern.Fade(.15f + i * .085f));
        }
    }
}

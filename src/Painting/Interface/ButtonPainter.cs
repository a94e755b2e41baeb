/*
 * Draws buttons in layers from the kind and look they are given, keeping no state. Bar, Round and
 * Response choose an outline and pass it to Body, which paints shadow, enamel, grain, shading and
 * rim in that order. They then add their own detail on top. LabelColour gives the matching colour
 * for marks and for text drawn elsewhere.
 */
using SkiaSharp;
using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Palette;

namespace VarnelApp.Painting;

/// <summary>Enamel buttons in brass rims.</summary>
public static class ButtonPainter
{
    /// <summary>How far a pressed button and its label sink.</summary>
    public const float PressedDrop = 2;

    /// <summary>A pointed bar with no label.</summary>
    public static void Bar(SKCanvas c, SKRect r, ButtonKind kind = ButtonKind.Plain, ButtonLook look = ButtonLook.Normal)
    {
        // Moves only this method's copy of the rectangle; a caller that draws a label must lower
        // it by PressedDrop itself.
        r.Offset(0, look == ButtonLook.Pressed ? PressedDrop : 0);
        Body(c, Lozenge(r), kind, look);
        c.Paint(Lozenge(SKRect.Inflate(r, -7, -6)), LabelColour(kind, look).Fade(.2f), 1);
    }

    /// <summary>A round button; the mark is "+", "-", "x", "&lt;", "&gt;" or an icon name.</summary>
    public static void Round(SKCanvas c, float x, float y, float radius, string mark,
        ButtonKind kind = ButtonKind.Plain, ButtonLook look = ButtonLook.Normal)
    {
        Body(c, Circle(x, y, radius), kind, look);
        // Strokes are drawn for a button of radius 10 centred on the origin. Any other mark falls
        // through to null and is taken as an icon name.
        string? strokes = mark switch
        {
            "+" => "M-4 0H4M0-4V4",
            "-" => "M-4 0H4",
            "x" => "M-3-3L3 3M3-3L-3 3",
            "<" => "M1.5-4L-2.5 0L1.5 4",
            ">" => "M-1.5-4L2.5 0L-1.5 4",
            _ => null,
        };
        if (strokes == null)
        {
            c.Glyph(mark, x, y, radius * 1.2f, LabelColour(kind, look));
        }
        else
        {
            // At radius 20 the scale is 2, so the plus reaches 8 from the centre and its line is
            // 3.4 thick.
            c.At(x, y, radius / 10, () => c.Paint(SKPath.ParseSvgPathData(strokes), LabelColour(kind, look), 1.7f));
        }
    }

    /// <summary>The bar of a sentence to choose, with a jewel at its left end. The text starts 74 in.</summary>
    public static void Response(SKCanvas c, SKRect r, ButtonLook look = ButtonLook.Normal)
    {
        Body(c, Lozenge(r), ButtonKind.Plain, look);
        PanelPainter.Jewel(c, r.Left + 42, r.MidY, 8, look == ButtonLook.Hover ? Lantern : Rgb(0x4F8CA8));
    }

    /// <summary>Enamel and rim in any shape.</summary>
    public static void Body(SKCanvas c, SKPath shape, ButtonKind kind, ButtonLook look)
    {
        // Disabled is tested first, so it hides the kind.
        var (top, bottom) = look == ButtonLook.Disabled ? (Rgb(0x30343C), Rgb(0x1E2127)) : kind switch
        {
            ButtonKind.Primary => (Rgb(0xFFD77E), Rgb(0xD08A26)),
            ButtonKind.Destructive => (Rgb(0xA82E26), Rgb(0x4E1110)),
            _ => (Rgb(0x27506A), Rgb(0x0F2133)),
        };
        var r = shape.TightBounds;
        // A pressed button casts no shadow, which makes it look sunk.
        if (look != ButtonLook.Pressed)
        {
            c.Shadow(shape, 4, 5);
        }
        if (look == ButtonLook.Hover)
        {
            // Painted before the enamel, which covers the inner half and leaves a halo outside.
            c.Paint(shape, Lantern.Fade(.85f), 7, 8);
            var lift = Rgb(kind switch { ButtonKind.Primary => 0xFFF4C8u, ButtonKind.Destructive => 0xFF4A30u, _ => 0x38A8E0u });
            (top, bottom) = (top.Mix(lift, .26f), bottom.Mix(lift, .16f));
        }
        if (look == ButtonLook.Pressed)
        {
            (top, bottom) = (bottom.Mix(Ink, .2f), top.Mix(bottom, .55f));
        }
        // Pressed has swapped the two colours by now, so the darker one lies on top.
        c.Paint(shape, Down(r, top, bottom));
        c.Grain(shape, .18f, .05f);
        c.Inside(shape, () =>
        {
            // The clip hides the outer half of this blurred stroke, leaving a soft dark edge
            // inside.
            c.Paint(shape, Ink.Fade(kind == ButtonKind.Primary ? .3f : .55f), 8, 3);
            if (look is ButtonLook.Normal or ButtonLook.Hover)
            {
                // The gradient spans the full height and reaches zero at the middle, just where
                // this rectangle ends, so no seam shows.
                c.Paint(Rounded(r with { Bottom = r.MidY }, 0), Down(r, Ivory.Fade(.16f), Ivory.Fade(0), Ivory.Fade(0)));
            }
        });
        c.Rim(shape, 2.6f, look switch
        {
            ButtonLook.Disabled => DullMetal,
            ButtonLook.Hover => [Ivory, BrassLight, Brass],
            ButtonLook.Pressed => [BrassDark, Brass],
            _ => BrassMetal,
        });
    }

    /// <summary>
    /// Primary enamel is light and needs dark text; the others take ivory.
    /// </summary>
    public static SKColor LabelColour(ButtonKind kind, ButtonLook look) =>
        look == ButtonLook.Disabled ? Rgb(0x9BA0A9) : kind == ButtonKind.Primary ? Rgb(0x22130A) : Ivory;
}

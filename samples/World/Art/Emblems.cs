using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Palette;

namespace VarnelApp.World;

/// <summary>The small pictures: icons, medallions and picture responses. Square ones are authored at 512.</summary>
public static class Emblems
{
    public static void Tile(SKCanvas c, Figure subject, uint ground)
    {
        Portrait.Ground(c, ground, subject.RimLight);
        subject.Draw(c, 256, 256, 390);
    }

    public static void Medallion(SKCanvas c, Figure subject, uint ground)
    {
        using var disc = Circle(256, 256, 238);
        c.Inside(disc, () => Portrait.Ground(c, ground, subject.RimLight));
        subject.Draw(c, 256, 256, 330);
        c.Rim(disc, 24);
    }

    /// <summary>A flat glyph, because buffs are shown too small for shading to read.</summary>
    public static void Badge(SKCanvas c, string icon, uint colour)
    {
        using var disc = Circle(256, 256, 254);
        c.Paint(disc, Down(disc.Bounds, Rgb(colour), Rgb(colour).Mix(Ink, .6f)));
        c.Glyph(icon, 256, 256, 350, Ivory);
    }

    /// <summary>A framed view with a caption, since a picture response has no text of its own.</summary>
    public static void Choice(SKCanvas c, SKRect r, string caption, Backdrop scene, Figure? subject)
    {
        using var frame = Chamfered(r.Inset(3), 12);
        c.Inside(frame, () =>
        {
            scene.Draw(c, r, span: 900);
            c.Paint(frame, Down(r, Ink.Fade(0), Ink.Fade(0), Ink.Fade(.1f), Ink.Fade(.9f)));
            subject?.Draw(c, r.MidX, r.MidY - 14, r.Height * .66f);
        });
        c.Text(caption, r.MidX, r.Bottom - 24, Face.Display, 22, Ivory);
        c.Rim(frame, 3);
    }
}

using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Palette;

namespace VarnelApp.World;

/// <summary>The frame that all cards share, authored at 250 x 350.</summary>
public static class CardFrame
{
    public const int Width = 500, Height = 700;

    private const float Scale = Width / 250f;
    private static readonly SKRect Face = new(0, 0, 250, 350), Window = new(14, 46, 236, 248), Rules = new(14, 252, 236, 336);

    /// <summary>Paints everything but the words: a lit figure before the part of a scene around (x, y).</summary>
    public static void Paint(SKCanvas c, SKColor suit, Figure subject, Backdrop scene, float x, float y) =>
        c.At(0, 0, Scale, () =>
    {
        c.Clear(Ink);
        using SKPath frame = Rounded(Face.Inset(6), 8), opening = Chamfered(Window, 10);
        c.Paint(frame, Down(Face, suit, suit.Mix(Ink, .6f), suit.Mix(Ink, .3f)));
        c.Grain(frame, .6f, .06f);
        c.Rim(frame, 2.4f);

        c.Inside(opening, () =>
        {
            scene.Draw(c, Window, x, y, span: 520);
            c.Glow(Window.MidX, Window.MidY, 130, subject.RimLight, .5f);
            Air.Motes(c, Window, 24, subject.RimLight, (int)(x + y));
            subject.Draw(c, Window.MidX, Window.MidY - 5, 160);
            c.Paint(opening, Ink.Fade(.6f), 8, 6);
        });
        c.Rim(opening, 2.2f);
        PanelPainter.Corners(c, Window, .6f);

        using SKPath sheet = Chamfered(Rules, 6), plate = Lozenge(new(52, 236, 198, 264));
        PanelPainter.Sheet(c, sheet);
        c.Rim(sheet, 1.6f);
        c.Paint(plate, suit.Mix(Ink, .45f));
        c.Rim(plate, 1.8f);
    });

    public static void Letter(SKCanvas c, string title, string kind, string rules) => c.At(0, 0, Scale, () =>
    {
        void Fit(string text, float y, Painting.Face face, float size, float room) =>
            c.Text(text, Face.MidX, y, face, size * Math.Min(1, room / Lettering.Width(text, face, size)), Ivory);

        Fit(title, 27, Painting.Face.Display, 22, 212);
        Fit(kind, 250, Painting.Face.Bold, 19, 124);
        c.Paragraph(rules, new(23, 267, 227, 331), Painting.Face.Body, 21, Sepia);
    });
}

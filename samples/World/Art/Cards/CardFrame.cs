using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Palette;

namespace VarnelApp.World;

/// <summary>The frame that all cards share, authored at 250 x 350.</summary>
public static class CardFrame
{
    public const int Width = 500, Height = 700;

    /// <summary>The width that the frame's measures and the sizes of its words are given in.</summary>
    public const float AuthoredWidth = 250;

    private const float Scale = Width / AuthoredWidth;
    private static readonly SKRect Face = new(0, 0, 250, 350), Window = new(14, 46, 236, 248), Rules = new(14, 252, 236, 336);
    private static readonly SKRect Wording = new(23, 267, 227, 331);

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
        var size = LetterSizes(title, kind, rules);
        c.Text(title, Face.MidX, 27, Painting.Face.Display, size.Title, Ivory);
        c.Text(kind, Face.MidX, 250, Painting.Face.Bold, size.Kind, Ivory);
        c.Paragraph(rules, Wording, Painting.Face.Body, size.Rules, Sepia);
    });

    /// <summary>The sizes the words are lettered at, on the card as authored: each shrinks from its own until it fits.</summary>
    public static (float Title, float Kind, float Rules) LetterSizes(string title, string kind, string rules) => (
        Fitted(title, Painting.Face.Display, 22, 212),
        Fitted(kind, Painting.Face.Bold, 19, 124),
        Lettering.ParagraphSize(rules, Wording, Painting.Face.Body, 21));

    private static float Fitted(string text, Painting.Face face, float size, float room) =>
        size * Math.Min(1, room / Lettering.Width(text, face, size));
}

using static VarnelApp.Painting.Brush;

namespace VarnelApp.Screens;

public static partial class Widgets
{
    private static readonly Sprite Halo =
        Theme.Painted((canvas, area) => canvas.Glow(area.MidX, area.MidY, area.Width / 2, Palette.Lantern, 0.45f));

    private static readonly Sprite LanternEmblem = Theme.Painted((canvas, area) =>
    {
        using var lantern = Icons.Outline("lantern-flame");
        canvas.At(area.Left, area.Top, area.Width / 512, () =>
            canvas.Paint(lantern, Down(SKRect.Create(512, 512), Palette.BrassLight, Palette.Lantern, Palette.Brass)));
    });

    /// <summary>The game's name under its lantern, for where there is no pack or the pack has no logo.</summary>
    public static SceneObject Wordmark() => Ui.Stack(
            Ui.Picture(Halo).Size(300).At(Anchor.Top, 0, 66),
            Rule().Place(70, 88, 210, 12),
            Rule().Place(400, 88, 210, 12),
            Ui.Picture(LanternEmblem).Size(112).At(Anchor.Top, 0, -24),
            Title("GAME_NAME").FontSize(108).Place(0, 130, 680, 150))
        .Named("Wordmark")
        .Size(680, 300)
        .PassThrough();

    /// <summary>The pack's logo, in the top left part of the screen. <see cref="PackBranding"/> fills it.</summary>
    internal static SceneObject PackLogo() =>
        Ui.Stack(Wordmark(), PackPicture().Named("Logo")).Place(80, 4, 680, 300).PassThrough();

    /// <summary>The pack's advertising banner, at the right edge.</summary>
    internal static SceneObject PackBanner() =>
        PackPicture().Pressable().Named("Ad").Size(420, 110).At(Anchor.BottomRight, -Theme.Margin, 110);
}

using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Palette;

namespace VarnelApp.World;

/// <summary>A square picture of someone on a smoky, back-lit ground. Screens crop it to a circle or an arch.</summary>
public static class Portrait
{
    private const string Shoulder = "M256 400C330 380 340 410 402 424C470 446 500 500 506 570H256Z";

    /// <summary>
    /// A figure, on cloaked shoulders when it has a cloak colour. <paramref name="drop"/> lowers it in the frame.
    /// </summary>
    public static Action<SKCanvas> Of(Figure figure, uint ground, uint? cloak = null, float zoom = .78f, float drop = 0) => c =>
    {
        Ground(c, ground, figure.RimLight);
        if (cloak is uint cloth)
        {
            new Figure(() => Figure.Mirrored(Shoulder), (uint)figure.RimLight, new Coat(cloth, Finish.Cloth)).Draw(c, 256, 240,
                512);
        }
        figure.Draw(c, 256, 256 + drop, 512 * zoom);
    };

    public static void Ground(SKCanvas c, uint ground, SKColor light)
    {
        using var square = Rounded(new(0, 0, 512, 512), 0);
        var colour = Rgb(ground);
        c.Paint(square, Radial(296, 180, 420, colour.Mix(light, .7f), colour, colour.Mix(Ink, .8f)));
        c.Grain(square, .7f, .008f);
        Air.Motes(c, square.Bounds, 26, light, (int)(ground & 0xFFFF));
    }
}

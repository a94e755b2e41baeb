using OpenCvSharp;

namespace VarnelApp.CardReader;

/// <summary>The four corners of a card, clockwise from its top left.</summary>
internal static class Quad
{
    private const double MinSide = 60;
    private const double MaxForeshortening = 1.7;

    /// <summary>The outer corners of a picture, whose pixel centres are at whole coordinates.</summary>
    public static Point2f[] Of(Size size) =>
    [
        new(-0.5f, -0.5f), new(size.Width - 0.5f, -0.5f),
        new(size.Width - 0.5f, size.Height - 0.5f), new(-0.5f, size.Height - 0.5f),
    ];

    /// <summary>Whether a card of these proportions, held up to a camera, could have this outline.</summary>
    public static bool IsPlausible(Point2f[] quad, Size card)
    {
        var sides = Enumerable.Range(0, 4).Select(i => quad[(i + 1) % 4] - quad[i]).ToArray();
        var lengths = Array.ConvertAll(sides, side => side.DistanceTo(default));
        var hasCardCorners = Enumerable.Range(0, 4)
            .All(i => sides[i].CrossProduct(sides[(i + 1) % 4]) > 0.7 * lengths[i] * lengths[(i + 1) % 4]);
        return hasCardCorners
            && lengths.Min() > MinSide
            && IsNear(lengths[0], lengths[2])
            && IsNear(lengths[1], lengths[3])
            && IsNear((lengths[0] + lengths[2]) / card.Width, (lengths[1] + lengths[3]) / card.Height);
    }

    private static bool IsNear(double a, double b) => Math.Max(a, b) < MaxForeshortening * Math.Min(a, b);
}

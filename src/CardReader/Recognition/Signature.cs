using System.Numerics;
using OpenCvSharp;

namespace VarnelApp.CardReader;

/// <summary>A card seen head-on, small, with its local contrast evened out so that light and glare hardly matter.</summary>
internal sealed record Signature(float[] Pixels)
{
    public const int Width = 80;
    public const int Height = 112;

    private const double Neighbourhood = 4;

    // Keeps the noise of a flat area from being stretched into a pattern.
    private const double FlatContrast = 6;

    private static readonly Size Size = new(Width, Height);

    public static Signature Of(Mat grey)
    {
        using var small = grey.Resize(Size, interpolation: InterpolationFlags.Area);
        using var detail = new Mat();
        small.ConvertTo(detail, MatType.CV_32F);
        Cv2.GaussianBlur(detail, detail, default, 0.8);
        using var mean = detail.GaussianBlur(default, Neighbourhood);
        Cv2.Subtract(detail, mean, detail);
        using var spread = new Mat();
        Cv2.Multiply(detail, detail, spread);
        Cv2.GaussianBlur(spread, spread, default, Neighbourhood);
        Cv2.Add(spread, new Scalar(FlatContrast * FlatContrast), spread);
        Cv2.Sqrt(spread, spread);
        Cv2.Divide(detail, spread, detail);
        return new Signature(detail.AsSpan<float>().ToArray());
    }

    /// <summary>The signature of what lies inside an outline in a frame.</summary>
    public static Signature Of(Mat frame, Point2f[] quad)
    {
        // Sampled finer and then averaged down, or a large card would alias.
        var fine = new Size(3 * Width, 3 * Height);
        using var transform = Cv2.GetPerspectiveTransform(quad, Quad.Of(fine));
        using var upright = frame.WarpPerspective(transform, fine, borderMode: BorderTypes.Replicate);
        return Of(upright);
    }

    /// <summary>The cosine between two runs of pixels: 1 for the same pattern, about 0 for unrelated ones.</summary>
    public static float Correlate(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        Vector<float> ab = default, aa = default, bb = default;
        var i = 0;
        for (; i + Vector<float>.Count <= a.Length; i += Vector<float>.Count)
        {
            Vector<float> x = new(a[i..]), y = new(b[i..]);
            (ab, aa, bb) = (ab + (x * y), aa + (x * x), bb + (y * y));
        }

        var (dot, left, right) = (Vector.Sum(ab), Vector.Sum(aa), Vector.Sum(bb));
        for (; i < a.Length; i++)
        {
            (dot, left, right) = (dot + (a[i] * b[i]), left + (a[i] * a[i]), right + (b[i] * b[i]));
        }

        return dot / MathF.Sqrt((left * right) + 1e-6f);
    }

    public float Correlate(Signature other) => Correlate(Pixels, other.Pixels);

    /// <summary>
    /// Moves an outline until what lies inside it lines up with this signature. Corners alone leave it a few pixels out,
    /// which is enough to spoil the comparison. An outline that will not line up is returned as it was.
    /// </summary>
    public Point2f[] Align(Mat frame, Point2f[] quad)
    {
        using var wanted = Mat.FromPixelData(Height, Width, MatType.CV_32F, Pixels);
        using var seen = Mat.FromPixelData(Height, Width, MatType.CV_32F, Of(frame, quad).Pixels);
        using var shift = Mat.FromArray(new float[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } });
        try
        {
            Cv2.FindTransformECC(
                wanted, seen, shift, MotionTypes.Homography, TermCriteria.Both(15, 0.001), null, gaussFiltSize: 5);
        }
        catch (OpenCVException)
        {
            return quad;
        }

        var corners = Quad.Of(Size);
        using var toFrame = Cv2.GetPerspectiveTransform(corners, quad);
        var aligned = Cv2.PerspectiveTransform(Cv2.PerspectiveTransform(corners, shift), toFrame);
        var reach = quad[0].DistanceTo(quad[2]) / 4;
        return aligned.Zip(quad).All(pair => pair.First.DistanceTo(pair.Second) < reach) ? aligned : quad;
    }
}

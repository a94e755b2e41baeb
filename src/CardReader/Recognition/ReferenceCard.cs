using OpenCvSharp;

namespace VarnelApp.CardReader;

/// <summary>What is kept of a card's picture: corners to find it by, and a signature to tell it by.</summary>
internal sealed record ReferenceCard(string TargetID, Size Size, Features Features, Signature Signature)
{
    private const double LongSide = 280;

    /// <summary>Null when the bytes are not a picture that could be a card.</summary>
    public static ReferenceCard? Decode(string targetID, byte[] picture)
    {
        using var grey = picture.Length == 0 ? new Mat() : Cv2.ImDecode(picture, ImreadModes.Grayscale);
        if (grey.Empty() || Math.Max(grey.Width, grey.Height) > 4 * Math.Min(grey.Width, grey.Height))
        {
            return null;
        }

        var scale = LongSide / Math.Max(grey.Width, grey.Height);
        var size = new Size(Math.Round(grey.Width * scale), Math.Round(grey.Height * scale));
        using var small = grey.Resize(size, interpolation: InterpolationFlags.Area);

        // No camera shows a card as sharp as its file is.
        using var soft = small.GaussianBlur(default, 0.8);
        return new ReferenceCard(targetID, size, Features.Find(soft, count: 700, cornerThreshold: 10), Signature.Of(small));
    }
}

/*
 * Turns corner matches between one reference card and a frame into the card's outline. Locate
 * pairs descriptors through Match, fits a similarity with RANSAC, and uses that rough fit to
 * gather pairs for a homography. The homography's outline wins when Quad finds it plausible;
 * otherwise the rough one is tried, and null means that neither held up.
 */
using OpenCvSharp;

namespace VarnelApp.CardReader;

/// <summary>Finds where in a frame a card lies. Any card of the same design serves, since they share a frame.</summary>
internal static class CardLocator
{
    private const float MaxRatio = 0.85f;
    private const int MinInliers = 7;
    /// <summary>
    /// A homography has eight unknowns against the similarity's four, so it needs more pairs to pin
    /// it down.
    /// </summary>
    private const int MinInliersForPerspective = 12;

    /// <summary>The card's corners in the frame, clockwise from its top left; null when no plausible place is found.</summary>
    public static Point2f[]? Locate(ReferenceCard card, Features frame)
    {
        var matches = Match(card.Features, frame);
        if (matches.Count < MinInliers)
        {
            return null;
        }

        // A similarity needs only two good matches in a draw, so it is found even when nearly all are wrong.
        using var from = Mat.FromArray(matches.Select(match => match.From).ToArray());
        using var to = Mat.FromArray(matches.Select(match => match.To).ToArray());
        using var inliers = new Mat();
        // A similarity only turns, scales and shifts, so the corners of a tilted card stray from
        // it; the wide threshold still counts them as inliers.
        using var similarity = Cv2.EstimateAffinePartial2D(from, to, inliers, ransacReprojThreshold: 14);
        if (similarity is null || similarity.Empty() || inliers.CountNonZero() < MinInliers)
        {
            return null;
        }

        var corners = Quad.Of(card.Size);
        var rough = Array.ConvertAll(corners, corner => Apply(similarity, corner));
        // The tolerance grows with the card: a rough diagonal of 500 pixels allows 60.
        var reach = 0.12 * rough[0].DistanceTo(rough[2]);
        // Goes back to all the matches, not just the inliers, so that pairs displaced by
        // perspective can return.
        var near = matches.FindAll(match => Apply(similarity, match.From).DistanceTo(match.To) < reach);
        if (near.Count >= MinInliersForPerspective)
        {
            using var homography = Cv2.FindHomography(
                near.Select(match => (Point2d)new(match.From.X, match.From.Y)),
                near.Select(match => (Point2d)new(match.To.X, match.To.Y)),
                HomographyMethods.Ransac,
                ransacReprojThreshold: 5);
            if (!homography.Empty()
                && Cv2.PerspectiveTransform(corners, homography) is var exact
                && Quad.IsPlausible(exact, card.Size))
            {
                return exact;
            }
        }

        return Quad.IsPlausible(rough, card.Size) ? rough : null;
    }

    private static List<(Point2f From, Point2f To)> Match(Features card, Features frame)
    {
        List<(Point2f, Point2f)> matches = [];
        var seen = frame.Descriptors;
        for (var i = 0; i < card.Descriptors.Length; i++)
        {
            var wanted = card.Descriptors[i];
            // Both distances start at 256, so a frame without descriptors ends at 256 < 217.6,
            // which is false, and yields no match.
            var (nearest, least, second) = (0, Descriptor.Bits, Descriptor.Bits);
            for (var j = 0; j < seen.Length; j++)
            {
                var distance = wanted.DistanceTo(seen[j]);
                if (distance < second)
                {
                    (nearest, least, second) = distance < least ? (j, distance, least) : (nearest, least, distance);
                }
            }

            // The nearest must clearly beat the runner-up: with a second of 50 the limit is 42.5,
            // so 40 passes and 45 is dropped as ambiguous.
            if (least < MaxRatio * second)
            {
                matches.Add((card.Points[i].Pt, frame.Points[nearest].Pt));
            }
        }

        return matches;
    }

    private static Point2f Apply(Mat affine, Point2f p)
    {
        var m = affine.AsSpan<double>();
        return new Point2f((float)((m[0] * p.X) + (m[1] * p.Y) + m[2]), (float)((m[3] * p.X) + (m[4] * p.Y) + m[5]));
    }
}

/*
 * Draws synthetic camera frames from a picture of a card, singly or as a video. Of spoils the flat
 * card with glare and a thumb, warps it in a random pose onto a cluttered background, and sends
 * the whole through Degrade; Empty does the same without a card. The random draws stem from one
 * seeded generator, so frames repeat only if the same calls come in the same order. The caller
 * owns each returned Mat and must dispose of it.
 */
using OpenCvSharp;

namespace VarnelApp.Playtest;

/// <summary>Makes what a cheap camera sees of a card in someone's hand: tilt, blur, noise, glare, a thumb and clutter.</summary>
public sealed class CardPhotos(int seed)
{
    public const int Width = 640;
    public const int Height = 480;

    private const double MaxTiltDegrees = 35;
    /// <summary>
    /// In pixels, and also the distance at which the card keeps its size. A smaller value would
    /// make the perspective of a tilted card stronger.
    /// </summary>
    private const double FocalLength = 600;

    private readonly Random _random = new(seed);

    /// <summary>A frame with no card in it.</summary>
    public Mat Empty() => Degrade(Clutter());

    /// <summary>A frame in which the card is as tall as the given share of the frame, before it is tilted and turned.</summary>
    public Mat Of(byte[] picture, double heightShare)
    {
        using var card = Cv2.ImDecode(picture, ImreadModes.Color);
        // A share of 0.5 makes the card 240 pixels tall in the frame, and so 480 in the shrunk
        // copy.
        var height = heightShare * Height;

        // Shrunk to twice its size in the frame first, because warping does not average.
        var size = new Size(2 * height * card.Width / card.Height, 2 * height);
        Cv2.Resize(card, card, size, interpolation: InterpolationFlags.Area);
        // Glare and thumb go on before the warp, so that they tilt and turn with the card.
        AddGlare(card);
        AddThumb(card);
        // Clockwise from the top left, the same order as the corners in Pose. If the two differed,
        // the card would come out twisted or mirrored.
        Point2f[] corners = [new(0, 0), new(card.Width, 0), new(card.Width, card.Height), new(0, card.Height)];
        // The halves undo the doubled size of the shrunk copy, so the pose is in pixels of the
        // frame.
        using var pose = Cv2.GetPerspectiveTransform(corners, Pose(card.Width / 2.0, card.Height / 2.0));
        var frame = Clutter();
        // The transparent border leaves the pixels around the card as they are, which keeps the
        // clutter visible.
        Cv2.WarpPerspective(card, frame, pose, frame.Size(), borderMode: BorderTypes.Transparent);
        // Done to the whole frame, so that card and background share one light, blur and noise.
        return Degrade(frame);
    }

    /// <summary>Writes a video in which each card is held up in turn, for a second.</summary>
    public void Film(string path, params IEnumerable<byte[]> pictures)
    {
        const int FramesPerSecond = 15;
        using var video = new VideoWriter(path, FourCC.MJPG, FramesPerSecond, new Size(Width, Height));
        // Repeats each picture 15 times, which is a second of film. Each repeat gets a new pose,
        // background and thumb, so the card jumps from frame to frame.
        foreach (var picture in pictures.SelectMany(picture => Enumerable.Repeat(picture, FramesPerSecond)))
        {
            using var frame = Of(picture, Between(0.5, 0.7));
            video.Write(frame);
        }
    }

    public double Between(double low, double high) => double.Lerp(low, high, _random.NextDouble());

    /// <summary>
    /// Returns where the four corners of a card of this size land in the frame, after a random
    /// tilt, turn and shift.
    /// </summary>
    private Point2f[] Pose(double width, double height)
    {
        var tilt = double.DegreesToRadians(Between(0, MaxTiltDegrees));
        var (axis, turn) = (Between(0, Math.Tau), Between(0, Math.Tau));
        var outline = new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) }.Select(corner =>
        {
            // Turning the card before the tilt makes it tilt about a random line through its
            // centre, not only about the horizontal.
            var (x, y) = Rotate(corner.Item1 * width / 2, corner.Item2 * height / 2, axis);
            // The side that tilts away shrinks and the other grows: at 30 degrees, y = 100 gives
            // 600 / 650, about 0.92, and y = -100 gives 600 / 550, about 1.09.
            var perspective = FocalLength / (FocalLength + (y * Math.Sin(tilt)));
            return Rotate(x * perspective, y * Math.Cos(tilt) * perspective, turn);
        }).ToList();
        // Limits the centre so that the corners stay inside the frame. An outline from -100 to 120
        // allows centres from 100 to 520 across the 640 pixels.
        var centreX = Between(-outline.Min(p => p.X), Width - outline.Max(p => p.X));
        var centreY = Between(-outline.Min(p => p.Y), Height - outline.Max(p => p.Y));
        return [.. outline.Select(p => new Point2f((float)(p.X + centreX), (float)(p.Y + centreY)))];

        static (double X, double Y) Rotate(double x, double y, double angle) =>
            ((x * Math.Cos(angle)) - (y * Math.Sin(angle)), (x * Math.Sin(angle)) + (y * Math.Cos(angle)));
    }

    private void AddGlare(Mat card)
    {
        // Drawn on a tiny image of 28 rows by 20 columns, so that blurring and enlarging it to the
        // card's size gives a wide, soft spot.
        using var spot = new Mat(28, 20, MatType.CV_8UC3, Scalar.Black);
        spot.Circle((int)Between(0, 20), (int)Between(0, 28), (int)Between(2, 6), Scalar.All(Between(0, 170)), thickness: -1);
        Cv2.GaussianBlur(spot, spot, default, 2);
        Cv2.Resize(spot, spot, card.Size(), interpolation: InterpolationFlags.Cubic);
        // Add stops at 255, so strong glare washes the print out to white instead of wrapping
        // round to dark.
        Cv2.Add(card, spot, card);
    }

    private void AddThumb(Mat card)
    {
        var along = Between(0.15, 0.85);
        // The thumb comes in from the left, the right or the bottom edge. The 90 degrees point its
        // long axis into the card at the bottom. Its centre lies on the edge, so about half of it
        // falls outside and is cut off.
        var (x, y, angle) = _random.Next(3) switch { 0 => (0.0, along, 0), 1 => (1.0, along, 0), _ => (along, 1.0, 90) };
        // OpenCV takes these as half axes, so the thumb reaches 0.15 to 0.28 of the card's width
        // inwards.
        var size = new Size(card.Width * Between(0.15, 0.28), card.Width * 0.13);
        var centre = new Point(x * card.Width, y * card.Height);
        card.Ellipse(centre, size, angle + Between(-30, 30), 0, 360, new Scalar(120, 150, 205), thickness: -1);
    }

    private Mat Clutter()
    {
        var frame = new Mat(Height, Width, MatType.CV_8UC3, Colour());
        for (var thing = 0; thing < 45; thing++)
        {
            var at = new Point(Between(0, Width), Between(0, Height));
            // May lie outside the frame, in which case OpenCV draws only the part within it.
            var to = at + new Point(Between(-160, 160), Between(-160, 160));
            switch (_random.Next(4))
            {
                case 0:
                    frame.Rectangle(at, to, Colour(), thickness: -1);
                    break;
                case 1:
                    frame.Circle(at, (int)Between(6, 60), Colour(), thickness: -1, LineTypes.AntiAlias);
                    break;
                case 2:
                    frame.Line(at, to, Colour(), (int)Between(1, 7), LineTypes.AntiAlias);
                    break;
                default:
                    frame.PutText(
                        $"d{_random.Next(100)}", at, HersheyFonts.HersheyComplex, Between(0.5, 1.4), Colour(), 2,
                        LineTypes.AntiAlias);
                    break;
            }
        }

        return frame;
    }

    /// <summary>
    /// Changes the given frame in place and returns the same object, so there is no second Mat to
    /// dispose of.
    /// </summary>
    private Mat Degrade(Mat frame)
    {
        // Signed 16-bit values keep what goes beyond 0 to 255 until the end: 240 * 1.2 + 25 = 313
        // is cut to 255 only by the last conversion, after blur and noise.
        frame.ConvertTo(frame, MatType.CV_16SC3, Between(0.6, 1.2), Between(-10, 25));
        Cv2.GaussianBlur(frame, frame, default, Between(0.4, 1.3));
        using var noise = new Mat(frame.Size(), MatType.CV_16SC3);
        // Randn draws from OpenCV's own generator, so that one is seeded from _random to keep the
        // noise repeatable.
        Cv2.SetTheRNG((ulong)_random.NextInt64());
        Cv2.Randn(noise, Scalar.All(0), Scalar.All(Between(2, 8)));
        Cv2.Add(frame, noise, frame);
        frame.ConvertTo(frame, MatType.CV_8UC3);
        return frame;
    }

    private Scalar Colour()
    {
        // The channels stay within 40 of a common grey, which gives muted colours. The lowest sum
        // is -10, which becomes 0 when drawn.
        var grey = Between(30, 200);
        return new Scalar(grey + Between(-40, 40), grey + Between(-40, 40), grey + Between(-40, 40));
    }
}

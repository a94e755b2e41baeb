using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using VarnelApp.Engine;
using VarnelApp.Painting;
using VarnelApp.Toolkit;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Tests.Toolkit;

public sealed class RenderingTests
{
    private static readonly Color Red = new(1, 0, 0);

    // Red on the left and blue on the right, twice as wide as high.
    private static readonly SKImage Flag = MakeFlag();

    // A gold ring with a teal spoke, through which what lies under it shows.
    private static readonly SKImage Wheel = MakeWheel();

    private static Renderer Renderer => Display.Current.Renderer;

    [Fact]
    public void GraphicsDrawAsTheirSettingsSay()
    {
        (SceneObject Node, int X, int Y, uint Rgb)[] cases =
        [
            (Picture(new Sprite(Flag), ImageMode.Fit), 10, 10, 0x000000),
            (Picture(new Sprite(Flag), ImageMode.Fit), 10, 50, 0xFF0000),
            (Picture(new Sprite(Flag), ImageMode.Cover), 90, 2, 0x0000FF),
            (Picture(new Sprite(Flag), ImageMode.Cover), 105, 50, 0x000000),
            (Picture(new Sprite(Flag) { Border = new Insets(12, 2, 2, 2) }, ImageMode.Sliced), 20, 50, 0x0000FF),
            (Picture(new Sprite(Flag)).Configure<Image>(image => image.Saturation = 0), 10, 50, 0x4C4C4C),
            (Picture(new Sprite(Flag)).Tint(new Color(0.2f, 1, 1)), 10, 50, 0x330000),
            (Picture(new Sprite(Flag), ImageMode.Simple).Rotated(90), 50, 90, 0xFF0000),
            (Stack(Solid(Red).Faded(0.5f)).Faded(0.4f), 50, 50, 0x330000),
            (Filled(FillMethod.FromBottom), 50, 70, 0x000000),
            (Filled(FillMethod.FromBottom), 50, 80, 0xFF0000),
            (Filled(FillMethod.Arc()), 70, 30, 0xFF0000),
            (Filled(FillMethod.Arc()), 70, 70, 0x000000),
            (Stack(Solid(Red).Size(150)).Clipped(), 105, 50, 0x000000),
            (Stack(Solid(Red)).With(new Mask { IsOval = true }), 5, 5, 0x000000),
            (Stack(Solid(Red)).With(new Mask { IsOval = true }), 50, 5, 0xFF0000),
            (Painted((canvas, _) => canvas.Clear(SKColors.Red), overflow: 10), 105, 50, 0xFF0000),
        ];
        using var screen = new TestScreen(cases.Select((entry, i) => entry.Node.Place(i % 6 * 200, i / 6 * 200, 100, 100)));
        Renderer.Draw();

        Assert.Equal(
            cases.Select(entry => $"{entry.Rgb:X6}"),
            cases.Select((entry, i) =>
                $"{(uint)Renderer.Frame.GetPixel((i % 6 * 200) + entry.X, (i / 6 * 200) + entry.Y) & 0xFFFFFF:X6}"));

        static SceneObject Filled(FillMethod method) =>
            Solid(Red).Configure<Image>(image => (image.FillMethod, image.FillAmount) = (method, 0.25f));
    }

    [Fact]
    public void APictureIsPaintedOnlyWhenSeenAndAgainOnlyWhenItMustBe()
    {
        var paints = 0;
        Painter painter = (canvas, _) =>
        {
            paints++;
            canvas.Clear(SKColors.White);
        };
        using var screen = new TestScreen(Painted(painter).Size(100).As(out Drawing drawing));
        screen.Player.Click(drawing);
        Assert.Equal(0, paints);

        Renderer.Draw();
        screen.Player.Tick();
        Assert.Empty(Renderer.Draw());

        (drawing.Color, drawing.FillAmount, drawing.Transform.Offset) = (Red, 0.5f, new Vector2(10, 0));
        Assert.Equal([SKRectI.Create(633, 334, 110, 100)], Renderer.Draw());
        Assert.Equal(1, paints);

        drawing.Object.ScaleTo(2, 0.5f);
        for (var i = 0; i < 30; i++)
        {
            screen.Player.Tick();
            Renderer.Draw();
        }

        Assert.Equal(2, paints);
        drawing.Repaint();
        Renderer.Draw();
        Assert.Equal(3, paints);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RedrawingOnlyWhatChangedGivesTheSamePictureAsDrawingItAll(int seed)
    {
        var (patched, whole) = (Shuffle(seed, drawEachStep: true), Shuffle(seed, drawEachStep: false));

        // Smoothed edges may differ a little where a clip cuts through them.
        Assert.InRange(patched.Zip(whole).Count(pair => Math.Abs(pair.First - pair.Second) > 64), 0, 20);
    }

    // What lies under a turning picture is copied from a backdrop while it keeps still, and must be laid anew once it changes.
    // The box around a turning square grows and shrinks, and the backdrop serves all of it.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void WhatTurnsOverAStillGroundLooksAsIfAllWereDrawnAgain(bool groundMoves, bool square)
    {
        var patched = TurnOverGround(groundMoves, square, drawEachStep: true);
        var whole = TurnOverGround(groundMoves, square, drawEachStep: false);

        Assert.InRange(patched.Zip(whole).Count(pair => Math.Abs(pair.First - pair.Second) > 16), 0, 20);
    }

    // Inside a still plate's opaque disc the frame is left as it was while a wheel turns under it, until what lies on the plate
    // changes, goes or moves away, or is drawn by the library, which would lay it there again.
    [Theory]
    [InlineData("stays")]
    [InlineData("changes")]
    [InlineData("goes")]
    [InlineData("moves off")]
    [InlineData("is half filled")]
    public void WhatAStillPlateKeepsOverATurningPictureLooksAsIfAllWereDrawnAgain(string badge)
    {
        var patched = TurnUnderPlate(badge, drawEachStep: true);
        var whole = TurnUnderPlate(badge, drawEachStep: false);

        Assert.InRange(patched.Zip(whole).Count(pair => Math.Abs(pair.First - pair.Second) > 16), 0, 20);
    }

    // While a picture turns, the box around it grows and shrinks; the backdrop under it is painted over all the square it turns
    // in, so that it serves every angle, until something under it changes, which is seen to even beyond the box it has now.
    [Fact]
    public void ABackdropServesAPictureTurningInItsSquareAndTheFramesLookAsIfAllWereDrawnAgain()
    {
        var (frames, bands) = TurnSquareOverBadge(steps: 12, drawEachStep: true);

        for (var step = 0; step < frames.Count; step++)
        {
            var whole = TurnSquareOverBadge(steps: step + 1, drawEachStep: false).Frames[^1];
            var differ = whole.Zip(frames[step]).Count(pair => pair.First != pair.Second);
            Assert.True(differ == 0, $"At step {step + 1}, {differ} differ.");
        }

        // Large redraws are shared among threads, but what is copied from a backdrop is kept to one. After the first frame,
        // the second notes what stays under the turning picture and the third paints it; the same again once the badge has
        // changed.
        Assert.Equal([1, 1, 1, 1, 1], bands[3..8]);
        Assert.Equal(1, bands[^1]);
    }

    // Band edges cut through every kind of item: pictures laid straight, turned, stretched, tinted and faded, fills, shapes
    // and text that the library draws, sparks, a disc that hides what turns under it, and a backdrop.
    [Theory]
    [InlineData(0)]
    [InlineData(23)]
    public void ALargeRedrawSharedAmongThreadsIsTheFrameDrawnOnOne(float degrees)
    {
        var (whole, wholeBands) = DrawnEverything(degrees, threads: 1);
        var (banded, bands) = DrawnEverything(degrees, threads: 4);

        Assert.Equal((1, 24), (wholeBands, bands));
        Assert.True(whole.AsSpan().SequenceEqual(banded), $"{whole.Zip(banded).Count(pair => pair.First != pair.Second)} differ");
    }

    [Fact]
    public void StillPlatesOverLargeTurningRedrawsSharedAmongThreadsAreKeptAsOnOne()
    {
        // Two areas, then one, then one through a backdrop, each large enough to be shared, with a still plate over turning rays
        // in each.
        var (whole, _) = TurnedUnderStillPlates(threads: 1);
        var (banded, bands) = TurnedUnderStillPlates(threads: 4);

        Assert.All(bands, count => Assert.True(count > 1, $"Drawn in {count} band."));
        Assert.True(whole.AsSpan().SequenceEqual(banded), $"{whole.Zip(banded).Count(pair => pair.First != pair.Second)} differ");
    }

    [Theory]
    [InlineData(17, 1)]
    [InlineData(200, 1.5f)]
    public void ATurnedPictureKeepsAllOfItsScatteredMarks(float degrees, float scale)
    {
        SKPoint[] marks = [new(4, 4), new(290, 20), new(150, 100), new(60, 190), new(170, 110)];
        using var paint = new SKPaint { Color = SKColors.White };
        var picture = Painted((canvas, _) => Array.ForEach(marks, mark => canvas.DrawCircle(mark, 3, paint)));
        using var screen = new TestScreen(picture.Size(300, 200).Rotated(degrees).Scaled(scale));
        Renderer.Draw();

        Assert.All(marks, mark =>
        {
            var point = Vector2.Transform(new Vector2(mark.X - 150, 100 - mark.Y), picture.Transform.LocalToScreen);
            Assert.Equal(SKColors.White, Renderer.Frame.GetPixel((int)point.X, (int)(768 - point.Y)));
        });
        Assert.InRange(Renderer.Frame.Pixels.Sum(pixel => pixel.Red / 255f) / (scale * scale * marks.Length), 31.5, 32.5);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 0.83f)]
    [InlineData(33, 1.3f)]
    public void TheQuickWayOfLayingAPictureAgreesWithTheDrawingLibrarys(float degrees, float scale)
    {
        using var paint = new SKPaint { Color = SKColors.Orange.WithAlpha(200), IsAntialias = true };
        var disc = Painted((canvas, _) => canvas.DrawCircle(30, 26, 25, paint)).Size(61, 53).Rotated(degrees).Faded(0.8f);
        var frame = Stack(disc.Scaled(scale)).Size(300);
        using var screen = new TestScreen(Solid(new Color(0.1f, 0.4f, 0.9f)), frame);
        AssertDrawnAsTheLibraryDrawsIt(frame);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(29, 1)]
    [InlineData(29, 0.6f)]
    public void WhatAnOpaqueDiscHidesIsSkippedAndAllElseIsDrawnAsTheLibraryDrawsIt(float degrees, float plateAlpha)
    {
        // White rays turn under a black plate whose rim is half clear, and whose shadow to one side makes its picture
        // lopsided about the centre that the hidden disc is measured from.
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var rim = new SKPaint { Color = SKColors.Black.WithAlpha(128), IsAntialias = true };
        using var black = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        var rays = Painted((canvas, size) =>
        {
            canvas.DrawCircle(size.Width / 2, size.Height / 2, 70, white);
            canvas.DrawRect(size.Width / 2 - 4, size.Height / 2 - 95, 8, 190, white);
        });
        var plate = Painted((canvas, size) =>
        {
            canvas.DrawCircle(size.Width / 2 + 30, size.Height / 2 + 12, 50, rim);
            canvas.DrawCircle(size.Width / 2, size.Height / 2, 48, rim);
            canvas.DrawCircle(size.Width / 2, size.Height / 2, 40, black);
        }, overflow: 40);
        var token = Stack(rays.Size(200).Rotated(degrees), plate.Size(100).Faded(plateAlpha)).Size(200);
        using var screen = new TestScreen(Solid(new Color(0.1f, 0.4f, 0.9f)), token);
        AssertDrawnAsTheLibraryDrawsIt(token);
    }

    [Theory]
    [InlineData(0, 1, 1, 1)]
    [InlineData(0.4f, 0.8f, 0.9f, 0.7f)]
    [InlineData(1, 0.5f, 1, 0.25f)]
    public void ATintedPictureIsColouredExactlyAsTheDrawingLibrarysColourMatrixColoursIt(
        float saturation, float red, float green, float blue)
    {
        // Every kind of premultiplied pixel, clear and opaque ones included, on black, where laying them changes nothing.
        var random = new Random(3);
        using var speckles = new SKBitmap(64, 64, SKColorType.Bgra8888, SKAlphaType.Premul);
        foreach (var (x, y) in Enumerable.Range(0, 64 * 64).Select(i => (i % 64, i / 64)))
        {
            var alpha = (x % 4) switch { 0 => 0, 1 => 255, _ => random.Next(256) };
            var first = (byte)random.Next(256);
            speckles.SetPixel(x, y, new SKColor(first, (byte)random.Next(256), (byte)random.Next(256), (byte)alpha));
        }

        using var picture = SKImage.FromBitmap(speckles);
        var speckled = Painted((canvas, _) => canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default));
        using var screen = new TestScreen(speckled.Place(100, 100, 64, 64).Tint(new Color(red, green, blue))
            .Configure<Drawing>(drawing => drawing.Saturation = saturation));
        Renderer.Draw();

        var grey = new Vector3(0.299f, 0.587f, 0.114f) * (1 - saturation);
        var (r, g, b) = ((grey + (Vector3.UnitX * saturation)) * red, (grey + (Vector3.UnitY * saturation)) * green,
            (grey + (Vector3.UnitZ * saturation)) * blue);
        using var filter = SKColorFilter.CreateColorMatrix(
            [r.X, r.Y, r.Z, 0, 0, g.X, g.Y, g.Z, 0, 0, b.X, b.Y, b.Z, 0, 0, 0, 0, 0, 1, 0]);
        using var expected = new SKBitmap(64, 64, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(expected))
        {
            using var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
            canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default, paint);
        }

        // Read as stored: the frame is opaque, and the picture premultiplied.
        var library = MemoryMarshal.Cast<byte, uint>(expected.GetPixelSpan()).ToArray();
        Assert.Equal(
            library.Select(pixel => pixel & 0xFFFFFF),
            Enumerable.Range(0, 64 * 64).Select(i => (uint)Renderer.Frame.GetPixel(100 + (i % 64), 100 + (i / 64)) & 0xFFFFFF));
    }

    // A token sent to a new scale by a tween has its picture there painted on another thread while it goes; one whose scale is
    // set frame by frame has it painted when it arrives. After a long rest the picture is let go, and painted so again. Each
    // frame on the way and after shows the same either way.
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2000, 2, 3)]
    public void APicturePaintedAheadIsTheOneTheFramesShowWhenTheirObjectGetsThere(int rest, int aheadPaints, int framePaints)
    {
        var ahead = StepForward(tweened: true, rest);
        var inFrame = StepForward(tweened: false, rest);

        Assert.Equal((1, aheadPaints), (ahead.OnFrameThread, ahead.Elsewhere));
        Assert.Equal((framePaints, 0), (inFrame.OnFrameThread, inFrame.Elsewhere));
        Assert.Equal(inFrame.Steps.Count, ahead.Steps.Count);
        Assert.All(ahead.Steps.Zip(inFrame.Steps), pair => Assert.True(pair.First.AsSpan().SequenceEqual(pair.Second)));
        Assert.True(ahead.Arrivals[^1].AsSpan().SequenceEqual(inFrame.Arrivals[^1]));
    }

    // What fails on the painting thread is painted again by the frame that needs it, where the failure is reported.
    [Fact]
    public void APictureThatFailsAheadIsPaintedByTheFrameThatNeedsIt()
    {
        var paints = 0;
        var faulty = new Sprite((_, _) =>
        {
            Interlocked.Increment(ref paints);
            throw new InvalidOperationException("smudge");
        });
        using var screen = new TestScreen(Stack(Picture(faulty).Size(100)).Place(100, 100, 100, 100).As(out var token));
        Renderer.Draw();
        token.ScaleTo(2, 0.25f);
        for (var frame = 0; frame < 25; frame++)
        {
            screen.Player.Tick();
            Renderer.Draw();
        }

        screen.ExpectError("smudge");
        Assert.Equal((3, 2), (paints, Renderer.PaintCount));
    }

    [Fact]
    public void AFaultyPainterIsLoggedAndTheRestIsDrawnToTheFile()
    {
        using var folder = new TempFolder();
        using var screen = new TestScreen(Painted((_, _) => throw new InvalidOperationException("smudge")), Solid(Red).Size(10));
        screen.Player.Screenshot(folder["shot.png"]);
        screen.ExpectError("smudge");

        var file = File.ReadAllBytes(folder["shot.png"]);
        Assert.Equal(SKColors.Red, Sprite.Decode(file).Pixels!.PeekPixels().GetPixelColor(683, 384));
        Assert.Throws<InvalidDataException>(() => Sprite.Decode(file.AsSpan(0, file.Length / 2)));
        Assert.Throws<InvalidDataException>(() => Sprite.Decode("not a picture"u8));
    }

    [Fact]
    public void ParticlesFlyAndLeaveAStillScreenBehind()
    {
        var effect =
            new ParticleEffect { Burst = 1, Lifetime = (1, 1), Speed = (100, 100), Direction = (90, 90), StartColor = Red };
        using var screen = new TestScreen(new SceneObject("Sparks", new ParticleEmitter(effect)));
        screen.Player.Tick(15);
        Renderer.Draw();
        Assert.True(Renderer.Frame.GetPixel(683, 334).Red > 100);

        screen.Player.Run(1);
        Renderer.Draw();
        screen.Player.Tick();
        Assert.Empty(Renderer.Draw());
        Assert.Equal(SKColors.Black, Renderer.Frame.GetPixel(683, 334));
    }

    [Fact]
    public void AnAnimatorHoldsAClipsEndAndFadesBackToRest()
    {
        var animator = new Animator { ["Lunge"] = new AnimationClip(0.5f, t => new Pose { Offset = new Vector2(60 * t, 0) }) };
        using var screen = new TestScreen(Stack().With(animator));
        animator.Play("Lunge");
        screen.Player.Run(1);
        animator.CrossFade("Rest", 0.2f);
        screen.Player.Tick(3);
        Assert.Equal(30, animator.Transform.Offset.X, precision: 1);

        screen.Player.Tick(4);
        Assert.Equal(Vector2.Zero, animator.Transform.Offset);
    }

    private static void AssertDrawnAsTheLibraryDrawsIt(SceneObject frame)
    {
        Renderer.Draw(sharp: true);
        var quick = Renderer.Frame.Bytes;

        // What lies in a rounded mask is left to the library.
        frame.Clipped(cornerRadius: 5);
        Assert.NotEmpty(Renderer.Draw(sharp: true));

        Assert.InRange(quick.Zip(Renderer.Frame.Bytes, (ours, theirs) => Math.Abs(ours - theirs)).Max(), 0, 12);
    }

    private static (byte[] Frame, int Bands) DrawnEverything(float degrees, int threads)
    {
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var black = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        var (flag, wheel) = (new Sprite(Flag), new Sprite(Wheel));
        var rays = Painted((canvas, size) => canvas.DrawRect(size.Width / 2 - 6, 0, 12, size.Height, white));
        var plate = Painted((canvas, size) => canvas.DrawCircle(size.Width / 2, size.Height / 2, 40, black));
        var sparks = new ParticleEmitter(new ParticleEffect
        {
            Burst = 40,
            Lifetime = (2, 2),
            Speed = (40, 160),
            Direction = (0, 360),
            StartColor = Red,
        });
        using var screen = new TestScreen(
            Picture(flag, ImageMode.Sliced),
            Solid(new Color(0.1f, 0.4f, 0.9f)).Place(40, 30, 500, 300).Rotated(degrees / 4),
            Picture(wheel, ImageMode.Simple).Place(300, 60, 440, 440).Rotated(degrees + 11).Faded(0.7f).As(out var turning),
            Picture(wheel, ImageMode.Simple).Place(700, 80, 260, 200).Tint(new Color(0.3f, 1, 0.6f)),
            Picture(flag).Place(620, 380, 400, 200).Configure<Image>(image => image.Saturation = 0.3f).Faded(0.5f),
            Stack(rays.Size(220).Rotated(degrees + 40), plate.Size(100)).Place(900, 300, 220, 220),
            Painted((canvas, size) => canvas.DrawOval(SKRect.Create(size), white)).Place(100, 420, 240, 240)
                .Configure<Drawing>(drawing => (drawing.FillMethod, drawing.FillAmount) = (FillMethod.Arc(), 0.6f)),
            Stack(Picture(flag).Size(300)).Place(420, 450, 180, 180).Clipped(cornerRadius: 30),
            new SceneObject("Caption", new Label(new Font("Body", new FontFace(Fonts.Get(Face.Body))))
            {
                Text = "Every kind of item",
                FontSize = 40,
                Color = new Color(1, 0.9f, 0.5f),
            }).Place(60, 650, 700, 60).Rotated(degrees / 8),
            new SceneObject("Sparks", sparks).Place(1100, 560, 10, 10),
            Solid(new Color(0.9f, 0.3f, 0.1f)).Place(0.4f, 200.3f, 1366, 333.5f).Faded(0.35f));
        screen.Player.Tick(20);
        Renderer.Threads = threads;
        Renderer.Draw(sharp: true);
        var bands = Renderer.BandCount;

        // Then the wheel turns alone, over a backdrop that the second turn paints and the third copies.
        for (var turn = 1; turn <= 3; turn++)
        {
            turning.Rotated(degrees + 11 + (turn * 9));
            Renderer.Draw(sharp: true);
        }

        return (Renderer.Frame.Bytes, bands);
    }

    private static (byte[] Frame, List<int> Bands) TurnedUnderStillPlates(int threads)
    {
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var black = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        SceneObject Rays() => Painted((canvas, size) =>
        {
            canvas.DrawRect(size.Width / 2 - 20, 0, 40, size.Height, white);
            canvas.DrawRect(0, size.Height / 2 - 20, size.Width, 40, white);
        });
        SceneObject Plate() =>
            Painted((canvas, size) => canvas.DrawCircle(size.Width / 2, size.Height / 2, size.Width / 2, black));
        SceneObject Token(float x, out SceneObject turning) =>
            Stack(Rays().Size(560).Rotated(5).As(out turning), Plate().Size(300)).Place(x, 100, 560, 560);
        using var screen = new TestScreen(
            Picture(new Sprite(Flag), ImageMode.Sliced),
            Picture(new Sprite(Wheel), ImageMode.Simple).Place(0, 0, 1366, 700).Faded(0.5f),
            Token(20, out var left),
            Token(790, out var right));
        Renderer.Threads = threads;
        Renderer.Draw(sharp: true);
        List<int> bands = [];
        for (var turn = 1; turn <= 5; turn++)
        {
            left.Rotated(5 + (turn * 7));
            if (turn < 3)
            {
                right.Rotated(5 - (turn * 7));
            }

            Renderer.Draw(sharp: true);
            bands.Add(Renderer.BandCount);
        }

        // The last turn is copied from the backdrop that the one before painted, which is kept to one thread.
        return (Renderer.Frame.Bytes, bands[..4]);
    }

    private static (List<byte[]> Frames, List<int> Bands) TurnSquareOverBadge(int steps, bool drawEachStep)
    {
        using var teal = new SKPaint { Color = SKColors.Teal.WithAlpha(160), IsStroke = true, StrokeWidth = 8 };
        var turning = Painted((canvas, size) => canvas.DrawRect(4, 4, size.Width - 8, size.Height - 8, teal)).Size(400);

        // In a corner of the square that the picture turns in, beyond the box it has at its first angles.
        var badge = Picture(new Sprite(Flag)).Size(50, 30).Faded(0.7f);
        badge.Transform.Offset = new Vector2(-240, 240);
        using var screen = new TestScreen(
            Picture(new Sprite(Flag), ImageMode.Sliced),
            Stack(Picture(new Sprite(Wheel), ImageMode.Simple).Size(200), badge, turning).Place(383, 84, 600, 600));
        Renderer.Threads = 4;
        var (frames, bands) = (new List<byte[]>(), new List<int>());
        for (var step = 1; step <= steps; step++)
        {
            turning.Rotated(step * 5);
            if (step == 9)
            {
                badge.Tint(new Color(0.2f, 1, 0.4f));
            }

            if (drawEachStep || step == steps)
            {
                Renderer.Draw(sharp: true);
                (frames, bands) = ([.. frames, Renderer.Frame.Bytes], [.. bands, Renderer.BandCount]);
            }
        }

        return (frames, bands);
    }

    /// <summary>
    /// A token grows to twice its size and, given a rest, goes back, rests and grows again, beside something that turns so
    /// that every frame is drawn; its scale is tweened, or set in each frame to the same values. The left of the frames of the
    /// first step forward, that of the frame at the end of each move, and how many times its picture was painted on the
    /// frame's thread and elsewhere.
    /// </summary>
    private static (List<byte[]> Steps, List<byte[]> Arrivals, int OnFrameThread, int Elsewhere) StepForward(
        bool tweened, int rest)
    {
        const int MoveFrames = 25;
        var (frameThread, onFrameThread, elsewhere) = (Environment.CurrentManagedThreadId, 0, 0);
        using var gold = new SKPaint { Color = SKColors.Gold, IsAntialias = true };
        var face = new Sprite((canvas, size) =>
        {
            _ = Environment.CurrentManagedThreadId == frameThread
                ? Interlocked.Increment(ref onFrameThread)
                : Interlocked.Increment(ref elsewhere);
            canvas.DrawCircle(size.Width / 2, size.Height / 3, size.Width * 0.4f, gold);
        });
        var token = Stack(Picture(face).Size(100)).Place(100, 100, 100, 100);
        using var screen = new TestScreen(
            token, Picture(new Sprite(Wheel)).Place(900, 100, 80, 80).With(new ConstantRotation(90)));
        var (steps, arrivals) = (new List<byte[]>(), new List<byte[]>());
        Move(1, 5);
        Move(2, MoveFrames, steps);
        if (rest > 0)
        {
            Move(1, MoveFrames + rest);
            Move(2, MoveFrames);
        }

        return (steps, arrivals, onFrameThread, elsewhere);

        void Move(float scale, int frames, List<byte[]>? shown = null)
        {
            var (from, painted) = (token.Transform.Scale, elsewhere);
            _ = tweened
                ? token.ScaleTo(scale, 0.25f)
                : Tween.Run(token, 0.25f, t => token.Transform.Scale = Vector2.Lerp(from, new Vector2(scale), t));
            for (var frame = 0; frame < frames; frame++)
            {
                screen.Player.Tick();
                Renderer.Draw();
                shown?.Add(LeftOf(Renderer.Frame));

                // Taken by a frame before another thread has begun it, the picture would be painted by that frame.
                _ = frame == 0 && tweened && scale == 2
                    && SpinWait.SpinUntil(() => Volatile.Read(ref elsewhere) > painted, TimeSpan.FromSeconds(20));
            }

            arrivals.Add(LeftOf(Renderer.Frame));
        }
    }

    // The part of the frame left of its middle.
    private static byte[] LeftOf(SKBitmap frame)
    {
        var (row, half) = (frame.RowBytes, frame.Width / 2 * 4);
        var pixels = frame.GetPixelSpan();
        var left = new byte[frame.Height * half];
        for (var y = 0; y < frame.Height; y++)
        {
            pixels.Slice(y * row, half).CopyTo(left.AsSpan(y * half));
        }

        return left;
    }

    private static byte[] Shuffle(int seed, bool drawEachStep)
    {
        var random = new Random(seed);
        var sprite = new Sprite(Flag);
        SceneObject[] nodes = [.. Enumerable.Range(0, 12).Select(i => (i % 2 == 0 ? Solid(Red) : Picture(sprite)).Size(120))];
        Action<SceneObject>[] changes =
        [
            node => node.Transform.Offset = new Vector2(random.Next(-150, 150), random.Next(-100, 100)) * 0.7f,
            node => node.SetSiblingIndex(random.Next(12)),
            node => node.SetActive(random.Next(4) > 0),
            node => node.Tint(Color.FromRgb((uint)random.Next(), random.Next(1, 3) / 2f)),
            node => node.Rotated(random.Next(3) * 20).Scaled(random.Next(2, 5) / 3f),
            node => node.Size(random.Next(20, 200)),
            node => node.Require<Image>().FillAmount = random.Next(5) / 4f,
            node => node.Parent!.Clipped(random.Next(2) * 80),
        ];
        using var screen = new TestScreen(Stack(nodes).Size(400, 300));
        screen.Player.Resize(800, 450);
        for (var step = 0; step < 150; step++)
        {
            changes[random.Next(changes.Length)](nodes[random.Next(nodes.Length)]);
            if (drawEachStep)
            {
                Renderer.Draw(sharp: true);
            }
        }

        Renderer.Draw(sharp: true);
        return Renderer.Frame.Bytes;
    }

    private static byte[] TurnOverGround(bool groundMoves, bool square, bool drawEachStep)
    {
        // Under the square the ground is as large, so that what the backdrop kept before it changed is wrong everywhere.
        var ground = Picture(new Sprite(Flag)).Size(square ? 140 : 30).Faded(0.6f);
        using var frame = new SKPaint { Color = SKColors.Teal.WithAlpha(160), IsStroke = true, StrokeWidth = 6 };
        // A disc reaches as far at every turn, so the area redrawn stays the same while it turns; a square's does not.
        var turning = square
            ? Painted((canvas, size) => canvas.DrawRect(4, 4, size.Width - 8, size.Height - 8, frame)).Size(120)
            : Picture(new Sprite(Wheel), ImageMode.Simple).Size(120);
        using var screen = new TestScreen(Stack(Picture(new Sprite(Flag), ImageMode.Sliced), ground, turning).Size(400, 300));
        screen.Player.Resize(800, 450);
        for (var step = 0; step < 12; step++)
        {
            // The square's box shrinks, so that the backdrop is painted small, and then grows past it.
            turning.Rotated(square ? Math.Max(40 - (step * 5), (step - 8) * 10) : step * 7);
            if (step == 6)
            {
                ground.Tint(new Color(0.2f, 1, 0.4f));
                ground.Transform.Offset = groundMoves ? new Vector2(8, -5) : Vector2.Zero;
            }

            if (drawEachStep)
            {
                Renderer.Draw(sharp: true);
            }
        }

        Renderer.Draw(sharp: true);
        return Renderer.Frame.Bytes;
    }

    private static byte[] TurnUnderPlate(string badgeDoes, bool drawEachStep)
    {
        using var black = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        var plate = Painted((canvas, size) => canvas.DrawCircle(size.Width / 2, size.Height / 2, 76, black)).Size(160);
        var badge = Picture(new Sprite(Flag)).Size(60).Faded(0.6f);
        var turning = Picture(new Sprite(Wheel), ImageMode.Simple).Size(240);
        using var screen = new TestScreen(
            Stack(Picture(new Sprite(Flag), ImageMode.Sliced), turning, plate, badge).Size(400, 300));
        screen.Player.Resize(800, 450);
        badge.Require<Image>().FillAmount = badgeDoes == "is half filled" ? 0.5f : 1;
        for (var step = 0; step < 12; step++)
        {
            turning.Rotated(step * 7);
            if (step == 6 && badgeDoes == "changes")
            {
                badge.Tint(new Color(0.2f, 1, 0.4f));
            }
            else if (step == 6 && badgeDoes == "goes")
            {
                badge.SetActive(false);
            }
            else if (step == 6 && badgeDoes == "moves off")
            {
                badge.Transform.Offset = new Vector2(150, 0);
            }

            if (drawEachStep)
            {
                Renderer.Draw(sharp: true);
            }
        }

        Renderer.Draw(sharp: true);
        return Renderer.Frame.Bytes;
    }

    private static SKImage MakeWheel()
    {
        using var bitmap = new SKBitmap(64, 64);
        bitmap.Erase(SKColors.Transparent);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.Gold, IsAntialias = true, IsStroke = true, StrokeWidth = 3 };
        canvas.DrawCircle(32, 32, 29, paint);
        paint.IsStroke = false;
        paint.Color = SKColors.Teal;
        canvas.DrawRect(30, 4, 4, 28, paint);
        return SKImage.FromBitmap(bitmap);
    }

    private static SKImage MakeFlag()
    {
        using var bitmap = new SKBitmap(20, 10);
        bitmap.Erase(SKColors.Red);
        bitmap.Erase(SKColors.Blue, SKRectI.Create(10, 0, 10, 10));
        return SKImage.FromBitmap(bitmap);
    }
}

/*
 * Builds a battle screen and keeps it busy frame after frame. Build makes the component and the
 * tree together: Side and Token paint the two rows and record each token with its health bar in
 * _tokens, and the component is attached once the tree exists. From then on Update moves the
 * pointer each frame and at intervals picks one recorded token for a hit. Calm switches off that
 * loop and the rotations.
 */
using System.Numerics;
using SkiaSharp;
using VarnelApp.Engine;
using VarnelApp.Painting;
using VarnelApp.Toolkit;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Benchmarks;

/// <summary>Six painted tokens against six: rays and rings turning, hits landing, and the pointer on the move.</summary>
internal sealed class BusyScreen : Component
{
    private const int FramesBetweenHits = 12;
    private const float TokenSize = 160;

    private static readonly Font Body = new("Body", new FontFace(Fonts.Get(Face.Bold)));
    private static readonly ParticleEffect Sparks = new() { Burst = 40, StartColor = Color.FromRgb(0xFFB84A), Glows = true };

    /// <summary>
    /// Filled by Token while the rows are built. Update takes a remainder by its count, so it must
    /// not be empty by then.
    /// </summary>
    private readonly List<(SceneObject Token, Graphic Health)> _tokens = [];
    /// <summary>
    /// Set through the out argument in Build before the component is attached, so Update can rely
    /// on it.
    /// </summary>
    private Label _message = null!;

    public static SceneObject Build()
    {
        var screen = new BusyScreen();
        return Screen(
            Painted(PaintBackdrop),
            screen.Side(hostile: true).Place(0, 54, 1366, TokenSize),
            Stack(Panel(), Text("The battle begins", 30).As(out screen._message)).Place(283, 250, 800, 64),
            screen.Side(hostile: false).Place(0, 400, 1366, TokenSize),
            Row(16, Enumerable.Range(1, 6).Select(Ability)).Place(0, 630, 1366, 76)).With(screen);
    }

    /// <summary>Lets everything come to rest.</summary>
    public void Calm()
    {
        // Tweens already running are left alone; the last fade still removes its number and
        // sparks.
        Enabled = false;
        Object.GetAllInChildren<ConstantRotation>().ForEach(rotation => rotation.Enabled = false);
    }

    protected override void Update()
    {
        var frame = Clock.Current.FrameCount;
        UserInput.Current.MovePointer(new Vector2(frame * 23 % 1920, 140));
        if (frame % FramesBetweenHits != 0)
        {
            return;
        }

        // Steps of 5 share no factor with twelve tokens, so each is hit once before one is hit
        // again: 0, 5, 10, 3, 8, 1 and so on.
        var (token, health) = _tokens[frame / FramesBetweenHits * 5 % _tokens.Count];
        var damage = Device.Current.Random.Range(1, 20);
        _message.Text = $"Blow {frame / FramesBetweenHits} lands for <color=#E8483C>{damage}</color> damage";
        // Counted from a full bar and not from the last blow, so blows do not add up: damage 5
        // goes to 0.75.
        health.FillTo(1 - (damage / 20f), 0.3f).Eased(Ease.OutQuad);
        // The sine is zero at t = 0 and t = 1 with three full swings between, so a complete shake
        // ends where it began.
        Tween.Run(token, 0.4f, t => token.Transform.Offset = new Vector2(6 * MathF.Sin(t * 6 * MathF.PI), 0));
        var sparks = token.AddChild(new SceneObject("Sparks", new ParticleEmitter(Sparks)));
        var tally = token.AddChild(Text($"-{damage}", 50).At(Anchor.Center).Scaled(1.4f));
        tally.ScaleTo(1, 0.2f);
        tally.OffsetTo(new Vector2(0, 40), 1);
        // The end of the fade removes both children; without it each hit would leave two more on
        // the token.
        tally.FadeTo(0, 1).OnComplete(tally.Destroy).OnComplete(sparks.Destroy);
    }

    private static SceneObject Text(string text, int size) => new("Text", new Label(Body) { Text = text, FontSize = size });

    private static SceneObject Panel() => Painted((canvas, size) => PanelPainter.Dark(canvas, SKRect.Create(size)), overflow: 40);

    private static SceneObject Ability(int number) =>
        Painted((canvas, size) => ButtonPainter.Bar(canvas, SKRect.Create(size)), overflow: 16)
            .With(new Button())
            .Containing(Text($"Ability {number}", 24))
            .Size(190, 56);

    /// <summary>
    /// Puts the origin at the middle of the layer, so the token painters can draw around 0, 0.
    /// </summary>
    private static SceneObject Layer(Action<SKCanvas> paint) =>
        Painted((canvas, size) => canvas.At(size.Width / 2, size.Height / 2, 1, () => paint(canvas)), overflow: 12);

    private static void PaintRays(SKCanvas canvas) => TokenPainter.Rays(canvas, 0, 0, 66, Palette.Lantern);

    private static void PaintBackdrop(SKCanvas canvas, SKSize size)
    {
        using var sky = SKShader.CreateLinearGradient(
            default, new(0, size.Height), [Palette.Slate, Palette.Ink], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = sky };
        canvas.DrawPaint(paint);
    }

    private SceneObject Side(bool hostile) =>
        Row(42, Enumerable.Range(0, 6).Select(place => Token(hostile, acts: !hostile && place == 2)));

    private SceneObject Token(bool hostile, bool acts)
    {
        // A null stands for a layer this token lacks: only the acting hero has rays, and only foes
        // have a ring.
        var token = Stack(
            acts ? Layer(PaintRays).Size(260).With(new ConstantRotation(9)) : null,
            Layer(canvas => TokenPainter.Plate(canvas, hostile)),
            Layer(canvas => TokenPainter.Bar(canvas, left: true, 1, Palette.Health)).As(out Graphic health),
            Layer(canvas => TokenPainter.Bar(canvas, left: false, 1, Palette.Armour)),
            Layer(canvas => canvas.Glyph(hostile ? "wolf-head" : "barbute", 0, 0, 90, Palette.Ivory)),
            Layer(canvas => TokenPainter.Frame(canvas, hostile)),
            hostile ? Layer(canvas => TokenPainter.SelectableRing(canvas)).With(new ConstantRotation()) : null,
            Text(hostile ? "Grey Wolf" : "Sir Aldren", 22).At(Anchor.Bottom, 0, -40));
        health.FillMethod = FillMethod.FromBottom;
        _tokens.Add((token, health));
        return token.Size(TokenSize).Scaled(acts ? 1.2f : 1);
    }
}

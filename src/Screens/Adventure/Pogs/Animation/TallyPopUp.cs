using static VarnelApp.Painting.Brush;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>A change of a statistic that pops up over a token, rises and fades. Each kind has its own shape and colour.</summary>
public sealed class TallyPopUp(SceneObject badge, Label amount, Label statistic) : Component
{
    public const float Duration = 1.1f;

    private const float PopPart = 0.16f;
    private const float FadePart = 0.25f;
    private const float Rise = 34;

    // Beside the face rather than on it.
    private static readonly Vector2 Origin = new(52, 24);

    private static readonly Dictionary<PogTallyAnimationType, Sprite> Badges = new()
    {
        [PogTallyAnimationType.Normal] = Badge(Circle(0, 0, 46), Palette.Rgb(0xC58A2A)),
        [PogTallyAnimationType.Heal] =
            Badge(Svg("M0 56C-30 36-56 14-56-16C-56-50-14-56 0-34C14-56 56-50 56-16C56 14 30 36 0 56Z"), Palette.Rgb(0x35B866)),
        [PogTallyAnimationType.Damage] = Badge(Star(), Palette.Health),
        [PogTallyAnimationType.ArmorDamage] =
            Badge(Svg("M0-52Q24-38 48-40Q52 32 0 58Q-52 32-48-40Q-24-38 0-52Z"), Palette.Rgb(0x3F9BE0)),
    };

    public static SceneObject Build(PogTallyAnimationType type)
    {
        var badge = Picture(Badges[type], ImageMode.Simple).Named("Badge").Containing(
            Text(50).Named("Amount").Literal("!").Size(92, 64).At(Anchor.Center, 0, 10).As(out Label amount),
            Text(18).Named("Statistic").Size(150, 26).At(Anchor.Center, 0, -22).As(out Label statistic));
        return Stack(badge).Named($"Tally {type}").Size(120).PassThrough().With(new TallyPopUp(badge, amount, statistic));
    }

    /// <param name="text">The change, a blank and the statistic's name.</param>
    public void Show(string text)
    {
        var parts = text.Split(' ', 2);
        (amount.Text, statistic.Text) = (parts[0].Replace('-', '−'), parts.ElementAtOrDefault(1));
    }

    // It ends by itself, as its token may be gone before it is.
    protected override void Awake()
    {
        Pose(0);
        Tween.Run(Object, Duration, Pose).OnComplete(Object.Destroy);
    }

    private static SceneObject Text(int size) =>
        new SceneObject("Text", new SharedText(), new ThemeableText()).FontSize(size).Bold().Styled(Theme.PlateText).OneLine();

    private static SKPath Star() => Polygon(
        [.. Enumerable.Range(0, 22).Select(i => Polar(i * 360f / 22, i % 2 == 0 ? 54 + (14 * Noise.Hash(i, 1)) : 40))]);

    private static Sprite Badge(SKPath shape, SKColor colour) => Theme.Painted(
        (canvas, area) => canvas.At(area.MidX, area.MidY, 1, () =>
        {
            canvas.Shadow(shape, 3, 4);
            canvas.Paint(shape, Radial(0, 0, 60, colour.Mix(Palette.Ink, 0.6f), colour.Mix(Palette.Ink, 0.35f), colour));
            canvas.Rim(shape, 2.4f, [Palette.Ivory, colour.Mix(Palette.Ivory, 0.4f)]);
        }),
        20);

    private void Pose(float t)
    {
        badge.Transform.Scale = new Vector2(float.Lerp(1.4f, 1, Ease.OutBack(Math.Min(1, t / PopPart))));
        badge.Transform.Offset = Origin + new Vector2(0, Rise * Ease.OutQuad(t));
        badge.Faded((1 - t) / FadePart);
    }

    // A blow that strikes a whole row shows the same words six times in one frame; they are painted once.
    private sealed class SharedText : QzLocText
    {
        protected override object SharedKey => (typeof(TallyPopUp), Text, Font, FontSize);
    }
}

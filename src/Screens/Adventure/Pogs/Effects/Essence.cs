using static VarnelApp.Painting.Brush;

namespace VarnelApp.Screens;

/// <summary>What an effect is made of. An animation's number picks one of the ten, the same in every family.</summary>
/// <param name="Weight">How its motes fall: 1 drops like stone, below 0 rises like smoke.</param>
/// <param name="Semitone">The key that its sounds are in.</param>
internal sealed record Essence(Color Bright, Color Deep, Sprite Mote, float Weight, int Semitone)
{
    private const string Flame = "M4-48Q6-22 24-4Q44 36 0 46Q-40 38-28 2Q-22 12-14 12Q-22-24 4-48Z";
    private const string Star = "M0-48L11-15L46-15L18 6L28 39L0 19L-28 39L-18 6L-46-15L-11-15Z";

    public static IReadOnlyList<Essence> All { get; } =
    [
        new(Rgb(0xFFF6DC), Rgb(0xFFB84A), Shape("M0-48L9-9L48 0L9 9L0 48L-9 9L-48 0L-9-9Z"), 0.6f, 0), // steel
        new(Rgb(0xFFE27A), Rgb(0xF0481A), Shape(Flame), -0.6f, -3), // fire
        new(Rgb(0xEAFBFF), Rgb(0x52B4F5), Icon("snowflake-1"), 0.15f, 9), // frost
        new(Rgb(0xE2FF8A), Rgb(0x55B82A), Icon("drop"), 0.7f, -5), // venom
        new(Rgb(0xFFFFFF), Rgb(0x8F9BFF), Shape("M14-48L-26 6L-3 8L-14 48L26-10L4-11Z"), 0, 7), // storm
        new(Rgb(0xE3B4FF), Rgb(0x7A2BC2), Icon("skull-crossed-bones"), -0.3f, -8), // shadow
        new(Rgb(0xFFFFFF), Rgb(0xFFD45E), Shape(Star), -0.2f, 12), // light
        new(Rgb(0xEAD2A8), Rgb(0x9A6634), Shape("M-8-40L30-24L38 14L4 40L-36 18L-32-18Z"), 1, -12), // stone
        new(Rgb(0xD4FFF8), Rgb(0x22B5B0), Icon("bubbles"), -0.15f, 4), // water
        new(Rgb(0xD8F7A8), Rgb(0x2F9E55), Shape("M-36 40Q-44-34 40-42Q40 38-36 40Z"), 0.25f, 2), // thorn
    ];

    /// <summary>The note that many semitones above this essence's key, in hertz.</summary>
    public float Note(float semitones) => 440 * MathF.Pow(2, (Semitone + semitones) / 12);

    /// <summary>A shower of its motes that cools as it fades.</summary>
    public ParticleEffect Motes(int count, float seconds) => new()
    {
        Burst = count,
        Sprite = Mote,
        StartColor = Bright,
        EndColor = Deep.WithAlpha(0.6f),
        Size = (20, 34),
        Lifetime = (0.75f * seconds, seconds),
        Gravity = new Vector2(0, -420 * Weight),
    };

    private static Color Rgb(uint rgb) => Color.FromRgb(rgb);

    private static Sprite Icon(string name) => Theme.IconSprite(name);

    private static Sprite Shape(string outline) => Theme.Painted((canvas, area) =>
    {
        using var path = Svg(outline);
        canvas.At(area.MidX, area.MidY, area.Width / 100, () => canvas.Paint(path, SKColors.White));
    });
}

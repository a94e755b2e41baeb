namespace VarnelApp.Toolkit;

/// <summary>Describes a shower of particles. Pairs are ranges to draw from; distances are units and times seconds.</summary>
public sealed record ParticleEffect
{
    /// <summary>How many appear at the start.</summary>
    public int Burst { get; init; } = 20;

    /// <summary>How many more appear each second, for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;

    public (float Min, float Max) Lifetime { get; init; } = (0.5f, 0.9f);

    /// <summary>How far from the pivot they appear, each on the side that it flies towards.</summary>
    public (float Min, float Max) Radius { get; init; }

    /// <summary>They are also scattered over a box of this size.</summary>
    public Vector2 Scatter { get; init; }

    /// <summary>Negative speeds draw them inwards.</summary>
    public (float Min, float Max) Speed { get; init; } = (60, 160);

    /// <summary>In degrees, counter-clockwise from the right: 90 is up.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    public Vector2 Gravity { get; init; }

    public (float Min, float Max) Size { get; init; } = (10, 20);

    /// <summary>The size at the end of life, as a multiple of the first.</summary>
    public float EndScale { get; init; } = 0.3f;

    /// <summary>In degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; }

    public Color StartColor { get; init; } = Color.White;

    public Color EndColor { get; init; } = Color.White.WithAlpha(0);

    /// <summary>A square picture that the colours multiply; without one, a soft dot.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Adds light instead of covering what is behind.</summary>
    public bool Glows { get; init; }
}

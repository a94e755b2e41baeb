/*
 * Spawns short-lived particles, each a fixed record of what was drawn at its birth, and works out
 * place, size, turn and colour from its age whenever it is painted. Update moves the emitter's
 * clock on, drops expired particles and adds those due. PaintDirect, through a canvas, and Blit,
 * through a blitter, lay the same stamp with the same placement and colours. The stamp is made on
 * first use, so Prepare has to come before threads share Blit.
 */
namespace VarnelApp.Toolkit;

/// <summary>Plays a particle effect around its object's pivot, from the moment it is enabled.</summary>
public sealed class ParticleEmitter : Graphic
{
    private const int StampSize = 48;

    private readonly ParticleEffect _effect;
    private readonly List<Particle> _particles = [];
    private Raster? _stamp;
    private float _time;
    /// <summary>
    /// Particles due but not yet spawned; the fraction carries over. At a rate of 20, frames of
    /// 0.02 seconds add 0.4 each, so without a burst the third reaches 1.2, spawns one and keeps
    /// 0.2.
    /// </summary>
    private float _owed;

    public ParticleEmitter(ParticleEffect effect) => (_effect, ReceivesPointer) = (effect, false);

    public int Count => _particles.Count;

    protected internal override bool IsCached => false;

    private Raster Stamp => _stamp ??= Raster.Stamp(StampSize, PaintStamp);

    // Asked for in every frame, so it makes no garbage.
    protected internal override SKRect PaintBounds(SKSize size)
    {
        var bounds = SKRect.Empty;
        for (var i = 0; i < _particles.Count; i++)
        {
            var (place, reach) = (Place(_particles[i]), Reach(_particles[i]));
            var around = SKRect.Inflate(SKRect.Create(place, SKSize.Empty), reach, reach);
            // The first particle replaces the empty rectangle, whose corner at zero would
            // otherwise stretch the union.
            bounds = i == 0 ? around : SKRect.Union(bounds, around);
        }

        return bounds;
    }

    protected internal override void Paint(SKCanvas canvas, SKSize size) => PaintDirect(canvas, size, Color.White);

    protected internal override void PaintDirect(SKCanvas canvas, SKSize size, Color tint)
    {
        using var paint = new SKPaint { BlendMode = _effect.Glows ? SKBlendMode.Plus : SKBlendMode.SrcOver };
        canvas.DrawAtlas(
            Stamp.Image,
            [.. _particles.Select(_ => SKRect.Create(Stamp.Area.Size))],
            [.. _particles.Select(Placing)],
            [.. _particles.Select(particle => (ColorOf(particle) * tint).ToSkia())],
            SKBlendMode.Modulate, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>Makes the stamp and all it needs for laying it, so that threads may then lay it at once.</summary>
    internal void Prepare() => _ = Stamp.Silhouette;

    internal void Blit(Blitter blitter, SKMatrix toFrame, Color tint)
    {
        foreach (var particle in _particles)
        {
            var place = toFrame.PreConcat(Placing(particle).ToMatrix());
            blitter.Transform(Stamp, place, new PixelTint(ColorOf(particle) * tint, _effect.Glows));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Births are measured on _time, so old particles go when it restarts. The burst is only
        // owed here and appears at the next Update.
        _particles.Clear();
        (_time, _owed) = (0, _effect.Burst);
    }

    protected override void Update()
    {
        var seconds = Clock.Current.DeltaTime;
        // Counts only the part of the frame within Duration, so it must precede the step of _time:
        // with Duration 1, _time 0.9 and a frame of 0.25, 0.1 seconds count.
        _owed += _effect.Rate * Math.Clamp(_effect.Duration - _time, 0, seconds);
        _time += seconds;
        var expired = _particles.RemoveAll(particle => Age(particle) >= particle.Lifetime);
        for (; _owed >= 1; _owed--)
        {
            _particles.Add(Spawn());
        }

        // The frame that removes the last particle repaints too, so that its picture goes.
        if (Count + expired > 0)
        {
            Repaint();
        }
    }

    protected override void OnDestroy() => _stamp?.Dispose();

    private static float Draw((float Min, float Max) range) => Device.Current.Random.Range(range.Min, range.Max);

    private Particle Spawn()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Draw(_effect.Direction)));
        var heading = new Vector2(cos, sin);
        // Origin and velocity share the heading, so a radius of 10 with a speed of -60 starts
        // outside and flies back through the pivot.
        var origin = (heading * Draw(_effect.Radius)) + (_effect.Scatter * new Vector2(Draw((-0.5f, 0.5f)), Draw((-0.5f, 0.5f))));
        return new Particle(
            _time, Draw(_effect.Lifetime), origin, heading * Draw(_effect.Speed), Draw(_effect.Size), Draw(_effect.Spin));
    }

    private float Age(Particle particle) => _time - particle.Born;

    private float SizeOf(Particle particle) => particle.Size * float.Lerp(1, _effect.EndScale, Age(particle) / particle.Lifetime);

    // Half the diagonal, as the stamp may be turned.
    private float Reach(Particle particle) => SizeOf(particle) * 0.71f;

    // Worked out from the age, so a device that draws nothing has nothing to simulate.
    private SKPoint Place(Particle particle) =>
        Transform.LocalToPaint(particle.Origin + ((particle.Velocity + (_effect.Gravity * Age(particle) / 2)) * Age(particle)));

    private Color ColorOf(Particle particle) =>
        Color.Lerp(_effect.StartColor, _effect.EndColor, Age(particle) / particle.Lifetime);

    /// <summary>
    /// Size 12 gives a scale of 0.25. The spin is negated because Skia turns clockwise for positive
    /// angles. The anchor is the stamp's middle, less the corner of Area, since the picture starts
    /// there.
    /// </summary>
    private SKRotationScaleMatrix Placing(Particle particle)
    {
        var place = Place(particle);
        return SKRotationScaleMatrix.CreateDegrees(
            SizeOf(particle) / StampSize, -particle.Spin * Age(particle), place.X, place.Y,
            (StampSize / 2f) - Stamp.Area.Left, (StampSize / 2f) - Stamp.Area.Top);
    }

    private void PaintStamp(SKCanvas canvas)
    {
        if (_effect.Sprite is { } sprite)
        {
            sprite.Draw(canvas, SKRect.Create(StampSize, StampSize));
            return;
        }

        const float Radius = StampSize / 2f;
        // White, so that multiplying by a particle's colour yields that colour; solid to a quarter
        // of the radius, then fading out to clear at the edge.
        using var glow = SKShader.CreateRadialGradient(
            new SKPoint(Radius, Radius), Radius,
            [SKColors.White, SKColors.White.WithAlpha(0)], [0.25f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = glow };
        canvas.DrawPaint(paint);
    }

    private readonly record struct Particle(float Born, float Lifetime, Vector2 Origin, Vector2 Velocity, float Size, float Spin);
}

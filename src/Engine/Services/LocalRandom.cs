namespace VarnelApp.Engine;

/// <summary>The device's own generator, for draws that other devices need not agree on.</summary>
public sealed class LocalRandom
{
    private readonly Random _random;

    public LocalRandom() => _random = new Random();

    public LocalRandom(int seed) => _random = new Random(seed);

    /// <summary>From <paramref name="min"/> up to but excluding <paramref name="max"/>; an empty range gives min.</summary>
    public int Range(int min, int max) => max > min ? _random.Next(min, max) : min;

    public float Range(float min, float max) => float.Lerp(min, max, _random.NextSingle());

    public Guid NextGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        _random.NextBytes(bytes);
        return new Guid(bytes);
    }
}

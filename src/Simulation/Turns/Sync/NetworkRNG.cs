namespace VarnelApp.Simulation;

/// <summary>
/// The random numbers and instance IDs that all devices of a room agree on. Only code that runs equally often and in the same
/// order on every device may take them; during an <see cref="Inquiry"/> nothing shared is used up.
/// </summary>
public sealed class NetworkRNG : SingletonBehavior<NetworkRNG>
{
    private SubtractiveGenerator _random = new(0);
    private int _seed;
    private int _instanceID = 1;
    private int _randomCount;

    /// <summary>Writing it, even with the same value, restarts the sequence, the draw count and the instance IDs.</summary>
    public int Seed
    {
        get => _seed;
        set => (_seed, _random, _instanceID, _randomCount) = (value, new SubtractiveGenerator(value), 1, 0);
    }

    public int RandomNumberCount => _randomCount;

    public void RandomizeRandomSeed() => Seed = Device.Current.Random.Range(int.MinValue, int.MaxValue);

    /// <summary>A shared draw from <paramref name="min"/> up to but excluding <paramref name="max"/>.</summary>
    public int Range(int min, int max)
    {
        if (Inquiry.IsActive)
        {
            return Device.Current.Random.Range(min, max);
        }

        // Draw before testing the range, so every device consumes the same values.
        _randomCount++;
        var value = _random.Next();
        var span = (long)max - min;
        return span <= 0 ? min : (int)(min + (value % span));
    }

    /// <summary>A draw of this device alone, upper bound excluded.</summary>
    public int NonNetworkedRange(int min, int max)
    {
        var value = Device.Current.Random.Range(min, max);
        GameLog.LogFormat("Non networked random number generated: {0}", value);
        return value;
    }

    public string GetObjectInstanceID(string name) =>
        string.Create(CultureInfo.InvariantCulture, $"{name}#{(Inquiry.IsActive ? 0 : _instanceID++)}");

    protected override void InitializeInternal() => RandomizeRandomSeed();
}

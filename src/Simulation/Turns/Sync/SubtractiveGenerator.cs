namespace VarnelApp.Simulation;

/// <summary>Knuth's subtractive generator. It is written out here so that no runtime update can change its sequence.</summary>
internal sealed class SubtractiveGenerator
{
    private const int SeedConstant = 161803398;
    private const int Length = 55;
    private const int Lag = 21;

    // Counted from 1, as in the published algorithm.
    private readonly int[] _table = new int[Length + 1];
    private int _first;
    private int _second = Lag;

    public SubtractiveGenerator(int seed)
    {
        var previous = _table[Length] = SeedConstant - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        var next = 1;
        for (var i = 1; i < Length; i++)
        {
            var slot = Lag * i % Length;
            _table[slot] = next;
            (previous, next) = (next, Subtract(previous, next));
        }

        for (var pass = 0; pass < 4; pass++)
        {
            for (var i = 1; i <= Length; i++)
            {
                _table[i] = Subtract(_table[i], _table[1 + ((i + 30) % Length)]);
            }
        }
    }

    /// <summary>The next value, from 0 up to but excluding the largest integer.</summary>
    public int Next()
    {
        _first = (_first % Length) + 1;
        _second = (_second % Length) + 1;
        var value = Subtract(_table[_first], _table[_second]);
        return _table[_first] = value == int.MaxValue ? value - 1 : value;
    }

    private static int Subtract(int left, int right)
    {
        var difference = unchecked(left - right);
        return difference < 0 ? difference + int.MaxValue : difference;
    }
}

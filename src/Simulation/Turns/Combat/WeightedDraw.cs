namespace VarnelApp.Simulation;

/// <summary>Picks from a list by weight, with exactly one shared draw even when there is nothing to pick.</summary>
internal static class WeightedDraw
{
    public static T? Pick<T>(IReadOnlyList<T> entries, Func<T, int> weightOf) where T : class
    {
        var total = (int)Math.Clamp(entries.Sum(entry => (long)weightOf(entry)), 0, int.MaxValue);
        long remaining = NetworkRNG.Required.Range(0, total);
        return entries.FirstOrDefault(entry => (remaining -= weightOf(entry)) < 0);
    }
}

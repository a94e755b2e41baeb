/*
 * Writes figures in the invariant culture and picks percentiles by nearest rank.
 */
using System.Globalization;

namespace VarnelApp.Benchmarks;

/// <summary>Prints measurements as key=value lines.</summary>
internal static class Report
{
    public static void Line(string key, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{key}={value:0.###}"));

    /// <summary>
    /// At 50, thirty samples give index 15 - 1 = 14; an empty list throws.
    /// </summary>
    public static double Percentile(IEnumerable<double> samples, double percent)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[Math.Clamp((int)Math.Ceiling(percent / 100 * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}

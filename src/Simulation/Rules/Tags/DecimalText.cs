namespace VarnelApp.Simulation;

/// <summary>Integers as the rules write and read them, the same in every language.</summary>
internal static class DecimalText
{
    public static string Of(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static bool TryRead(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static int ReadOrZero(string? text) => TryRead(text, out var value) ? value : 0;
}

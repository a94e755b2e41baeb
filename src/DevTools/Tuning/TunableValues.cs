namespace VarnelApp.DevTools;

/// <summary>Steps, writes and reads the kinds of value that can be tuned, alike in every culture.</summary>
internal static class TunableValues
{
    private const int RepeatAmountI = 1;
    private const int RepeatAmountFastI = 10;
    private const float RepeatAmountF = 0.1f;
    private const float RepeatAmountFastF = 1;

    private static CultureInfo Culture => CultureInfo.InvariantCulture;

    public static bool Supports(Type type) => type == typeof(float) || type == typeof(int) || type == typeof(bool) || type.IsEnum;

    public static string Format(object value) => value switch
    {
        // Steps of a tenth come back to zero only nearly, and from below that would read "-0.00".
        float number => (MathF.Abs(number) < 0.005f ? 0 : number).ToString("F2", Culture),
        _ => Convert.ToString(value, Culture)!,
    };

    /// <returns>Null when the text is no value of the type.</returns>
    public static object? Parse(Type type, string text) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => Enum.IsDefined(type, text) ? Enum.Parse(type, text) : null,
        TypeCode.Single when float.TryParse(text, NumberStyles.Float, Culture, out var real) && float.IsFinite(real) => real,
        TypeCode.Int32 when int.TryParse(text, Culture, out var whole) => whole,
        TypeCode.Boolean when bool.TryParse(text, out var flag) => flag,
        _ => null,
    };

    /// <param name="direction">1 or -1.</param>
    public static object Step(object value, int direction, bool fast) => value switch
    {
        float number => ModifyFloatValue(number, direction, fast),
        int number => ModifyIntValue(number, direction, fast),
        bool => ModifyBoolValue(direction),
        _ => ModifyEnumValue((Enum)value, direction),
    };

    private static float ModifyFloatValue(float value, int direction, bool fast) =>
        value + (direction * (fast ? RepeatAmountFastF : RepeatAmountF));

    private static int ModifyIntValue(int value, int direction, bool fast) =>
        value + (direction * (fast ? RepeatAmountFastI : RepeatAmountI));

    // Not a toggle, which would flicker while the button is held.
    private static bool ModifyBoolValue(int direction) => direction > 0;

    private static Enum ModifyEnumValue(Enum value, int direction)
    {
        var members = Enum.GetValues(value.GetType()).Cast<Enum>().Distinct().Order().ToList();
        var place = members.IndexOf(value) + direction;
        return members[place < 0 ? ^1 : place % members.Count];
    }
}

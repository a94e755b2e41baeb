/*
 * Turns the text of a colour into a Color, or gives null when it cannot be read. Text that starts
 * with # is taken as hexadecimal digits and first brought to the one form RRGGBBAA; other text is
 * looked up in a fixed table that ignores case.
 */
using System.Collections.Frozen;
using System.Globalization;

namespace VarnelApp.Toolkit;

/// <summary>Reads colours as authors write them: a web colour name, or #RGB, #RGBA, #RRGGBB or #RRGGBBAA.</summary>
public static class ColorNames
{
    private static readonly FrozenDictionary<string, uint> Names = new Dictionary<string, uint>
    {
        ["aqua"] = 0x00FFFF,
        ["black"] = 0x000000,
        ["blue"] = 0x0000FF,
        ["brown"] = 0xA52A2A,
        ["cyan"] = 0x00FFFF,
        ["darkblue"] = 0x00008B,
        ["fuchsia"] = 0xFF00FF,
        ["gold"] = 0xFFD700,
        ["gray"] = 0x808080,
        ["green"] = 0x008000,
        ["grey"] = 0x808080,
        ["lightblue"] = 0xADD8E6,
        ["lime"] = 0x00FF00,
        ["magenta"] = 0xFF00FF,
        ["maroon"] = 0x800000,
        ["navy"] = 0x000080,
        ["olive"] = 0x808000,
        ["orange"] = 0xFFA500,
        ["pink"] = 0xFFC0CB,
        ["purple"] = 0x800080,
        ["red"] = 0xFF0000,
        ["silver"] = 0xC0C0C0,
        ["teal"] = 0x008080,
        ["white"] = 0xFFFFFF,
        ["yellow"] = 0xFFFF00,
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    public static Color? Parse(string text)
    {
        if (text is not ['#', .. var digits])
        {
            return Names.TryGetValue(text, out var rgb) ? Color.FromRgb(rgb) : null;
        }

        // Doubles each digit of the short forms: #F80 becomes FF8800, and the next line makes it
        // FF8800FF, fully opaque.
        digits = digits.Length is 3 or 4 ? string.Concat(digits.Select(digit => new string(digit, 2))) : digits;
        digits = digits.Length == 6 ? digits + "FF" : digits;
        // The length is checked because TryParse would accept fewer digits too. From FF880080 the
        // shift leaves FF8800, and the low byte gives an alpha of 128 / 255.
        return digits.Length == 8
            && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba)
            ? Color.FromRgb(rgba >> 8, (byte)rgba / 255f)
            : null;
    }
}

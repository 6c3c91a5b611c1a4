/*
 * Turns a colour string into a Vector4: a known name is swapped for its hex form, the digits after
 * '#' are parsed into one integer, and the digit count decides how that integer is cut into
 * channels. The two helpers at the end scale a channel to 0..1, with index 0 as the lowest digits.
 */
using System.Globalization;
using System.Numerics;

namespace Mudworks;

/// <summary>Parses HTML colour strings: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour name, as (r, g, b, a) in 0..1.</summary>
public static class HtmlColor
{
    /// <summary>
    /// Each value must start with '#', since it goes through the same hex parsing as direct input.
    /// </summary>
    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = "#FF0000", ["cyan"] = "#00FFFF", ["blue"] = "#0000FF", ["darkblue"] = "#0000A0",
        ["lightblue"] = "#ADD8E6", ["purple"] = "#800080", ["yellow"] = "#FFFF00", ["lime"] = "#00FF00",
        ["fuchsia"] = "#FF00FF", ["white"] = "#FFFFFF", ["silver"] = "#C0C0C0", ["grey"] = "#808080",
        ["gray"] = "#808080", ["black"] = "#000000", ["orange"] = "#FFA500", ["brown"] = "#A52A2A",
        ["maroon"] = "#800000", ["green"] = "#008000", ["olive"] = "#808000", ["navy"] = "#000080",
        ["teal"] = "#008080", ["aqua"] = "#00FFFF", ["magenta"] = "#FF00FF",
    };

    public static bool TryParse(string? text, out Vector4 color)
    {
        color = default;
        if (string.IsNullOrEmpty(text))
            return false;
        if (Names.TryGetValue(text, out var named))
            text = named;
        if (text[0] != '#')
            return false;
        var digits = text.AsSpan(1);
        // Signs, spaces, a lone "#" and values over 32 bits fail here.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        // The length picks the layout because leading zeros vanish in the number: "#00F" and
        // "#000F" both parse to 15, yet give opaque blue and opaque black.
        switch (digits.Length)
        {
            case 3:
                color = new Vector4(Nibble(value, 2), Nibble(value, 1), Nibble(value, 0), 1f);
                return true;
            case 4:
                color = new Vector4(Nibble(value, 3), Nibble(value, 2), Nibble(value, 1), Nibble(value, 0));
                return true;
            case 6:
                color = new Vector4(Byte(value, 2), Byte(value, 1), Byte(value, 0), 1f);
                return true;
            case 8:
                color = new Vector4(Byte(value, 3), Byte(value, 2), Byte(value, 1), Byte(value, 0));
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Times 17 repeats the digit: 8 becomes 136, or 0x88, so "#F80" equals "#FF8800".
    /// </summary>
    private static float Nibble(uint value, int index) => ((value >> (4 * index)) & 0xF) * 17 / 255f;

    private static float Byte(uint value, int index) => ((value >> (8 * index)) & 0xFF) / 255f;
}

using System.Globalization;

namespace Mudworks;

/// <summary>
/// The abbreviated form of amounts: divided by a thousand until small, with the units table's suffix. Each form is
/// written into characters first, so a label can take it without a string when its text stays the same.
/// </summary>
public static class AcNumMgr
{
    /// <summary>Shown for ∞ and NaN, which would never leave the divide loop.</summary>
    public const string NonFinite = "∞";

    /// <summary>Room for any amount of the usual sizes; a longer one (a huge negative amount) is written on the heap.</summary>
    public const int TEXT_ROOM = 64;

    public static string ACNum(double num, bool getFloat, int unitCount)
    {
        Span<char> text = stackalloc char[TEXT_ROOM];
        var length = ACNum(num, getFloat, unitCount, text);
        return length >= 0 ? new string(text[..length]) : ACNumOnHeap(num, getFloat, unitCount);
    }

    /// <summary>Writes <see cref="ACNum(double, bool, int)"/> into the characters; -1 when they are too few.</summary>
    public static int ACNum(double num, bool getFloat, int unitCount, Span<char> text)
    {
        if (!double.IsFinite(num))
            return Copy(NonFinite, text, 0);
        var threshold = Math.Pow(10, unitCount);
        if (num < threshold)
            return num.TryFormat(text, out var plain, getFloat ? "#0.0" : "#0", CultureInfo.InvariantCulture) ? plain : -1;
        var count = 0;
        do
        {
            num /= 1000;
            count++;
        }
        while (num >= threshold);

        string format;
        if (num < 100)
            format = "#0.00";
        else
            format = (int)((num - Math.Truncate(num)) * 10) > 0 ? "#0.0" : "#0";
        if (!num.TryFormat(text, out var length, format, CultureInfo.InvariantCulture))
            return -1;
        if (format != "#0")
            length = TrimFraction(text[..length]);
        return Copy(GetUnit(count), text, length);
    }

    public static string ACNumToRound(double num, int unitCount)
    {
        Span<char> text = stackalloc char[TEXT_ROOM];
        var length = ACNumToRound(num, unitCount, text);
        return length >= 0 ? new string(text[..length]) : ACNumToRoundOnHeap(num, unitCount);
    }

    /// <summary>Writes <see cref="ACNumToRound(double, int)"/> into the characters; -1 when they are too few.</summary>
    public static int ACNumToRound(double num, int unitCount, Span<char> text)
    {
        if (!double.IsFinite(num))
            return Copy(NonFinite, text, 0);
        var threshold = Math.Pow(10, unitCount);
        var count = 0;
        while (num >= threshold)
        {
            num /= 1000;
            count++;
        }
        return num.TryFormat(text, out var length, "0", CultureInfo.InvariantCulture) ? Copy(GetUnit(count), text, length) : -1;
    }

    public static string GetNumToUnit(double num)
    {
        if (!double.IsFinite(num))
            return NonFinite;
        var count = 0;
        while (num > 1000)
        {
            num /= 1000;
            count++;
        }
        return count == 0 ? "" : GetUnit(count);
    }

    /// <summary>Row k of the units table is the suffix of a thousand to the power k+1; its last row is never used.</summary>
    public static string GetUnit(int Units)
    {
        if (Units < 1 || Units >= RefUnits.cacheMap.Count)
            return "";
        return RefUnits.GetRef(Units - 1)?.Part ?? "";
    }

    private static string ACNumOnHeap(double num, bool getFloat, int unitCount)
    {
        var text = new char[HEAP_ROOM];
        return new string(text, 0, ACNum(num, getFloat, unitCount, text));
    }

    private static string ACNumToRoundOnHeap(double num, int unitCount)
    {
        var text = new char[HEAP_ROOM];
        return new string(text, 0, ACNumToRound(num, unitCount, text));
    }

    // Every digit of the largest double, a sign, a fraction and the longest unit.
    private const int HEAP_ROOM = 320 + TEXT_ROOM;

    /// <summary>Appends the suffix after <paramref name="length"/> characters; -1 when it does not fit.</summary>
    private static int Copy(string suffix, Span<char> text, int length)
    {
        if (length + suffix.Length > text.Length)
            return -1;
        suffix.AsSpan().CopyTo(text[length..]);
        return length + suffix.Length;
    }

    /// <summary>Drops trailing zeros of the fraction, and the point when nothing is left after it; the new length.</summary>
    private static int TrimFraction(ReadOnlySpan<char> text)
    {
        var end = text.Length;
        for (var i = text.Length - 1; i >= 1; i--)
        {
            var c = text[i];
            if (c == '0')
            {
                end = i;
                continue;
            }
            if (!char.IsAsciiDigit(c))
                end = i;
            break;
        }
        return end;
    }
}

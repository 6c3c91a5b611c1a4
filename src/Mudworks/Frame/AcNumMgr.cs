using System.Globalization;

namespace Mudworks;

/// <summary>The abbreviated form of amounts: divided by a thousand until small, with the units table's suffix.</summary>
public static class AcNumMgr
{
    /// <summary>Shown for ∞ and NaN, which would never leave the divide loop.</summary>
    public const string NonFinite = "∞";

    public static string ACNum(double num, bool getFloat, int unitCount)
    {
        if (!double.IsFinite(num))
            return NonFinite;
        var threshold = Math.Pow(10, unitCount);
        if (num < threshold)
            return num.ToString(getFloat ? "#0.0" : "#0", CultureInfo.InvariantCulture);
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
        var text = num.ToString(format, CultureInfo.InvariantCulture);
        if (format != "#0")
            text = TrimFraction(text);
        return text + GetUnit(count);
    }

    public static string ACNumToRound(double num, int unitCount)
    {
        if (!double.IsFinite(num))
            return NonFinite;
        var threshold = Math.Pow(10, unitCount);
        var count = 0;
        while (num >= threshold)
        {
            num /= 1000;
            count++;
        }
        return num.ToString("0", CultureInfo.InvariantCulture) + GetUnit(count);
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

    /// <summary>Drops trailing zeros of the fraction, and the point when nothing is left after it.</summary>
    private static string TrimFraction(string text)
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
        return end == text.Length ? text : text[..end];
    }
}

using System.Globalization;

namespace Mudworks;

/// <summary>The count-down texts "{0}s", made once per number so the per-second change allocates nothing.</summary>
public static class CountDownText
{
    private static readonly string[] Cache = new string[16];

    public static string Of(int seconds)
    {
        if (seconds < 0 || seconds >= Cache.Length)
            return string.Format(CultureInfo.InvariantCulture, "{0}s", seconds);
        return Cache[seconds] ??= string.Format(CultureInfo.InvariantCulture, "{0}s", seconds);
    }
}

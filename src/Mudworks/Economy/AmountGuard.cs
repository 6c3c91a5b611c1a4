using System.Globalization;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Keeps balances and coin stores finite: an infinite amount would hang the number formatting and be saved back.
/// </summary>
internal static class AmountGuard
{
    /// <summary>NaN keeps the previous value, ±∞ becomes ±<see cref="double.MaxValue"/>; both log an error.</summary>
    public static double Sanitize(double value, double previous, string name)
    {
        if (double.IsNaN(value))
        {
            Log.Error(name + " set to NaN, kept " + previous.ToString(CultureInfo.InvariantCulture));
            return previous;
        }
        if (double.IsInfinity(value))
        {
            Log.Error(name + " set to " + (value > 0 ? "+" : "-") + "Infinity, clamped");
            return value > 0 ? double.MaxValue : -double.MaxValue;
        }
        return value;
    }
}

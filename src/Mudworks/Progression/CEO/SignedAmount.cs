using System.Globalization;

namespace Mudworks;

/// <summary>A skill amount with its sign in front: "+5", "-7", and "+0" for zero (never "+-0" from a negative zero).</summary>
public static class SignedAmount
{
    public static string Format(float v)
    {
        if (v == 0f)
            return "+0";
        var amount = v.ToString("G7", CultureInfo.InvariantCulture);
        return v > 0f ? "+" + amount : amount;
    }
}

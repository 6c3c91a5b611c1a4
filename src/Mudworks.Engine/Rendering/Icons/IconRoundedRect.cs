/*
 * Measures the point, mirrored into one quadrant, against a box inset by the corner radius, then
 * subtracts that radius.
 */
using System.Numerics;

namespace Mudworks.Engine;

public sealed class IconRoundedRect(Vector2 min, Vector2 max, float cornerRadius, IconPaint paint) : IconShape(paint)
{
    public Vector2 Min { get; } = min;

    public Vector2 Max { get; } = max;

    public float CornerRadius { get; } = cornerRadius;

    protected override float FillDistance(Vector2 p)
    {
        var half = (Max - Min) * 0.5f;
        // Capped at half the shorter side: a 10×4 box with radius 5 uses 2.
        var r = MathF.Min(CornerRadius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - (Min + Max) * 0.5f) - (half - new Vector2(r));
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }
}

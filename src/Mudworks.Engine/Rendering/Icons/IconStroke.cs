/*
 * Distance to the nearest segment less half the width, which rounds the ends and joints.
 */
using System.Numerics;

namespace Mudworks.Engine;

/// <summary>An open line through its points with round ends, of the given width.</summary>
public sealed class IconStroke(float width, IconPaint paint, params Vector2[] points) : IconShape(paint)
{
    public float Width { get; } = width;

    public Vector2[] Points { get; } = points;

    protected override float FillDistance(Vector2 p)
    {
        // A single point draws a dot; with none the distance stays huge and nothing is painted.
        var best = Points.Length == 1 ? Vector2.Distance(p, Points[0]) : float.MaxValue;
        for (var i = 1; i < Points.Length; i++)
            best = MathF.Min(best, SegmentDistance(p, Points[i - 1], Points[i]));
        return best - Width * 0.5f;
    }

    internal static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // A near-zero length measures to a instead of dividing by it; the clamp keeps the nearest
        // point on the segment.
        var t = lengthSquared < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}

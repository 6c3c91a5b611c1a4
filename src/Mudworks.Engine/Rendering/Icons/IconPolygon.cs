/*
 * One walk over the edges gives the signed distance: the nearest edge sets its size, even-odd
 * crossings its sign.
 */
using System.Numerics;

namespace Mudworks.Engine;

/// <summary>A closed polygon through its points in order (either winding).</summary>
public sealed class IconPolygon(IconPaint paint, params Vector2[] points) : IconShape(paint)
{
    public Vector2[] Points { get; } = points;

    protected override float FillDistance(Vector2 p)
    {
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = Points.Length - 1; i < Points.Length; j = i++)
        {
            var a = Points[j];
            var b = Points[i];
            best = MathF.Min(best, IconStroke.SegmentDistance(p, a, b));
            // Toggles for each edge crossed by a ray towards +X; the Y test rejects horizontal
            // edges, so the division never meets zero.
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X)
                inside = !inside;
        }
        return inside ? -best : best;
    }
}

/*
 * Signed distance is the distance to the centre minus the radius, so the rim is zero.
 */
using System.Numerics;

namespace Mudworks.Engine;

public sealed class IconCircle(Vector2 center, float radius, IconPaint paint) : IconShape(paint)
{
    public Vector2 Center { get; } = center;

    public float Radius { get; } = radius;

    protected override float FillDistance(Vector2 p) => Vector2.Distance(p, Center) - Radius;
}

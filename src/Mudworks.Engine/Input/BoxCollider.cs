/*
 * Intersects a ray with a box centred on the local origin; Collider.Raycast has already moved the
 * ray into that space and turns t back into a world distance.
 */
using System.Numerics;

namespace Mudworks.Engine;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    // Slab test: the ray is inside the box where it is inside all three pairs of planes.
    protected override bool RaycastLocal(Vector3 origin, Vector3 direction, out float t)
    {
        var half = Size * 0.5f;
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            // Parallel to this pair of planes, where dividing by d would break down: the ray
            // misses if it starts outside them, otherwise they set no limit.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -half[axis] || o > half[axis])
                {
                    t = 0f;
                    return false;
                }
                continue;
            }
            var t1 = (-half[axis] - o) / d;
            var t2 = (half[axis] - o) / d;
            near = Math.Max(near, Math.Min(t1, t2));
            far = Math.Min(far, Math.Max(t1, t2));
        }
        // A negative near puts the origin inside the box, so the exit counts: Size 2, from the
        // centre along +Z, gives near -1, far 1 and t 1.
        t = near >= 0f ? near : far;
        return near <= far && far >= 0f;
    }
}

/*
 * Culls spheres against a view volume: From derives six inward-facing planes from the matrix, and
 * Intersects rejects a sphere that lies wholly outside one of them.
 */
using System.Numerics;

namespace Mudworks.Engine;

/// <summary>The six planes of a view × projection (row-vector convention, depth 0..1), for sphere tests.</summary>
internal struct Frustum
{
    private Plane _left, _right, _bottom, _top, _near, _far;

    public static Frustum From(in Matrix4x4 m)
    {
        // Clip coordinates are dot products with the columns, so -w ≤ x ≤ w becomes c4 + c1 and c4
        // - c1, while 0 ≤ z needs c3 alone.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _left = Make(c4 + c1),
            _right = Make(c4 - c1),
            _bottom = Make(c4 + c2),
            _top = Make(c4 - c2),
            _near = Make(c3),
            _far = Make(c4 - c3),
        };
    }

    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    public readonly bool Intersects(Vector3 center, float radius) =>
        Inside(_left, center, radius) && Inside(_right, center, radius) && Inside(_bottom, center, radius) &&
        Inside(_top, center, radius) && Inside(_near, center, radius) && Inside(_far, center, radius);

    /// <summary>
    /// Normalised planes give true distances, so a centre 1 outside with radius 2 passes, as -1 ≥
    /// -2.
    /// </summary>
    private static bool Inside(in Plane p, Vector3 center, float radius) => Plane.DotCoordinate(p, center) >= -radius;
}

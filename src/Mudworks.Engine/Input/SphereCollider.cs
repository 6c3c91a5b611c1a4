/*
 * Solves a quadratic for where a local ray crosses a sphere around the origin, as Collider.Raycast
 * asks.
 */
using System.Numerics;

namespace Mudworks.Engine;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    protected override bool RaycastLocal(Vector3 origin, Vector3 direction, out float t)
    {
        t = 0f;
        var a = Vector3.Dot(direction, direction);
        // Half the usual linear coefficient, which is why the roots are (-b ± root) / a.
        var b = Vector3.Dot(origin, direction);
        var c = Vector3.Dot(origin, origin) - Radius * Radius;
        var discriminant = b * b - a * c;
        if (a <= 0f || discriminant < 0f)
            return false;
        var root = MathF.Sqrt(discriminant);
        t = (-b - root) / a;
        // The nearer crossing lies behind the origin, so try the exit.
        if (t < 0f)
            t = (-b + root) / a;
        return t >= 0f;
    }
}

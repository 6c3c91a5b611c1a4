using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// Conversions between screen pixels ((0, 0) bottom-left, y up) and UI world coordinates, which are what an
/// orthographic UI camera would give: (0, 0) at the screen centre, y = ±5 at the bottom and top edges,
/// x = ±5 × width / height at the sides.
/// </summary>
public static class UiSpace
{
    public const float WorldHeight = 10f;

    public static float WorldUnitsPerPixel => WorldHeight / Math.Max(1, Runtime.Current.Screen.Height);

    public static Vector3 ScreenToWorld(Vector2 pixel, float z = Canvas.UiPlaneZ)
    {
        var screen = Runtime.Current.Screen;
        var k = WorldUnitsPerPixel;
        return new Vector3((pixel.X - screen.Width * 0.5f) * k, (pixel.Y - screen.Height * 0.5f) * k, z);
    }

    public static Vector2 WorldToScreen(Vector3 world)
    {
        var screen = Runtime.Current.Screen;
        var k = 1f / WorldUnitsPerPixel;
        return new Vector2(world.X * k + screen.Width * 0.5f, world.Y * k + screen.Height * 0.5f);
    }

    /// <summary>Where a world point of a canvas shows on screen: directly for screen-space canvases, through the main camera otherwise.</summary>
    public static Vector2 CanvasWorldToScreen(Canvas canvas, Vector3 world)
    {
        if (canvas.IsScreenSpace)
            return WorldToScreen(world);
        var camera = Camera.Main;
        if (camera == null)
            return new Vector2(float.NaN);
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The ray a pixel casts into a canvas: straight into the UI plane, or the main camera's ray.</summary>
    public static bool TryScreenRay(Canvas canvas, Vector2 pixel, out Ray ray)
    {
        if (canvas.IsScreenSpace)
        {
            var p = ScreenToWorld(pixel, 0f);
            ray = new Ray(p, Vector3.UnitZ);
            return true;
        }
        var camera = Camera.Main;
        ray = camera?.ScreenPointToRay(pixel) ?? default;
        return camera != null;
    }

    /// <summary>Where a world ray meets the local z = 0 plane of a transform, in its local units.</summary>
    public static bool TryRayToLocal(in Ray ray, in Matrix4x4 world, out Vector2 local, out float distance)
    {
        local = default;
        distance = 0f;
        if (!Matrix4x4.Invert(world, out var inverse))
            return false;
        var origin = Vector3.Transform(ray.Origin, inverse);
        var direction = Vector3.TransformNormal(ray.Direction, inverse);
        if (MathF.Abs(direction.Z) < 1e-9f)
            return false;
        var t = -origin.Z / direction.Z;
        if (t < 0f)
            return false;
        var hit = origin + direction * t;
        local = new Vector2(hit.X, hit.Y);
        distance = Vector3.Distance(ray.Origin, Vector3.Transform(hit, world));
        return true;
    }
}

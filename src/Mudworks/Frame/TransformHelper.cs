using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>Geometric helpers for scene positions.</summary>
public static class TransformHelper
{
    public static float Distance(Vector3 pos1, Vector3 pos2) => Vector3.Distance(pos1, pos2);

    public static Vector3 TransToTargetY(Vector3 vec, float value) => new(vec.X, value, vec.Z);

    /// <summary>A random point over the renderer's world bounds, at the height of their centre.</summary>
    public static Vector3 GetAreaRandomPos(MeshRenderer mr)
    {
        var bounds = mr.Bounds;
        var random = Runtime.Current.Random;
        var x = random.Range(-bounds.Size.X / 2, bounds.Size.X / 2);
        var z = random.Range(-bounds.Size.Z / 2, bounds.Size.Z / 2);
        return new Vector3(bounds.Center.X + x, bounds.Center.Y, bounds.Center.Z + z);
    }

    /// <summary>Turns toward the target by a fixed fraction of the way, independent of frame time.</summary>
    public static void LookAtTarget(Vector3 target, Transform transform, float rotationSpeed)
    {
        var direction = target - transform.Position;
        if (direction == Vector3.Zero)
            return;
        var look = EulerMath.LookRotation(direction);
        transform.Rotation = Quaternion.Lerp(transform.Rotation, look, Math.Clamp(rotationSpeed, 0f, 1f));
    }
}

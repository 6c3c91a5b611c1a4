using System.Numerics;

namespace Mudworks.Engine;

/// <summary>A shape in its object's local space that screen taps are ray-cast against.</summary>
public abstract class Collider : Behaviour
{
    public Vector3 Center { get; set; }

    /// <summary>The world distance along the ray to the first hit, if the ray meets the shape in front of its origin.</summary>
    public bool Raycast(in Ray ray, out float distance)
    {
        distance = 0f;
        var world = Transform.WorldMatrix;
        if (!Matrix4x4.Invert(world, out var inverse))
            return false;
        var origin = Vector3.Transform(ray.Origin, inverse) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, inverse);
        if (!RaycastLocal(origin, direction, out var t))
            return false;
        var hit = Vector3.Transform(origin + direction * t + Center, world);
        distance = Vector3.Distance(ray.Origin, hit);
        return true;
    }

    /// <summary>Intersects a ray given relative to <see cref="Center"/> (direction not normalised); t is along that direction.</summary>
    protected abstract bool RaycastLocal(Vector3 origin, Vector3 direction, out float t);

    protected internal override void OnEnable() => Runtime.Current.ObjectPointer.Colliders.Add(this);

    protected internal override void OnDisable() => Runtime.Current.ObjectPointer.Colliders.Remove(this);
}

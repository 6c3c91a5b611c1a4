using System.Numerics;

namespace Mudworks.Engine;

/// <summary>Turns a transform, by the shortest arc, to face a world point seen from where it stood at the start.</summary>
internal sealed class LookTween : TweenCore
{
    private Transform? _transform;
    private Vector3 _point;
    private Quaternion _from;
    private Quaternion _to;

    public LookTween Init(Transform transform, Vector3 point, float duration)
    {
        Reset(duration);
        _transform = transform;
        _point = point;
        return this;
    }

    protected override void Begin()
    {
        _from = _transform!.Rotation;
        var direction = _point - _transform.Position;
        _to = direction.LengthSquared() > 1e-12f ? EulerMath.LookRotation(direction) : _from;
    }

    protected override void Apply(float progress) =>
        _transform!.Rotation = Quaternion.Slerp(_from, _to, Math.Clamp(progress, 0f, 1f));

    protected override void ClearTarget() => _transform = null;
}

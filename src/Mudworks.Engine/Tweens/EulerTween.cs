using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// Turns a transform through Euler angles, world or local. An absolute target takes the shortest way round on each
/// axis; a relative one turns by exactly the given angles, so a wheel can spin several full turns.
/// </summary>
internal sealed class EulerTween : TweenCore
{
    private Transform? _transform;
    private Vector3 _endValue;
    private bool _local;
    private Vector3 _from;
    private Vector3 _change;

    public EulerTween Init(Transform transform, Vector3 endValue, float duration, bool local)
    {
        Reset(duration);
        _transform = transform;
        _endValue = endValue;
        _local = local;
        return this;
    }

    protected override void Begin()
    {
        _from = _local ? _transform!.LocalEulerAngles : _transform!.EulerAngles;
        _change = IsRelative
            ? _endValue
            : new Vector3(Shortest(_endValue.X - _from.X), Shortest(_endValue.Y - _from.Y), Shortest(_endValue.Z - _from.Z));
    }

    protected override void Apply(float progress)
    {
        var rotation = EulerMath.FromEuler(_from + _change * progress);
        if (_local)
            _transform!.LocalRotation = rotation;
        else
            _transform!.Rotation = rotation;
    }

    protected override void ClearTarget() => _transform = null;

    private static float Shortest(float degrees)
    {
        var d = degrees % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d < -180f)
            d += 360f;
        return d;
    }
}

using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Desktop;

/// <summary>Drives its object round a Catmull-Rom path tween again and again, facing where it goes.</summary>
public sealed class PathLoop : Behaviour
{
    private Vector3 _last;

    public Vector3[] Waypoints { get; set; } = [];

    public float LapSeconds { get; set; } = 8f;

    protected override void Start()
    {
        _last = Transform.Position;
        Lap();
    }

    private void Lap() => Transform.PathTo(Waypoints, LapSeconds).Ease(Ease.Linear).OnComplete(Lap);

    protected override void LateUpdate()
    {
        var position = Transform.Position;
        var step = position - _last;
        step.Y = 0f;
        if (step.LengthSquared() > 1e-8f)
            Transform.LookAt(position + step);
        _last = position;
    }
}

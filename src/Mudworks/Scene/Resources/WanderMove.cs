using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A creature's walk to a point on its level: it turns to face the point over a second while it moves there at its pace.</summary>
public sealed class WanderMove
{
    private const float TURN_TIME = 1f;

    private Tween? moveTW;
    private Tween? rotateTW;

    public void Start(Transform t, Vector3 target, float speed, Action arrived)
    {
        target.Y = t.Position.Y;
        Stop();
        rotateTW = t.LookAtTween(target, TURN_TIME);
        moveTW = t.MoveTo(target, Vector3.Distance(t.Position, target) / speed).OnComplete(arrived);
    }

    public void Stop()
    {
        moveTW?.Kill();
        rotateTW?.Kill();
    }
}

using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// One thrown mud ball: it flies, shrinks and goes back to the pool, and its splash lands on time. Throws may
/// overlap, so each has its own; the god reuses finished ones, and their callbacks are made once.
/// </summary>
public sealed class MudBallThrow
{
    private const float SHRINK_TIME = 0.3f;

    private readonly Stack<MudBallThrow> free;
    private readonly Action splash;
    private readonly Action landed;
    private readonly Action recycle;
    private SceneObject? ball;
    private Transform? root;
    private Vector3 to;

    public MudBallThrow(Stack<MudBallThrow> free)
    {
        this.free = free;
        splash = Splash;
        landed = Landed;
        recycle = Recycle;
    }

    public void Throw(SceneObject _ball, Vector3[] path, float flyTime, float splashTime, Transform _root)
    {
        ball = _ball;
        root = _root;
        to = path[^1];
        ToolMgr.Instance.DelayCallBack(splash, splashTime);
        ball.Transform.PathTo(path, flyTime).OnComplete(landed);
    }

    private void Splash()
    {
        GodItemView.Splash(to, root!);
        root = null;
        if (ball == null)
            free.Push(this);
    }

    private void Landed() => ball!.Transform.ScaleTo(0f, SHRINK_TIME).OnComplete(recycle);

    private void Recycle()
    {
        ObjectPool.Instance.Recycle(ball!, true);
        ball = null;
        if (root == null)
            free.Push(this);
    }
}

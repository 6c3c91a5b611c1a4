using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A fish of a pond: it idles for one to three seconds, then turns and swims slowly to a random point.</summary>
public sealed class FishItemView
{
    public const float moveSpeed = 0.15f;

    private readonly Action arrived;
    private Tween? moveTW;
    private Tween? rotateTW;
    private bool isIdle = true;
    private float moveTimer;
    private float moveTime;

    public FishItemView(SceneObject itemGO, FishPlace fishPlace)
    {
        ItemGO = itemGO;
        FishPlace = fishPlace;
        arrived = () => isIdle = true;
        moveTime = Runtime.Current.Random.Range(1f, 3f);
        moveTimer = Runtime.Current.Random.Range(0f, moveTime);
    }

    public SceneObject ItemGO { get; }

    public FishPlace FishPlace { get; }

    public bool IsIdle => isIdle;

    public void m_Update()
    {
        if (!isIdle)
            return;
        moveTimer += Time.DeltaTime;
        if (moveTimer < moveTime)
            return;
        moveTimer = 0f;
        moveTime = Runtime.Current.Random.Range(1f, 3f);
        Swim();
    }

    private void Swim()
    {
        isIdle = false;
        var t = ItemGO.Transform;
        var target = FishPlace.GetFishTargetPos();
        target.Y = t.Position.Y;
        rotateTW?.Kill();
        moveTW?.Kill();
        rotateTW = t.LookAtTween(target, 1f);
        moveTW = t.MoveTo(target, Vector3.Distance(t.Position, target) / moveSpeed).OnComplete(arrived);
    }

    public void ClearData()
    {
        moveTimer = 0f;
        moveTW?.Kill();
        rotateTW?.Kill();
        isIdle = true;
    }
}

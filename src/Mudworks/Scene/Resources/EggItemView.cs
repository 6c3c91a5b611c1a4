using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// A laid egg: it arcs from the chicken to the ground behind it and waits there to be picked up. Once picked up or
/// cleared it goes back to its yard's spares and serves a later egg; <see cref="Laid"/> tells the eggs apart.
/// </summary>
public sealed class EggItemView
{
    public const float flySpeed = 2f;

    private readonly Vector3[] flyPath = new Vector3[3];
    private Tween? moveTW;
    private Tween? rotateTW;

    public EggItemView(SceneObject itemGO, EggPlace eggPlace)
    {
        this.eggPlace = eggPlace;
        Attach(itemGO);
    }

    private readonly EggPlace eggPlace;

    public SceneObject ItemGO { get; private set; } = null!;

    /// <summary>Counts the eggs this view has shown, so one who picked an egg can tell it from a later one.</summary>
    public int Laid { get; private set; }

    /// <summary>Shows a newly laid egg object.</summary>
    public void Attach(SceneObject itemGO)
    {
        ItemGO = itemGO;
        CanCollect = false;
        Laid++;
    }

    public bool CanCollect { get; private set; }

    public void SetEggFlyPath(Vector3 endPos)
    {
        CanCollect = false;
        var start = ItemGO.Transform.Position;
        flyPath[0] = start;
        flyPath[2] = endPos;
        flyPath[1] = ((start + endPos) / 2f) with { Y = start.Y + 0.5f };
    }

    public void EggFly()
    {
        var t = ItemGO.Transform;
        var duration = Vector3.Distance(flyPath[0], flyPath[2]) / flySpeed;
        rotateTW = t.RotateTo(new Vector3(-90f, 0f, 0f), duration).Ease(Ease.Linear);
        moveTW = t.PathTo(flyPath.AsSpan(1), duration).Ease(FlyCurve.Current)
            .OnComplete(static egg => egg.CanCollect = true, this);
    }

    /// <summary>An egg worker picked it up; an egg already taken by another worker stays as it is.</summary>
    public void BeCollect()
    {
        if (!eggPlace.CollectEgg(this))
            return;
        CanCollect = false;
        moveTW?.Kill();
        rotateTW?.Kill();
        if (ItemGO.ActiveSelf)
            ObjectPool.Instance.Recycle(ItemGO, true);
        eggPlace.Spare(this);
    }

    public void ClearData()
    {
        CanCollect = false;
        moveTW?.Kill();
        rotateTW?.Kill();
        ObjectPool.Instance.Recycle(ItemGO, true);
        eggPlace.Spare(this);
    }
}

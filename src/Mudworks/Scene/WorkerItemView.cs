using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// A worker in the scene: the pooled clay figure of one <see cref="WorkerItemInfo"/>. This base shows it standing at
/// its place of work, facing it; the trades' workers walk, work and carry on top of it.
/// </summary>
public class WorkerItemView
{
    /// <summary>How far in front of a tree a worker stands.</summary>
    private const float TREE_GAP = 0.7f;

    public WorkerItemView(SceneObject obj)
    {
        ItemGO = obj;
        Trans = obj.Transform;
    }

    public SceneObject ItemGO { get; }

    public Transform Trans { get; }

    public WorkerItemInfo? ItemInfo { get; private set; }

    public FloorView? FloorView { get; private set; }

    /// <summary>The view for a worker of that product.</summary>
    public static WorkerItemView Create(ProductType productType, SceneObject obj) => new(obj);

    public virtual void SetData(WorkerItemInfo worker, Transform? workerPos, ResourcePoint? resourcePoint, FloorView floorView)
    {
        ItemInfo = worker;
        FloorView = floorView;
        ItemGO.SetActive(true);
        var index = floorView.FloorInfo?.WorkerInfoList.IndexOf(worker) ?? 0;
        var stand = resourcePoint?.GetStand(Math.Max(0, index));
        if (stand == null)
        {
            if (workerPos != null)
                Trans.Position = workerPos.Position;
            return;
        }
        var facing = resourcePoint!.StandsAtTrees ? Vector3.UnitZ : stand.Forward;
        facing.Y = 0f;
        var at = resourcePoint.StandsAtTrees ? stand.Position - facing * TREE_GAP : stand.Position;
        Trans.Position = at;
        Trans.LookAt(at + facing);
    }

    public virtual void m_Update(float speedMul)
    {
    }

    public virtual void RefreshAnimSpeed()
    {
    }

    public virtual void StartRefreshAnim()
    {
    }

    public virtual void ShowDeathCountDown()
    {
    }

    /// <summary>
    /// The worker left its floor's list: it died. A standing figure has no death to play and goes back to the pool;
    /// a trade's worker slumps and sinks first.
    /// </summary>
    public virtual void OnDied() => ClearData();

    public virtual void ClearData()
    {
        ItemInfo = null;
        FloorView = null;
        ObjectPool.Instance.Recycle(ItemGO, true);
    }
}

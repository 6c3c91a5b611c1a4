using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// A worker of a place of trees: it takes the nearest free tree, works it from the camera's side, leaves it down
/// when the work is done and frees it when it stops early.
/// </summary>
public abstract class TreeWorker<T> : WorkerItemView where T : RegrowingTree
{
    protected T? targetTree;

    protected TreeWorker(SceneObject obj) : base(obj)
    {
    }

    public T? TargetTree => targetTree;

    /// <summary>How far before the trunk the worker stands, clear of the crown.</summary>
    protected abstract float TreeGap { get; }

    protected override void GetWorkPos()
    {
        targetTree = (resourcePoint as TreePlace<T>)?.GetWorkTree(Trans.Position);
        if (targetTree == null)
        {
            hasWorkPos = false;
            return;
        }
        targetTree.SetCanUse(false);
        SetWorkPosBefore(targetTree.Transform.Position, TreeGap);
        OnTreeTaken(targetTree);
    }

    protected virtual void OnTreeTaken(T tree)
    {
    }

    protected override void WorkEffect(bool isShow)
    {
        if (isShow || targetTree == null)
            return;
        targetTree.TryToCanUse();
        targetTree = null;
    }

    protected override void WorkOver() => targetTree?.HideTree();
}

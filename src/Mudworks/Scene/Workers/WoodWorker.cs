using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A woodcutter: chops the nearest free tree with its axe; the trunk falls at 90 % of the work.</summary>
public sealed class WoodWorker : WorkerItemView
{
    private const float TREE_GAP = 0.85f;
    private static readonly Vector3 Fallen = new(0f, 0f, 90f);

    private TreeProxy? targetTree;
    private Transform? targetTreeRoot;
    private float progress;

    public WoodWorker(SceneObject obj) : base(obj) => SetTrade("Wood", "cut down", Axe);

    public TreeProxy? TargetTree => targetTree;

    protected override void GetWorkPos()
    {
        targetTree = (resourcePoint as WoodPlace)?.GetWorkTree(Trans.Position);
        if (targetTree == null)
        {
            hasWorkPos = false;
            return;
        }
        targetTree.SetCanUse(false);
        targetTreeRoot = targetTree.partRoot;
        SetWorkPosBefore(targetTree.Transform.Position, TREE_GAP);
        progress = 0f;
    }

    protected override void WorkEffect(bool isShow)
    {
        if (targetTree == null)
            return;
        if (targetTreeRoot?.SceneObject.GetComponent<Animator>() is { } shake)
        {
            shake.Enabled = isShow;
            // A shake stopped mid-way would leave the tree leaning.
            if (!isShow)
                targetTreeRoot.LocalRotation = Quaternion.Identity;
        }
        if (isShow)
            return;
        targetTree.TryToCanUse();
        targetTree = null;
        targetTreeRoot = null;
    }

    protected override void WorkEffectLong(float speedMul)
    {
        if (progress != 0f || ItemInfo == null || ItemInfo.WorkingPercent < 0.9f || targetTreeRoot == null || targetTreeRoot.ChildCount == 0)
            return;
        progress = 1f;
        var trunk = targetTreeRoot.GetChild(0);
        trunk.LocalRotateTo(Fallen, 1f / speedMul).Ease(Ease.InSine).OnComplete(() => trunk.SceneObject.SetActive(false));
    }

    protected override void WorkOver() => targetTree?.HideTree();
}

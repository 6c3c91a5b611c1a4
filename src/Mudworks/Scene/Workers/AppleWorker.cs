using Mudworks.Engine;

namespace Mudworks;

/// <summary>An apple picker: reaches into the nearest tree with apples and leaves it bare.</summary>
public sealed class AppleWorker : WorkerItemView
{
    private const float TREE_GAP = 0.95f;

    private AppleTreeProxy? targetTree;

    public AppleWorker(SceneObject obj) : base(obj) => SetTrade("Apple", "pick fruit", null);

    public AppleTreeProxy? TargetTree => targetTree;

    protected override void GetWorkPos()
    {
        targetTree = (resourcePoint as ApplePlace)?.GetWorkTree(Trans.Position);
        if (targetTree == null)
        {
            hasWorkPos = false;
            return;
        }
        targetTree.SetCanUse(false);
        SetWorkPosBefore(targetTree.Transform.Position, TREE_GAP);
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

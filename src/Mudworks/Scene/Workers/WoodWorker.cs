/*
 * Adds the shaking and falling of the tree to the tree worker's cycle. Taking a tree stores its
 * partRoot and rearms progress; WorkEffect switches the shake on and off, and WorkEffectLong,
 * called each update while working, fells the trunk once.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A woodcutter: chops the nearest free tree with its axe, the tree shaking; the trunk falls at 90 % of the work.</summary>
public sealed class WoodWorker : TreeWorker<TreeProxy>
{
    private static readonly Vector3 Fallen = new(0f, 0f, 90f);

    private Transform? targetTreeRoot;
    private float progress;

    public WoodWorker(SceneObject obj) : base(obj) => PrepareTrade();

    /// <summary>
    /// Runs from the constructor and from Renew, which does not itself reset these three fields.
    /// </summary>
    protected override void PrepareTrade()
    {
        targetTree = null;
        targetTreeRoot = null;
        progress = 0f;
        SetTrade("Wood", "cut down", Axe);
    }

    protected override float TreeGap => 0.85f;

    protected override void OnTreeTaken(TreeProxy tree)
    {
        targetTreeRoot = tree.partRoot;
        progress = 0f;
    }

    protected override void WorkEffect(bool isShow)
    {
        if (targetTree != null && targetTreeRoot?.SceneObject.GetComponent<Animator>() is { } shake)
        {
            shake.Enabled = isShow;
            // A shake stopped mid-way would leave the tree leaning.
            if (!isShow)
                targetTreeRoot.LocalRotation = Quaternion.Identity;
        }
        if (!isShow)
            targetTreeRoot = null;
        // Comes last because the base call clears targetTree, which the shake check above still
        // needs.
        base.WorkEffect(isShow);
    }

    protected override void WorkEffectLong(float speedMul)
    {
        // Progress serves as a latch: 0 until the fall starts, then 1, so later updates cannot
        // restart it.
        if (progress != 0f || ItemInfo == null || ItemInfo.WorkingPercent < 0.9f || targetTreeRoot == null || targetTreeRoot.ChildCount == 0)
            return;
        progress = 1f;
        SoundMgr.Instance.PlaySound(SoundNames.TreeFall);
        Fell(targetTreeRoot.GetChild(0), speedMul);
    }

    /// <summary>
    /// At speedMul 2 the fall takes 0.5 s; the trunk is hidden on landing.
    /// </summary>
    private static void Fell(Transform trunk, float speedMul) =>
        trunk.LocalRotateTo(Fallen, 1f / speedMul).Ease(Ease.InSine).OnComplete(static t => t.SceneObject.SetActive(false), trunk);
}

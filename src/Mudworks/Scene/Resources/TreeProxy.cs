/*
 * HideTree marks the tree down and schedules Vanish; the inherited Update counts regrowth while
 * isDown holds and then calls TreeBirth, which restores the pose and scales the tree up until
 * Grown makes it usable. Awake must run first, since it stores the pose and callbacks the others
 * use.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// A pine of a wood: felled, it vanishes 1.5 s after the woodcutter leaves and grows back with its trunk standing
/// again, landing with a wobble.
/// </summary>
public sealed class TreeProxy : RegrowingTree
{
    public const float HIDE_DELAY = 1.5f;
    public const float GROW_TIME = 0.3f;

    /// <summary>
    /// These three lists run in parallel: index i is the same part in each.
    /// </summary>
    private readonly List<Transform> parts = new();
    private readonly List<Vector3> partPositions = new();
    private readonly List<Quaternion> partRotations = new();
    private Vector3 startScale;
    private Action? vanish;
    private Action? grown;

    /// <summary>The tree's parts; child 0 is the trunk that falls.</summary>
    public Transform? partRoot { get; private set; }

    protected override void Awake()
    {
        startScale = Transform.LocalScale;
        partRoot = Transform.Find("Tree");
        vanish = Vanish;
        grown = Grown;
        if (partRoot == null)
            return;
        for (var i = 0; i < partRoot.ChildCount; i++)
        {
            var part = partRoot.GetChild(i);
            parts.Add(part);
            partPositions.Add(part.LocalPosition);
            partRotations.Add(part.LocalRotation);
        }
    }

    /// <summary>
    /// CanUse is not touched here; it stays as the caller left it until Grown.
    /// </summary>
    public override void HideTree()
    {
        isDown = true;
        TimeDelayCtrl.Instance.AddDelay(HIDE_DELAY, vanish!);
    }

    protected override void TreeBirth()
    {
        isDown = false;
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i].LocalPosition = partPositions[i];
            parts[i].LocalRotation = partRotations[i];
            parts[i].SceneObject.SetActive(true);
        }
        Transform.LocalScale = Vector3.Zero;
        Transform.ScaleTo(startScale, GROW_TIME).Ease(Ease.InSine).OnComplete(grown!);
    }

    private void Vanish()
    {
        // Skips a delayed call that finds the tree already regrown, which would otherwise shrink a
        // standing tree to nothing.
        if (!isDown)
            return;
        Transform.LocalScale = Vector3.Zero;
        // Update has been counting since HideTree; the restart gives a full 25 s from here, about
        // 26.5 s after HideTree without the boost.
        RestartRegrowth();
    }

    private void Grown()
    {
        LandingWobble.Play(Transform);
        CanUse = true;
    }
}

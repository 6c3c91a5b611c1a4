using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// A tree of a wood: free for one woodcutter at a time; felled, it vanishes 1.5 s after the woodcutter leaves and
/// grows back 25 s later (three times as fast under the speed boost) with its trunk standing again.
/// </summary>
public sealed class TreeProxy : Behaviour, IUsableTree
{
    public const float HIDE_DELAY = 1.5f;
    public const float GROW_TIME = 0.3f;

    public float birthTime = 25f;

    private readonly List<Transform> parts = new();
    private readonly List<Vector3> partPositions = new();
    private readonly List<Quaternion> partRotations = new();
    private Vector3 startScale;
    private float birthTimer;
    private Action? vanish;
    private Action? grown;

    public bool CanUse { get; private set; }

    public bool isDown { get; private set; }

    /// <summary>The tree's parts; child 0 is the trunk that falls.</summary>
    public Transform? partRoot { get; private set; }

    protected override void Awake()
    {
        startScale = Transform.LocalScale;
        partRoot = Transform.Find("Tree");
        CanUse = true;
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

    /// <summary>The woodcutter left with the wood: the stump stays a moment, then the tree is gone until it regrows.</summary>
    public void HideTree()
    {
        isDown = true;
        TimeDelayCtrl.Instance.AddDelay(HIDE_DELAY, vanish!);
    }

    public void SetCanUse(bool b) => CanUse = b;

    public void TryToCanUse()
    {
        if (!isDown)
            CanUse = true;
    }

    protected override void Update()
    {
        if (!isDown)
            return;
        birthTimer += Time.DeltaTime * (FactoryMgr.Instance.BoostOpen ? 3f : 1f);
        if (birthTimer >= birthTime)
        {
            birthTimer = 0f;
            TreeBirth();
        }
    }

    public void TreeBirth()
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
        if (!isDown)
            return;
        Transform.LocalScale = Vector3.Zero;
        birthTimer = 0f;
    }

    private void Grown()
    {
        LandingWobble.Play(Transform);
        CanUse = true;
    }
}

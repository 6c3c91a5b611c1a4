using System.Collections;
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// An apple tree of an orchard: free for one picker at a time; picked bare, it grows its apples back one by one
/// 25 s later (three times as fast under the speed boost).
/// </summary>
public sealed class AppleTreeProxy : Behaviour, IUsableTree
{
    public const float GROW_TIME = 0.3f;
    public const float STEP_TIME = 0.1f;

    public float birthTime = 25f;

    private readonly List<Vector3> appleScales = new();
    private float birthTimer;

    public bool CanUse { get; private set; }

    public bool isDown { get; private set; }

    /// <summary>One child per apple.</summary>
    public Transform? appleRoot { get; private set; }

    protected override void Awake()
    {
        appleRoot = Transform.Find("Tree_3_WF_Low/apple");
        CanUse = true;
        if (appleRoot == null)
            return;
        for (var i = 0; i < appleRoot.ChildCount; i++)
            appleScales.Add(appleRoot.GetChild(i).LocalScale);
    }

    /// <summary>The picker left with the apples: the tree is bare until they grow back.</summary>
    public void HideTree()
    {
        isDown = true;
        if (appleRoot == null)
            return;
        for (var i = 0; i < appleRoot.ChildCount; i++)
            appleRoot.GetChild(i).LocalScale = Vector3.Zero;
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
            StartCoroutine(TreeBirth());
        }
    }

    public IEnumerator TreeBirth()
    {
        isDown = false;
        CanUse = true;
        if (appleRoot == null)
            yield break;
        for (var i = 0; i < appleRoot.ChildCount && i < appleScales.Count; i++)
        {
            appleRoot.GetChild(i).ScaleTo(appleScales[i], GROW_TIME).Ease(Ease.InSine);
            yield return Wait.Seconds(STEP_TIME);
        }
    }
}

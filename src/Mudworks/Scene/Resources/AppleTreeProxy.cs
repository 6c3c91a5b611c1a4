using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>An apple tree of an orchard: picked bare, it grows its apples back one by one.</summary>
public sealed class AppleTreeProxy : RegrowingTree
{
    public const float GROW_TIME = 0.3f;
    public const float STEP_TIME = 0.1f;

    private readonly List<Vector3> appleScales = new();
    // Apples still growing when the tree is picked must not grow back on the bare tree.
    private readonly List<Tween> appleGrowth = new();

    /// <summary>One child per apple.</summary>
    public Transform? appleRoot { get; private set; }

    protected override void Awake()
    {
        appleRoot = Transform.Find("Tree_3_WF_Low/apple");
        if (appleRoot == null)
            return;
        for (var i = 0; i < appleRoot.ChildCount; i++)
            appleScales.Add(appleRoot.GetChild(i).LocalScale);
    }

    public override void HideTree()
    {
        isDown = true;
        RestartRegrowth();
        foreach (var growth in appleGrowth)
            growth.Kill();
        appleGrowth.Clear();
        if (appleRoot == null)
            return;
        for (var i = 0; i < appleRoot.ChildCount; i++)
            appleRoot.GetChild(i).LocalScale = Vector3.Zero;
    }

    protected override void TreeBirth()
    {
        isDown = false;
        CanUse = true;
        GrowApples();
    }

    // One apple after another, a step apart.
    private void GrowApples()
    {
        if (appleRoot == null)
            return;
        for (var i = 0; i < appleRoot.ChildCount && i < appleScales.Count; i++)
            appleGrowth.Add(appleRoot.GetChild(i).ScaleTo(appleScales[i], GROW_TIME).Ease(Ease.InSine).SetDelay(i * STEP_TIME));
    }
}

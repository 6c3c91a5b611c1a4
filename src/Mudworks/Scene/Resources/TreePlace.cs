using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A place of trees under "root", each free for one worker at a time: a wood or an orchard.</summary>
public abstract class TreePlace<T> : ResourcePoint where T : RegrowingTree
{
    private readonly Transform? treeRoot;
    private readonly List<T> treeList = new();

    protected TreePlace(SceneObject model, ProductType productType) : base(model, productType) => treeRoot = model.Transform.Find("root");

    public IReadOnlyList<T> TreeList => treeList;

    public override void Init() => CollectChildren(treeRoot, treeList);

    /// <summary>The nearest usable tree, or null while every tree is taken or down.</summary>
    public T? GetWorkTree(Vector3 curPos) => RegrowingTree.Nearest(treeList, curPos);
}

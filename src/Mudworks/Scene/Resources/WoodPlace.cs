using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A wood: the trees under "root", each free for one woodcutter at a time.</summary>
public sealed class WoodPlace : ResourcePoint
{
    private readonly Transform? treeRoot;
    private readonly List<TreeProxy> treeList = new();

    public WoodPlace(SceneObject model) : base(model, ProductType.Wood) => treeRoot = model.Transform.Find("root");

    public IReadOnlyList<TreeProxy> TreeList => treeList;

    public override void Init() => CollectChildren(treeRoot, treeList);

    /// <summary>The nearest usable tree, or null while every tree is taken or down.</summary>
    public TreeProxy? GetWorkTree(Vector3 curPos) => IUsableTree.Nearest(treeList, curPos);
}

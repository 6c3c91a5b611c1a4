using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>An orchard: the apple trees under "root", each free for one picker at a time.</summary>
public sealed class ApplePlace : ResourcePoint
{
    private readonly Transform? treeRoot;
    private readonly List<AppleTreeProxy> appleTreeList = new();

    public ApplePlace(SceneObject model) : base(model, ProductType.Apple) => treeRoot = model.Transform.Find("root");

    public IReadOnlyList<AppleTreeProxy> TreeList => appleTreeList;

    public override void Init() => CollectChildren(treeRoot, appleTreeList);

    /// <summary>The nearest usable apple tree, or null while every tree is taken or bare.</summary>
    public AppleTreeProxy? GetWorkTree(Vector3 curPos) => IUsableTree.Nearest(appleTreeList, curPos);
}

using Mudworks.Engine;

namespace Mudworks;

/// <summary>An orchard: its apple trees are picked bare and grow their apples back.</summary>
public sealed class ApplePlace : TreePlace<AppleTreeProxy>
{
    public ApplePlace(SceneObject model) : base(model, ProductType.Apple)
    {
    }
}

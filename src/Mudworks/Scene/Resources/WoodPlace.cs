using Mudworks.Engine;

namespace Mudworks;

/// <summary>A wood: its pines are felled and regrow.</summary>
public sealed class WoodPlace : TreePlace<TreeProxy>
{
    public WoodPlace(SceneObject model) : base(model, ProductType.Wood)
    {
    }
}

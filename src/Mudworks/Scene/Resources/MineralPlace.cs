using Mudworks.Engine;

namespace Mudworks;

/// <summary>An ore seam: only its work slots.</summary>
public sealed class MineralPlace : ResourcePoint
{
    public MineralPlace(SceneObject model) : base(model, ProductType.Mineral)
    {
    }
}

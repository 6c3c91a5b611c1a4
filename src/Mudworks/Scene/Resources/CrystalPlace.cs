using Mudworks.Engine;

namespace Mudworks;

/// <summary>A crystal seam: only its work slots.</summary>
public sealed class CrystalPlace : ResourcePoint
{
    public CrystalPlace(SceneObject model) : base(model, ProductType.Crystal)
    {
    }
}

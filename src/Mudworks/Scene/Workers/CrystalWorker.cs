using Mudworks.Engine;

namespace Mudworks;

/// <summary>A crystal cutter: hammers crystals off the cluster; sparkles fly at each blow.</summary>
public sealed class CrystalWorker : HammerWorker
{
    public CrystalWorker(SceneObject obj) : base(obj, "Crystal", "Ore")
    {
    }
}

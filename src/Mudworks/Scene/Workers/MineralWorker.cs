using Mudworks.Engine;

namespace Mudworks;

/// <summary>A miner: hammers ore out of the seam; stone chips fly at each blow.</summary>
public sealed class MineralWorker : HammerWorker
{
    public MineralWorker(SceneObject obj) : base(obj, "Mineral", "Stone")
    {
    }
}

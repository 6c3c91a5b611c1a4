using Mudworks.Engine;

namespace Mudworks;

/// <summary>An apple picker: reaches into the nearest tree with apples and leaves it bare.</summary>
public sealed class AppleWorker : TreeWorker<AppleTreeProxy>
{
    public AppleWorker(SceneObject obj) : base(obj) => PrepareTrade();

    protected override void PrepareTrade()
    {
        targetTree = null;
        SetTrade("Apple", "pick fruit", null);
    }

    protected override float TreeGap => 0.95f;
}

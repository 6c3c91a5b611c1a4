using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// A worker that hammers a seam from a slot: every 3 s a piece jumps into its arms, and each blow of the animation
/// throws up its effect at the hammer's point.
/// </summary>
public abstract class HammerWorker : WorkerItemView
{
    private const float FX_TIME = 2.5f;

    private readonly string productName;
    private readonly string fxName;

    protected HammerWorker(SceneObject obj, string productName, string fxName) : base(obj)
    {
        this.productName = productName;
        this.fxName = fxName;
        PrepareTrade();
    }

    protected override void PrepareTrade() => SetTrade(productName, "cut down", Hammer);

    private Transform? fxPos => getObjectProxy?.Trans3;

    protected override void Working(float speedMul)
    {
        addProductTimer += Time.DeltaTime * speedMul;
        if (addProductTimer < addProductTime)
            return;
        addProductTimer = 0f;
        ProductFlyToBack(productName, Trans.Position + Trans.Forward, speedMul, 1.5f);
    }

    public override void ShowFX()
    {
        SoundMgr.Instance.PlaySound(SoundNames.HammerBlow);
        if (fxPos != null)
            PlayFxProxy.Instance.PlayFx(fxName, fxPos.Position, System.Numerics.Vector3.Zero, FX_TIME);
    }
}

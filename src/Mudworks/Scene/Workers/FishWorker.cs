/*
 * While the fisher works, Working adds up scaled time until it passes fishTime, then draws a new
 * wait and launches the catch; PrepareTrade and GetWorkPos restart the count.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A fisher: casts its rod from a jetty slot and every 3.5–5 s pulls out a fish that jumps into its arms.</summary>
public sealed class FishWorker : WorkerItemView
{
    private float fishTimer;
    private float fishTime;

    public FishWorker(SceneObject obj) : base(obj) => PrepareTrade();

    protected override void PrepareTrade()
    {
        fishTimer = 0f;
        SetTrade("Fish", "fishing", FishingRod);
        // The rod is the trade's tool but stays out of sight until WorkEffect(true) shows it.
        ShowTool(null);
        fishTime = NextFishTime();
    }

    public float FishTime => fishTime;

    private static float NextFishTime() => Runtime.Current.Random.Range(3.5f, 5f);

    protected override void GetWorkPos()
    {
        base.GetWorkPos();
        fishTimer = 0f;
    }

    protected override void WorkEffect(bool isShow) => ShowTool(isShow ? FishingRod : null);

    protected override void Working(float speedMul)
    {
        // At speedMul 2 a 4 s wait passes in 2 s.
        fishTimer += Time.DeltaTime * speedMul;
        if (fishTimer < fishTime)
            return;
        // Time beyond fishTime is dropped, so one call yields at most one fish.
        fishTimer = 0f;
        fishTime = NextFishTime();
        anim?.SetTrigger("GetFish");
        SoundMgr.Instance.PlaySound(SoundNames.FishSplash);
        ProductFlyToBack("Fish", Trans.Position + Trans.Forward * 2f - Vector3.UnitY, speedMul, 3f);
    }
}

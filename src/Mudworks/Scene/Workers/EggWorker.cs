using Mudworks.Engine;

namespace Mudworks;

/// <summary>An egg collector: walks from egg to egg in the yard for its whole work time, picking each up.</summary>
public sealed class EggWorker : WorkerItemView
{
    public const float collectTime = 1.5f;
    private const float EGG_GAP = 0.2f;

    private EggItemView? targetEgg;
    // Which egg of the target's view was chosen: the view serves later eggs once this one is gone.
    private int targetLaid;
    private bool isCollecting;
    private float collectTimer;

    public EggWorker(SceneObject obj) : base(obj) => PrepareTrade();

    protected override void PrepareTrade()
    {
        targetEgg = null;
        targetLaid = 0;
        isCollecting = false;
        collectTimer = 0f;
        SetTrade("Egg", "pick up eggs", null);
    }

    public EggItemView? TargetEgg => targetEgg;

    /// <summary>A random egg lying ready, else the yard itself; no slot is taken.</summary>
    protected override void GetWorkPos()
    {
        targetEgg = (resourcePoint as EggPlace)?.GetRandomEgg();
        targetLaid = targetEgg?.Laid ?? 0;
        var point = targetEgg?.ItemGO.Transform.Position ?? resourcePoint?.ItemGO.Transform.Position ?? Trans.Position;
        SetWorkPosNear(point, EGG_GAP);
    }

    protected override void Working(float speedMul)
    {
        // An egg another collector took first counts as none; its view may already show a later egg.
        var gone = targetEgg != null && (!targetEgg.CanCollect || targetEgg.Laid != targetLaid);
        if (gone && !isCollecting)
            targetEgg = null;
        if (targetEgg == null)
        {
            GetWorkPos();
            return;
        }
        if (System.Numerics.Vector3.Distance(Trans.Position, workPos) < ARRIVE_WORK)
        {
            if (!isCollecting)
                SetAnim("Work");
            isCollecting = true;
            collectTimer += Time.DeltaTime * speedMul;
            if (collectTimer < collectTime)
                return;
            collectTimer = 0f;
            AddProduct();
            if (targetEgg.Laid == targetLaid)
                targetEgg.BeCollect();
            GetWorkPos();
            isCollecting = false;
            SetAnim("Run");
            return;
        }
        if (!isCollecting)
            Move(workPos, speedMul);
    }

    protected override void WorkEffect(bool isShow)
    {
        if (isShow)
            return;
        isCollecting = false;
        collectTimer = 0f;
    }
}

using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// A worker in the scene, the pooled clay figure of one <see cref="WorkerItemInfo"/>: it grows out of the god's mud,
/// runs to its floor's resource point, works there while products pile up in its arms, runs back to drop a coin
/// pile in the yard, and after its last trip shows a count-down, dies and sinks into a mud pile. The model runs the
/// timers; this view walks, animates and reports the two arrivals. The trades' workers change where and how it works.
/// A floor keeps the view of each figure it was given and renews it when the pool hands the figure out again.
/// </summary>
public abstract class WorkerItemView
{
    public const float addProductTime = 3f;
    public const float ARRIVE_WORK = 0.2f;
    public const float ARRIVE_GOLD = 0.4f;
    public const float PRODUCT_FLY_SPEED = 3.5f;
    private const float TURN_FACTOR = 0.2f;
    private const float SLOT_GAP = 0.3f;
    private const float GROW_TIME = 0.25f;
    private const float HEIGHT = 0.1f;

    protected readonly Animator? anim;
    protected readonly CallBack? callBack;
    protected readonly GetObjectProxy? getObjectProxy;
    protected readonly SceneObject? shadowGO;
    protected readonly Transform?[] tools = new Transform?[3];
    protected Transform? productRoot;
    protected ResourcePoint? resourcePoint;
    protected WorkPosInfo? workPosInfo;
    protected Transform? putGoldPoint;
    protected Vector3 workPos;
    protected bool hasWorkPos;
    private Vector3 facePoint;
    private bool hasFacePoint;
    protected Vector3 workerPos;
    protected float addProductTimer;
    private const float VIA_REACHED = 0.3f;
    private readonly Vector3[] flyPath = new Vector3[2];
    private Action? productLanded;
    private readonly Action sinkDead;
    private readonly Action clearDead;
    private FloorView? deathFloorView;
    private Vector3 viaPoint;
    private bool hasVia;
    private Tween? scaleTW;
    private bool cleared;
    private DelayedCallHandle sinkDeadCall;
    private DelayedCallHandle clearDeadCall;
    private int flying;
    // Products still in the air when the figure was cleared: they land in no arms, in this life or the next.
    private int strayLandings;

    protected WorkerItemView(SceneObject obj)
    {
        ItemGO = obj;
        Trans = obj.Transform;
        // Made with the view, not at its first death: a death in play allocates nothing.
        sinkDead = SinkDead;
        clearDead = ClearDead;
        anim = obj.GetComponentInChildren<Animator>(true);
        if (anim != null)
            callBack = anim.SceneObject.GetOrAddComponent<CallBack>();
        getObjectProxy = obj.GetComponent<GetObjectProxy>();
        shadowGO = Trans.Find("Body/r")?.SceneObject;
        tools[0] = getObjectProxy?.axeTF;
        tools[1] = getObjectProxy?.fishTF;
        tools[2] = getObjectProxy?.hammerTF;
        EmptyHolder();
    }

    private void EmptyHolder()
    {
        var holder = getObjectProxy?.Trans1;
        if (holder != null)
        {
            for (var i = 0; i < holder.ChildCount; i++)
                holder.GetChild(i).SceneObject.SetActive(false);
        }
        productRoot = holder;
    }

    /// <summary>Readies the figure for a new worker as a new view of it would be; it may have served another trade since.</summary>
    public void Renew()
    {
        LetGoOfWorker();
        FactoryView = null;
        FloorView = null;
        CurState = WorkerState.None;
        resourcePoint = null;
        workPosInfo = null;
        putGoldPoint = null;
        workPos = default;
        hasWorkPos = false;
        facePoint = default;
        hasFacePoint = false;
        workerPos = default;
        addProductTimer = 0f;
        deathFloorView = null;
        viaPoint = default;
        hasVia = false;
        scaleTW = null;
        cleared = false;
        EmptyHolder();
        PrepareTrade();
    }

    /// <summary>The trade's own part, set on a new view and on a renewed one: its state cleared, then <see cref="SetTrade"/>.</summary>
    protected abstract void PrepareTrade();

    public SceneObject ItemGO { get; }

    public Transform Trans { get; }

    public WorkerItemInfo? ItemInfo { get; private set; }

    public FactoryView? FactoryView { get; private set; }

    public FloorView? FloorView { get; private set; }

    public WorkerState CurState { get; private set; }

    public Animator? Anim => anim;

    /// <summary>Where the worker is heading to work; meaningful while <see cref="HasWorkPos"/>.</summary>
    public Vector3 WorkPos => workPos;

    public bool HasWorkPos => hasWorkPos;

    public WorkPosInfo? WorkPosInfo => workPosInfo;

    /// <summary>Products shown in the worker's arms.</summary>
    public int ProductCount
    {
        get
        {
            var count = 0;
            if (productRoot == null)
                return 0;
            for (var i = 0; i < productRoot.ChildCount; i++)
                count += productRoot.GetChild(i).SceneObject.ActiveSelf ? 1 : 0;
            return count;
        }
    }

    /// <summary>The view of the trade of the floor's product.</summary>
    public static WorkerItemView Create(ProductType productType, SceneObject obj) => productType switch
    {
        ProductType.Wood => new WoodWorker(obj),
        ProductType.Apple => new AppleWorker(obj),
        ProductType.Fish => new FishWorker(obj),
        ProductType.Egg => new EggWorker(obj),
        ProductType.Mineral => new MineralWorker(obj),
        _ => new CrystalWorker(obj),
    };

    /// <summary>The trade's own part: its product in the holder, its animator controller and its tool.</summary>
    protected void SetTrade(string productName, string controllerName, Transform? tool)
    {
        var holder = getObjectProxy?.Trans1;
        productRoot = holder?.Find(productName) ?? holder;
        if (anim != null && ObjectPool.Instance.GetObj<AnimatorController>("Animator", controllerName) is { } controller)
            anim.Controller = controller;
        ShowTool(tool);
    }

    protected Transform? Axe => tools[0];

    protected Transform? FishingRod => tools[1];

    protected Transform? Hammer => tools[2];

    public virtual void SetData(WorkerItemInfo itemInfo, Transform? workerPoint, ResourcePoint? point, FloorView floorView)
    {
        LetGoOfWorker();
        ItemInfo = itemInfo;
        itemInfo.AddViewer();
        FloorView = floorView;
        FactoryView = floorView.FactoryView;
        resourcePoint = point;
        CurState = WorkerState.None;
        cleared = false;
        workerPos = workerPoint?.Position ?? Trans.Position;
        Trans.LocalScale = Vector3.Zero;
        Trans.Position = workerPos;
        Trans.EulerAngles = workerPoint?.EulerAngles ?? Vector3.Zero;
        if (productRoot != null)
        {
            productRoot.SceneObject.SetActive(true);
            HideProducts();
        }
        RefreshAnimSpeed();
        if (callBack != null)
            callBack.workerView = this;
        shadowGO?.SetActive(true);
    }

    public virtual void RefreshAnimSpeed()
    {
        if (ItemInfo == null || anim == null)
            return;
        anim.Speed = (ItemInfo.FloorInfo.Level / 20f + 1f) * (FactoryMgr.Instance.BoostOpen ? 3f : 1f);
    }

    public void SetAnim(string animName) => AnimCtrlProxy.Instance.PlayAnim_Bool(anim, animName, true);

    /// <summary>No state bool set: the figure stands and waits.</summary>
    protected void StandStill() => AnimCtrlProxy.Instance.PlayAnim_Bool(anim, "Run", false);

    public virtual void m_Update(float speedMul)
    {
        if (ItemInfo == null)
            return;
        var state = ItemInfo.WorkerState;
        if (state != CurState)
        {
            var previous = CurState;
            CurState = state;
            Enter(state, previous, speedMul);
        }
        switch (state)
        {
            case WorkerState.ToWork:
                ToWork(speedMul);
                break;
            case WorkerState.Working:
                Working(speedMul);
                WorkEffectLong(speedMul);
                break;
            case WorkerState.WorkBack:
                WorkBack(speedMul);
                break;
        }
        var p = Trans.Position;
        p.Y = workerPos.Y + HEIGHT;
        Trans.Position = p;
    }

    private void Enter(WorkerState state, WorkerState previous, float speedMul)
    {
        switch (state)
        {
            case WorkerState.BirthShow:
                anim?.SetTrigger("BirthShow");
                ToBig(speedMul);
                SoundMgr.Instance.PlaySound(SoundNames.WorkerBirth);
                break;
            case WorkerState.ToWork:
                ToBig(speedMul);
                hasVia = previous == WorkerState.WorkBack && PlanVia();
                GetWorkPos();
                SetAnim("Run");
                break;
            case WorkerState.Working:
                SetAnim("Work");
                WorkEffect(true);
                addProductTimer = 0f;
                break;
            case WorkerState.WorkBack:
                SetAnim("Run");
                hasVia = PlanVia();
                ReleaseSlot();
                putGoldPoint = null;
                WorkOver();
                WorkEffect(false);
                ItemInfo!.AddCoin(Trans.Position);
                break;
            case WorkerState.Die:
                Die(speedMul);
                SoundMgr.Instance.PlaySound(SoundNames.WorkerDeath);
                break;
        }
    }

    private void Die(float speedMul)
    {
        SetAnim("Die");
        shadowGO?.SetActive(false);
        putGoldPoint = null;
        LetGoOfWorker();
        workPos = Vector3.Zero;
        hasWorkPos = false;
        hasVia = false;
        ReleaseSlot();
        WorkEffect(false);
        deathFloorView = FloorView;
        sinkDeadCall = ToolMgr.Instance.DelayCallBack(sinkDead, 3f);
        clearDeadCall = ToolMgr.Instance.DelayCallBack(clearDead, 5f / speedMul);
    }

    private void SinkDead()
    {
        if (!IsShown)
            return;
        Trans.MoveY(Trans.Position.Y - 0.2f, 2f);
        LeaveMudPile(deathFloorView);
    }

    private void ClearDead()
    {
        if (IsShown)
            ClearData();
    }

    /// <summary>The figure is still this view's and on screen: a pooled figure may already serve a new worker.</summary>
    private bool IsShown => !cleared && ItemGO.ActiveSelf;

    private void LeaveMudPile(FloorView? floorView)
    {
        if (floorView == null)
            return;
        var obj = ObjectPool.Instance.Get((object)"MudPile", floorView.PileMudRoot, false);
        if (obj == null)
            return;
        var pile = obj.GetOrAddComponent<PileMudProxy>();
        pile.SetData(Trans);
        floorView.AddPileMud(pile);
    }

    private void ToBig(float speedMul)
    {
        if (Trans.LocalScale != Vector3.Zero || scaleTW is { IsActive: true })
            return;
        scaleTW = Trans.ScaleTo(1f, GROW_TIME / speedMul);
    }

    /// <summary>
    /// Trips between the plot and the coin yard keep to the island's path: they pass the point of the yard's centre
    /// line level with the floor's road, instead of cutting across the other plots.
    /// </summary>
    private bool PlanVia()
    {
        var points = FactoryView?.GoldCtrl.Points;
        if (points == null || points.Count == 0 || FloorView == null)
            return false;
        var x = 0f;
        for (var i = 0; i < points.Count; i++)
            x += points[i].Position.X;
        viaPoint = new Vector3(x / points.Count, Trans.Position.Y, FloorView.FloorUI.Trans.Position.Z);
        return true;
    }

    /// <summary>Moves towards the way point first while one is planned; true once it is behind the worker.</summary>
    protected bool PassVia(float speedMul)
    {
        if (!hasVia)
            return true;
        Move(viaPoint, speedMul);
        if (Vector3.Distance(Trans.Position, viaPoint with { Y = Trans.Position.Y }) < VIA_REACHED)
            hasVia = false;
        return !hasVia;
    }

    /// <summary>One step towards the target at the worker's pace, turning smoothly to face the way it goes.</summary>
    protected void Move(Vector3 targetPos, float speedMul)
    {
        var position = Trans.Position;
        var step = ItemInfo!.MoveSpeed * speedMul * Time.DeltaTime;
        var toTarget = targetPos - position;
        var distance = toTarget.Length();
        Trans.Position = distance <= step || distance == 0f ? targetPos : position + toTarget / distance * step;
        var look = new Vector3(toTarget.X, 0f, toTarget.Z);
        if (look.LengthSquared() < 1e-8f)
            return;
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(look.X, look.Z));
        Trans.Rotation = Quaternion.Slerp(Trans.Rotation, facing, TURN_FACTOR);
    }

    protected virtual void ToWork(float speedMul)
    {
        if (!PassVia(speedMul))
            return;
        // With no free place the worker waits where it is and looks again.
        if (!hasWorkPos)
        {
            GetWorkPos();
            if (!hasWorkPos)
            {
                StandStill();
                return;
            }
            SetAnim("Run");
        }
        Move(workPos, speedMul);
        if (Vector3.Distance(Trans.Position, workPos) >= ARRIVE_WORK)
            return;
        if (workPosInfo != null)
            Trans.RotateTo(workPosInfo.ItemGO.Transform.EulerAngles, 0.4f);
        else if (hasFacePoint)
            Trans.LookAtTween(facePoint with { Y = Trans.Position.Y }, 0.4f);
        ItemInfo!.SwitchState(WorkerState.Working);
    }

    /// <summary>Takes a free slot of the resource point and stands just before it; none free leaves no work place.</summary>
    protected virtual void GetWorkPos()
    {
        workPosInfo = resourcePoint?.GetWorkPos();
        if (workPosInfo == null)
        {
            hasWorkPos = false;
            return;
        }
        SetWorkPosNear(workPosInfo.ItemGO.Transform.Position, SLOT_GAP);
    }

    /// <summary>
    /// The work place on the camera's side of a tree, far enough out that the crown does not hide the worker; it
    /// turns to the trunk on arrival.
    /// </summary>
    protected void SetWorkPosBefore(Vector3 tree, float gap)
    {
        workPos = new Vector3(tree.X, Trans.Position.Y, tree.Z - gap);
        facePoint = tree;
        hasFacePoint = true;
        hasWorkPos = true;
    }

    /// <summary>The work place: a point at the worker's height, moved a gap towards the worker.</summary>
    protected void SetWorkPosNear(Vector3 point, float gap)
    {
        hasFacePoint = false;
        var position = Trans.Position;
        point.Y = position.Y;
        var toWorker = position - point;
        var length = toWorker.Length();
        workPos = length > 1e-5f ? point + toWorker / length * gap : point;
        hasWorkPos = true;
    }

    protected virtual void Working(float speedMul)
    {
        addProductTimer += Time.DeltaTime * speedMul;
        if (addProductTimer < addProductTime)
            return;
        addProductTimer = 0f;
        AddProduct();
    }

    protected virtual void WorkEffect(bool isShow)
    {
    }

    protected virtual void WorkEffectLong(float speedMul)
    {
    }

    protected virtual void WorkOver()
    {
    }

    /// <summary>The blow of the work animation landed.</summary>
    public virtual void ShowFX()
    {
    }

    private void WorkBack(float speedMul)
    {
        putGoldPoint ??= FactoryView?.GetGoldBasePoint(Trans.Position);
        if (putGoldPoint == null)
        {
            StandStill();
            return;
        }
        if (!PassVia(speedMul))
            return;
        Move(putGoldPoint.Position, speedMul);
        if (Vector3.Distance(Trans.Position, putGoldPoint.Position with { Y = Trans.Position.Y }) >= ARRIVE_GOLD)
            return;
        HideProducts();
        FactoryView!.PutGold(putGoldPoint);
        putGoldPoint = null;
        ItemInfo!.SwitchState(WorkerState.ToWork);
    }

    protected void AddProduct()
    {
        var slot = NextSlot(false);
        slot?.SceneObject.SetActive(true);
    }

    /// <summary>The first hidden product slot; with <paramref name="orLast"/>, the last slot when all are shown.</summary>
    private Transform? NextSlot(bool orLast)
    {
        if (productRoot == null || productRoot.ChildCount == 0)
            return null;
        for (var i = 0; i < productRoot.ChildCount; i++)
        {
            var slot = productRoot.GetChild(i);
            if (!slot.SceneObject.ActiveSelf)
                return slot;
        }
        return orLast ? productRoot.GetChild(productRoot.ChildCount - 1) : null;
    }

    private void HideProducts()
    {
        if (productRoot == null)
            return;
        for (var i = 0; i < productRoot.ChildCount; i++)
            productRoot.GetChild(i).SceneObject.SetActive(false);
    }

    /// <summary>A product jumps from where it was won into the worker's arms, and shows there on landing.</summary>
    protected void ProductFlyToBack(string productName, Vector3 startPos, float speedMul, float flyHight)
    {
        var target = NextSlot(true);
        var obj = ObjectPool.Instance.Get("Product", productName, false);
        if (obj == null || target == null)
        {
            if (obj != null)
                ObjectPool.Instance.Recycle(obj, true);
            return;
        }
        obj.Transform.EulerAngles = Trans.EulerAngles + new Vector3(0f, 90f, 0f);
        obj.Transform.Position = startPos;
        var end = target.Position;
        flyPath[0] = ((startPos + end) / 2f) with { Y = Trans.Position.Y + flyHight };
        flyPath[1] = end;
        var duration = Vector3.Distance(startPos, end) / PRODUCT_FLY_SPEED / speedMul;
        flying++;
        obj.Transform.PathTo(flyPath, duration).Ease(FlyCurve.Current)
            .OnComplete(obj.GetOrAddComponent<PooledObject>().RecycleThen(productLanded ??= ProductLanded));
    }

    private void ProductLanded()
    {
        flying--;
        if (strayLandings > 0)
            strayLandings--;
        else if (!cleared)
            AddProduct();
    }

    protected void ShowTool(Transform? tool)
    {
        for (var i = 0; i < tools.Length; i++)
            tools[i]?.SceneObject.SetActive(tools[i] == tool && tool != null);
    }

    private void ReleaseSlot()
    {
        workPosInfo?.SetUse(false);
        workPosInfo = null;
    }

    /// <summary>After a reload the figure picks up the animation of the state its model is in.</summary>
    public virtual void StartRefreshAnim()
    {
        if (ItemInfo == null)
            return;
        switch (ItemInfo.WorkerState)
        {
            case WorkerState.BirthShow:
                anim?.SetTrigger("BirthShow");
                ToBig(1f);
                break;
            case WorkerState.ToWork:
            case WorkerState.WorkBack:
                SetAnim("Run");
                break;
            case WorkerState.Working:
                SetAnim("Run");
                SetAnim("Work");
                break;
            case WorkerState.Die:
                ClearData();
                break;
        }
    }

    public void ShowDeathCountDown()
    {
        if (ItemInfo == null)
            return;
        var obj = ObjectPool.Instance.Get("Particle", "death countdown", false);
        obj?.GetOrAddComponent<DeathCountDownProxy>().SetData(Trans, ItemInfo.DieTime);
    }

    public virtual void ClearData()
    {
        if (cleared || ItemGO.IsDestroyed)
            return;
        WorkEffect(false);
        ReleaseSlot();
        scaleTW?.Kill();
        cleared = true;
        // What was still to come of the dying figure would find it cleared and do nothing.
        sinkDeadCall.Stop();
        clearDeadCall.Stop();
        strayLandings = flying;
        LetGoOfWorker();
        ObjectPool.Instance.Recycle(ItemGO, true);
    }

    private void LetGoOfWorker()
    {
        ItemInfo?.RemoveViewer();
        ItemInfo = null;
    }
}

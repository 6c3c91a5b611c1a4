using System.Collections;
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// One unlocked floor in the scene: its floor object under the plot's anchor, the trade's model with its resource
/// point, one worker view per worker, the level markers, the floor panel, mud piles and earn pop-ups.
/// </summary>
public sealed class FloorView
{
    private readonly Transform productsTR;
    private readonly List<Transform> stepModelList = new();
    private readonly List<FxEarnProxy> earnProxyList = new();
    private readonly List<PileMudProxy> pileMudList = new();
    private readonly List<WorkerItemView> workerViewList = new();
    // Every figure this floor was given, with the view made for it and its trade: a figure back from the pool is
    // renewed instead of getting a new view each time a worker is born.
    private readonly Dictionary<SceneObject, (ProductType Trade, WorkerItemView View)> figureViews = new();
    // Figures are shared by every floor: taking back one this floor knows makes no view, so once a floor has had its
    // fill of figures it seldom makes one.
    private readonly Predicate<SceneObject> hasViewFor;
    private Transform? uiPos;
    private Transform? workerPos;
    private Transform? placeRoot;
    private SceneObject? animal;
    private ResourcePoint? resourcePoint;

    public FloorView(SceneObject obj, FactoryType animalType)
    {
        ItemGO = obj;
        Trans = obj.Transform;
        AnimalType = animalType;
        productsTR = Trans.Find("Products")!;
        hasViewFor = figure => FloorInfo != null && KnownView(figure, FloorInfo.RefFloor.ProductType) != null;
        PileMudRoot = Trans.Find("PileMudRoot")!;
        FloorUI = new FloorUI(Trans.Find("road/productLineUI")!.SceneObject);
        var road = Trans.Find("road")!;
        for (var i = 0; i < road.ChildCount; i++)
        {
            var child = road.GetChild(i);
            if (child.SceneObject.Name.Contains("level", StringComparison.Ordinal))
                stepModelList.Add(child);
        }
    }

    public SceneObject ItemGO { get; }

    public Transform Trans { get; }

    public FactoryType AnimalType { get; }

    public FloorInfo? FloorInfo { get; private set; }

    public FactoryView? FactoryView { get; private set; }

    public ItemState State { get; private set; }

    public Transform PileMudRoot { get; }

    public FloorUI FloorUI { get; }

    /// <summary>The trade's model; made with the first floor this view shows and kept.</summary>
    public SceneObject? Animal => animal;

    public ResourcePoint? ResourcePoint => resourcePoint;

    public IReadOnlyList<WorkerItemView> WorkerViews => workerViewList;

    public IReadOnlyList<FxEarnProxy> EarnProxies => earnProxyList;

    public void SetData(FloorInfo floorInfo, FactoryView factoryView)
    {
        FloorInfo = floorInfo;
        FactoryView = factoryView;
        FloorUI.SetData(this);
        CreateAnimal(floorInfo);
        InitResourcePoint(floorInfo);
        if (uiPos != null)
        {
            FloorUI.Trans.Position = uiPos.Position;
            FloorUI.Trans.EulerAngles = uiPos.EulerAngles;
        }
        Trans.LocalPosition = Vector3.Zero;
        CoDelegator.Coroutine(DelayedSteps(floorInfo));
        State = ItemState.InUse;
        ItemGO.SetActive(true);
        resourcePoint?.Init();
    }

    // The panel, the workers and their restart each wait one more frame, so a floor appears in steps.
    private IEnumerator DelayedSteps(FloorInfo floor)
    {
        yield return null;
        if (FloorInfo != floor)
            yield break;
        Refresh();
        yield return null;
        if (FloorInfo != floor)
            yield break;
        floor.InitWorker();
        RefreshProductView(true);
        yield return null;
        if (FloorInfo != floor)
            yield break;
        for (var i = 0; i < workerViewList.Count; i++)
            workerViewList[i].StartRefreshAnim();
    }

    private void CreateAnimal(FloorInfo floor)
    {
        if (animal != null)
            return;
        animal = ObjectPool.Instance.Get("Modles", string.Format("{0}_{1}", floor.FactoryType, floor.RefFloor.ProductID), Trans, true);
        if (animal == null)
            return;
        animal.Transform.LocalPosition = Vector3.Zero;
        uiPos = animal.Transform.Find("FactoryUIPos");
        workerPos = animal.Transform.Find("WorkerPos");
        placeRoot = animal.Transform.Find("root");
    }

    private void InitResourcePoint(FloorInfo floor)
    {
        if (resourcePoint != null || animal == null)
            return;
        resourcePoint = ResourcePoint.AddTo(animal, floor.RefFloor.FloorID % 6);
        resourcePoint.SetData(floor);
    }

    public void ClearData()
    {
        FloorUI.ClearData();
        resourcePoint?.ClearData();
        while (earnProxyList.Count > 0)
            earnProxyList[^1].ClearData();
        foreach (var pile in pileMudList)
            pile.ClearData();
        pileMudList.Clear();
        FloorInfo = null;
        State = ItemState.None;
        Trans.LocalPosition = Vector3.Zero;
        ItemGO.SetActive(false);
    }

    public void Update(float speedMul)
    {
        if (FactoryView?.FactoryInfo.IsMovingFactory == true)
            return;
        for (var i = 0; i < workerViewList.Count; i++)
            workerViewList[i].m_Update(speedMul);
        resourcePoint?.m_Update(speedMul);
    }

    public void Refresh()
    {
        FloorUI.Refresh();
        RefreshAnimSpeed();
        ShowStepModel();
        resourcePoint?.Refresh();
    }

    public void RefreshUI() => FloorUI.Refresh();

    public void RefreshAnimSpeed()
    {
        for (var i = 0; i < workerViewList.Count; i++)
            workerViewList[i].RefreshAnimSpeed();
    }

    // "Worker_" and the style's name, one template per style.
    private static readonly string[] WorkerTemplates = Array.ConvertAll(Enum.GetNames<WorkerStyleType>(), name => "Worker_" + name);

    public void RefreshProductView(bool isStartRefres)
    {
        if (FloorInfo == null)
            return;
        var workers = FloorInfo.WorkerInfoList;
        if (workerViewList.Count < workers.Count)
        {
            foreach (var worker in workers)
            {
                if (HasView(worker))
                    continue;
                var style = (WorkerStyleType)ToolMgr.Instance.Range(0, 3);
                var obj = ObjectPool.Instance.GetGO("Worker", WorkerTemplates[(int)style], productsTR, false, hasViewFor);
                if (obj == null)
                    continue;
                var view = ViewOf(obj, FloorInfo.RefFloor.ProductType);
                view.SetData(worker, workerPos, resourcePoint, this);
                workerViewList.Add(view);
            }
            return;
        }
        for (var i = 0; i < workerViewList.Count; i++)
        {
            var view = workerViewList[i];
            if (view.ItemInfo != null && workers.Contains(view.ItemInfo))
                continue;
            workerViewList.RemoveAt(i--);
            // A dying figure clears itself after its slump; one whose worker vanished without dying goes at once.
            if (isStartRefres || view.ItemInfo != null)
                view.ClearData();
        }
    }

    public void ShowEarn(double gain, Vector3 showPos)
    {
        var obj = ObjectPool.Instance.Get("Particle", "coinCount", false);
        if (obj == null)
            return;
        var r = Runtime.Current.Random.Range(-0.25f, 0.25f);
        obj.Transform.Position = new Vector3(showPos.X + r, showPos.Y + 0.5f, showPos.Z);
        var proxy = obj.GetOrAddComponent<FxEarnProxy>();
        proxy.SetData(gain, this);
        if (!earnProxyList.Contains(proxy))
            earnProxyList.Add(proxy);
    }

    public void HideEarn(FxEarnProxy fxEarnProxy) => earnProxyList.Remove(fxEarnProxy);

    public void AddPileMud(PileMudProxy pileMudProxy)
    {
        if (!pileMudList.Contains(pileMudProxy))
            pileMudList.Add(pileMudProxy);
    }

    public Transform? GetWorkPos() => workerPos;

    public void ShowWorkerCountDown(WorkerItemInfo workerInfo)
    {
        for (var i = 0; i < workerViewList.Count; i++)
        {
            if (workerViewList[i].ItemInfo == workerInfo)
            {
                workerViewList[i].ShowDeathCountDown();
                return;
            }
        }
    }

    public void UnlockEffect()
    {
        if (placeRoot == null)
            return;
        var floorID = FloorInfo?.RefFloor.FloorID ?? 0;
        var proxy = placeRoot.SceneObject.GetOrAddComponent<UnlockAnimProxy>();
        proxy.UnlockStartUpAnim(() =>
        {
            if (floorID == 1)
                Send.SendMsg(SendType.CameraToGod);
        });
        Send.SendMsg(SendType.CameraToLastUnLockFloor);
    }

    /// <summary>The j-th level marker (1-based) shows exactly when j is the floor's step.</summary>
    private void ShowStepModel()
    {
        if (FloorInfo == null)
            return;
        var step = FloorInfo.GetShowStep();
        for (var j = 0; j < stepModelList.Count; j++)
            stepModelList[j].SceneObject.SetActive(j + 1 == step);
    }

    private WorkerItemView ViewOf(SceneObject figure, ProductType trade)
    {
        if (KnownView(figure, trade) is { } known)
        {
            // A dead figure's entry that no refresh has dropped yet; it would otherwise be updated twice.
            workerViewList.Remove(known);
            known.Renew();
            return known;
        }
        var view = WorkerItemView.Create(trade, figure);
        figureViews[figure] = (trade, view);
        return view;
    }

    /// <summary>The view this floor made for the figure in this trade, or null.</summary>
    private WorkerItemView? KnownView(SceneObject figure, ProductType trade) =>
        figureViews.TryGetValue(figure, out var known) && known.Trade == trade ? known.View : null;

    private bool HasView(WorkerItemInfo worker)
    {
        for (var i = 0; i < workerViewList.Count; i++)
        {
            if (workerViewList[i].ItemInfo == worker)
                return true;
        }
        return false;
    }
}

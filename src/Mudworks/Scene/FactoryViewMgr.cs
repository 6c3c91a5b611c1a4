/*
 * Connects the game's messages to the factory view on screen and controls which view that is. Init
 * builds the current factory and then registers the handlers; from there messages drive the
 * switches and redraws, while Update passes the boost speed to the current view. CreateView makes
 * or reuses views, for InitFactory without animation and for NextFactor with a slide. inChange
 * blocks a second switch until the slide ends, and lastFactoryInfo keeps the same factory from
 * being set up twice in a row. Portals are separate objects shown in place of the factory.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Builds the current factory in the scene, keeps one view per factory, slides between factories, shows the portal
/// to the next world and routes the model's messages to the current factory's views.
/// </summary>
public sealed class FactoryViewMgr : Singleton<FactoryViewMgr>
{
    private const string NEW_WORLD_WINDOW = "NewWorldWindow";
    private const string NEW_FLOOR_WINDOW = "NewFloorWindow";

    private readonly Dictionary<string, Transform> portalDic = new();
    private readonly Dictionary<int, FactoryView> factoryViewDic = new();
    private FactoryView? currentFactoryView;
    /// <summary>
    /// The factory last passed to CreateView, which returns null when asked for it again.
    /// </summary>
    private FactoryInfo? lastFactoryInfo;
    private bool inChange;
    private readonly Action slideDone;

    /// <summary>The bus handlers in registration order; kept so the same delegates are unregistered.</summary>
    private readonly (SendType Type, BroadcastCallBack Handler)[] handlers;

    public FactoryViewMgr()
    {
        // Passed on to FactoryView.Show, which calls it when the slide-in completes.
        slideDone = () => inChange = false;
        // Some types share a handler: gold, diamond and RefreshFloorView messages redraw only the
        // sign and panels through OnRefreshUI, while both upgrade messages go to the fuller
        // OnRefreshFloor.
        handlers =
        [
            (SendType.GodUpgrade, OnGodUpgrade),
            (SendType.HidePortal, OnHidePortal),
            (SendType.PreFactory, OnPreFactory),
            (SendType.ShowPortal, OnShowPortal),
            (SendType.GoldChange, OnRefreshUI),
            (SendType.WorldChange, OnWorldChange),
            (SendType.FloorUnlock, OnFloorUnlock),
            (SendType.NextFactory, OnNextFactory),
            (SendType.ShowNewFloor, OnShowNewFloor),
            (SendType.OpenGodBoost, OnOpenGodBoost),
            (SendType.FloorUpgrade, OnRefreshFloor),
            (SendType.UnlockAllView, OnUnlockAllView),
            (SendType.DiamondChange, OnRefreshUI),
            (SendType.FloorEarnCoin, OnFloorEarnCoin),
            (SendType.FactoryChange, OnFactoryChange),
            (SendType.SpeedBoostOpen, OnSpeedBoostOpen),
            (SendType.RefreshFloorView, OnRefreshUI),
            (SendType.FactoryCoinChange, OnFactoryCoinChange),
            (SendType.ProductInfoChange, OnProductInfoChange),
            (SendType.UnlockFloorSuccess, OnUnlockFloorSuccess),
            (SendType.FactoryCoinCollect, OnFactoryCoinCollect),
            (SendType.ShowDeathCountDown, OnShowDeathCountDown),
            (SendType.ProductMoveComplete, OnProductMoveComplete),
            (SendType.FloorPrestigeUpgrade, OnRefreshFloor),
            (SendType.CheckUnlockTimeChange, OnCheckUnlockTimeChange),
        ];
    }

    /// <summary>The view shown and updated; null until the first factory is built.</summary>
    public FactoryView? CurrentFactoryView => currentFactoryView;

    /// <summary>True while a slide to the next or previous factory runs.</summary>
    public bool InChange => inChange;

    /// <summary>
    /// The factory is built first so that messages find a view. InitFactory can still leave none,
    /// which is why the handlers test for null.
    /// </summary>
    public void Init()
    {
        InitFactory();
        InitMsg();
    }

    /// <summary>
    /// Only stops the messages; the views and portals stay as they are.
    /// </summary>
    public void Clear() => ClearMsg();

    public void Update()
    {
        if (currentFactoryView == null)
            return;
        var factories = FactoryMgr.Instance;
        currentFactoryView.Update(factories.BoostOpen ? factories.BoostMul : 1f);
    }

    public void InitMsg()
    {
        foreach (var (type, handler) in handlers)
            Send.RegisterMsg(type, handler);
    }

    public void ClearMsg()
    {
        foreach (var (type, handler) in handlers)
            Send.UnregisterMsg(type, handler);
    }

    /// <summary>
    /// The unlocked count doubles as a floor id: with 3 floors open this is camera position 3 and
    /// GetNextCameraPos gives 4. Outside the available positions FactoryView returns the zero
    /// vector. A factory must have been built, or the call throws.
    /// </summary>
    public Vector3 GetLastUnlockCameraPos() => currentFactoryView!.GetCameraPos(FactoryMgr.Instance.GetUnlcokFloorCount());

    public Vector3 GetNextCameraPos() => currentFactoryView!.GetCameraPos(FactoryMgr.Instance.GetUnlcokFloorCount() + 1);

    public Vector3 GetGodCameraPos() => currentFactoryView!.GetGodCameraPos();

    private void InitFactory()
    {
        var factory = FactoryMgr.Instance.GetCurrentFactory();
        if (factory == null)
            return;
        // Null can also mean that the factory is already set up, so the current view then stays.
        if (CreateView(factory, FactoryMgr.Instance.CurFactoryID, false, false, null) is { } view)
            currentFactoryView = view;
    }

    private FactoryView? CreateView(FactoryInfo factoryInfo, int factoryID, bool isShowAnim, bool isRight, Action? action)
    {
        // Without this test a FactoryChange message for the same factory, such as the one sent on
        // leaving a portal, would set up the view again.
        if (factoryInfo == lastFactoryInfo)
            return null;
        lastFactoryInfo = factoryInfo;
        var map = FactoryMgr.Instance.GetMapFromID(factoryID);
        if (!factoryViewDic.TryGetValue(factoryInfo.FactoryID, out var view))
        {
            // Reached only for a factory id that has no view yet. A factory without a map entry
            // falls back to the Factory_1_1 template.
            var obj = ObjectPool.Instance.Get("Factory", map?.MapName ?? "Factory_1_1", false);
            if (obj == null)
                return null;
            view = new FactoryView(obj);
            factoryViewDic[factoryInfo.FactoryID] = view;
        }
        view.SetData(factoryInfo, isShowAnim, isRight, action);
        return view;
    }

    /// <summary>
    /// Switches to the next or previous factory. A call during a slide is ignored, and while the
    /// portal is open either direction only closes it. A missing factory or one with id 0 ends the
    /// attempt before anything is changed.
    /// </summary>
    private void NextFactor(bool isNext)
    {
        if (inChange)
            return;
        var factories = FactoryMgr.Instance;
        if (factories.InPortal)
        {
            LeavePortal();
            return;
        }
        var factory = factories.GetNextFactory(isNext);
        if (factory == null || factory.FactoryID == 0)
            return;
        // Set before either slide starts and cleared by slideDone, or below if no view was made.
        inChange = true;
        // Both calls get the same direction, so the old factory leaves towards the side opposite
        // the one where the new one enters.
        currentFactoryView?.HideFactoryView(true, isNext);
        if (CreateView(factory, factory.FactoryID, true, isNext, slideDone) is { } view)
        {
            currentFactoryView = view;
            // Written only once the new view exists, so a failed build leaves the id on the old
            // factory.
            factories.CurFactoryID = factory.FactoryID;
        }
        else
        {
            // No slide-in will finish to end the switch; without this the player could never switch again.
            inChange = false;
        }
    }

    /// <summary>
    /// Undoes ShowPortal. InPortal is cleared before FactoryChange is sent, so receivers already
    /// see the portal as closed.
    /// </summary>
    private void LeavePortal()
    {
        FactoryMgr.Instance.InPortal = false;
        SetPortal(string.Empty);
        CameraViewMgr.Instance.ShowCamera(true);
        currentFactoryView?.ItemGO.SetActive(true);
        Send.SendMsg(SendType.FactoryChange);
        WindowMgr.Instance.CloseWindow(NEW_WORLD_WINDOW);
    }

    /// <summary>
    /// Loads the named portal on first use, then leaves active only the one with that key. A null
    /// or empty name loads nothing and matches no key, so the loaded portals are all hidden.
    /// </summary>
    private void SetPortal(string? nameKey)
    {
        if (!string.IsNullOrEmpty(nameKey) && !portalDic.ContainsKey(nameKey))
        {
            if (ObjectPool.Instance.Get("Portal", nameKey, false) is { } portal)
                portalDic[nameKey] = portal.Transform;
        }
        foreach (var (key, portal) in portalDic)
            portal.SceneObject.SetActive(key == nameKey);
    }

    /// <summary>
    /// InPortal is raised first, so receivers of FactoryChange already find it set. It also makes
    /// the following NextFactor call close the portal instead of switching factories.
    /// </summary>
    private void ShowPortal()
    {
        FactoryMgr.Instance.InPortal = true;
        CameraViewMgr.Instance.ShowCamera(false);
        // The factory's signs and panels are drawn over any camera's picture: they go with the factory camera.
        currentFactoryView?.ItemGO.SetActive(false);
        SetPortal(string.Format("Portal_{0}", FactoryMgr.Instance.GetPortalID()));
        Send.SendMsg(SendType.FactoryChange);
        WindowMgr.Instance.OpenWindow(NEW_WORLD_WINDOW);
    }

    /// <summary>
    /// Handlers cast their arguments by position, so sender and handler must agree on order and
    /// type: one int here, and a floor id, a double and a Vector3 for FloorEarnCoin.
    /// </summary>
    private void OnGodUpgrade(SendArgs objs)
    {
        if (currentFactoryView?.GodView is { } god)
            god.LevelUp((int)objs[0]);
    }

    private void OnHidePortal(SendArgs objs)
    {
        if (FactoryMgr.Instance.InPortal)
            LeavePortal();
    }

    private void OnPreFactory(SendArgs objs) => NextFactor(false);

    private void OnNextFactory(SendArgs objs) => NextFactor(true);

    private void OnShowPortal(SendArgs objs) => ShowPortal();

    private void OnRefreshUI(SendArgs objs) => currentFactoryView?.RefreshUI();

    private void OnRefreshFloor(SendArgs objs) => currentFactoryView?.RefreshFloor();

    /// <summary>
    /// The kept views are cleared, which turns their floor views into spares, before the current
    /// factory is built.
    /// </summary>
    private void OnWorldChange(SendArgs objs)
    {
        SetPortal(string.Empty);
        foreach (var view in factoryViewDic.Values)
            view.ClearData();
        InitFactory();
    }

    /// <summary>
    /// Only adds views that are missing; floors that already have one are left untouched.
    /// </summary>
    private void OnFloorUnlock(SendArgs objs) => currentFactoryView?.CreateFloorView();

    // The new-floor window comes with the windows; until then opening it logs its absence.
    private void OnShowNewFloor(SendArgs objs) => WindowMgr.Instance.OpenWindow(NEW_FLOOR_WINDOW);

    private void OnOpenGodBoost(SendArgs objs) => currentFactoryView?.OpenGodBoost((bool)objs[0]);

    /// <summary>
    /// Views are created first because RefreshFloor looks them up by floor id and passes over
    /// floors that have none.
    /// </summary>
    private void OnUnlockAllView(SendArgs objs)
    {
        if (currentFactoryView == null)
            return;
        currentFactoryView.CreateFloorView();
        currentFactoryView.RefreshFloor();
    }

    private void OnFloorEarnCoin(SendArgs objs) =>
        currentFactoryView?.GetFloorViewWithID((int)objs[0])?.ShowEarn((double)objs[1], (Vector3)objs[2]);

    /// <summary>
    /// InitFactory shows the factory without a slide, and sets up nothing for the one CreateView
    /// handled last.
    /// </summary>
    private void OnFactoryChange(SendArgs objs) => InitFactory();

    /// <summary>
    /// Only animation speeds need a push here; the multiplier for Update is read afresh each time
    /// it runs.
    /// </summary>
    private void OnSpeedBoostOpen(SendArgs objs) => currentFactoryView?.RefreshSpeed();

    private void OnFactoryCoinChange(SendArgs objs) => currentFactoryView?.FactoryCollectUI.RefreshCoin();

    private void OnProductInfoChange(SendArgs objs) => currentFactoryView?.GetFloorViewWithID((int)objs[0])?.RefreshProductView(false);

    private void OnUnlockFloorSuccess(SendArgs objs) => currentFactoryView?.UnlockEffect((int)objs[0]);

    private void OnFactoryCoinCollect(SendArgs objs) => currentFactoryView?.GoldCtrl.CollectGold();

    private void OnShowDeathCountDown(SendArgs objs) =>
        currentFactoryView?.ShowWorkerCountDown((int)objs[0], objs[1].Cast<WorkerItemInfo>());

    private void OnProductMoveComplete(SendArgs objs)
    {
        if (currentFactoryView == null)
        {
            Log.Error("current Factory View is null!");
            return;
        }
        currentFactoryView.GetFloorViewWithID((int)objs[0]);
    }

    /// <summary>
    /// Uses RefreshUnlock rather than RefreshUI, so the timed panel is redrawn without moving the
    /// sign or switching between Lock and TimeLock.
    /// </summary>
    private void OnCheckUnlockTimeChange(SendArgs objs) => currentFactoryView?.FactoryUI.RefreshUnlock();
}

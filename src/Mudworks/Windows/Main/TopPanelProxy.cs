/*
 * Connects the top panel's buttons, labels and strips to the bus while the main window is open.
 * MainWindow calls OnOpen and OnClose as a pair and passes its frame time through Update, which
 * only the timer strip needs. OnOpen first reads the current state, then subscribes, and from
 * there bus messages trigger the same refresh methods. The panel object itself is switched both by
 * ShowBtn and by the show and hide messages, so the last caller decides whether it is visible.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The top of the main screen: the wheel, the boost multiplier (opens the shop), the shortcut to the next floor to
/// unlock, and the three left strips. Hidden while the player stands at a portal.
/// </summary>
public sealed class TopPanelProxy
{
    public const string SPIN_WINDOW = "SpinWindow";
    public const string SHOP_WINDOW = "ShopWindow";

    public readonly SceneObject ItemGO;
    public readonly Transform Trans;
    public readonly Button? btnSpin;
    public readonly Button? btnNewFloor;
    public readonly Label? txtMultiple;
    public readonly Button? btnMultiple;
    public readonly CEOPanelProxy? ceoPanelProxy;
    public readonly TipPanelProxy? tipPanelProxy;
    public readonly TimePanelProxy? timePanelProxy;

    public TopPanelProxy(SceneObject itemGO)
    {
        ItemGO = itemGO;
        Trans = itemGO.Transform;
        btnSpin = Util.GetChildControl<Button>(itemGO, "btnSpin");
        btnMultiple = Util.GetChildControl<Button>(itemGO, "btnMultiple");
        btnNewFloor = Util.GetChildControl<Button>(itemGO, "btnNewFloor");
        txtMultiple = Util.GetChildControl<Label>(itemGO, "btnMultiple/txtMultiple");
        // Each strip is optional: without its child the proxy stays null and the null-conditional
        // calls below skip it.
        if (Trans.Find("LeftPanel/TimeProgress") is { } time)
            timePanelProxy = new TimePanelProxy(time.SceneObject);
        if (Trans.Find("LeftPanel/CEO") is { } ceo)
            ceoPanelProxy = new CEOPanelProxy(ceo.SceneObject);
        if (Trans.Find("LeftPanel/Tip") is { } tip)
            tipPanelProxy = new TipPanelProxy(tip.SceneObject);
    }

    public void OnOpen()
    {
        tipPanelProxy?.SetData();
        ceoPanelProxy?.SetData();
        timePanelProxy?.SetData();
        // Messages only report later changes, so the shortcut and the multiplier are read once
        // here to be right from the start.
        RefreshNewFloorTip();
        RefreshBoost();
        Listen(true);
    }

    public void OnClose()
    {
        tipPanelProxy?.ClearData();
        ceoPanelProxy?.ClearData();
        timePanelProxy?.ClearData();
        Listen(false);
    }

    /// <summary>
    /// One list serves both directions: true adds the handlers, false removes the same ones. A
    /// handler added here is therefore also removed on close.
    /// </summary>
    private void Listen(bool on)
    {
        Listeners.Click(on, btnSpin, OnSpinClick);
        Listeners.Click(on, btnMultiple, OnMultipleClick);
        Listeners.Click(on, btnNewFloor, OnNewFloorClick);
        Listeners.Bus(on, SendType.GoldChange, OnRefreshNewFloorTip);
        Listeners.Bus(on, SendType.FloorUnlock, OnRefreshNewFloorTip);
        Listeners.Bus(on, SendType.FactoryChange, OnRefreshNewFloorTip);
        Listeners.Bus(on, SendType.CameraClosetChange, OnRefreshNewFloorTip);
        Listeners.Bus(on, SendType.TotalBoostMulChange, OnTotalBoostMulChange);
        Listeners.Bus(on, SendType.HideTopPanel, OnHideTopPanel);
        Listeners.Bus(on, SendType.ShowTopPanel, OnShowTopPanel);
        // UnlockAllView shares the handler of ShowTopPanel, so it too brings back a hidden panel.
        Listeners.Bus(on, SendType.UnlockAllView, OnShowTopPanel);
    }

    /// <summary>
    /// Still called while the panel is hidden; the timer strip checks only its own active flag, so
    /// its count-down texts keep up.
    /// </summary>
    public void Update(float deltaTime) => timePanelProxy?.Update(deltaTime);

    public void ShowBtn(bool show) => ItemGO.SetActive(show);

    /// <summary>The shortcut shows while the next floor can be unlocked, the camera is away from it and no portal is open.</summary>
    public void RefreshNewFloorTip()
    {
        var factories = FactoryMgr.Instance;
        // All three conditions must hold, and each can change separately, which is why gold,
        // floor, factory and camera messages all lead back here.
        var show = factories.IsLastFloorCanUnlock() && CameraViewMgr.Instance.IsClosest && !factories.InPortal;
        // The active flag is compared first, so frequent messages such as gold changes do not
        // switch the object again without need.
        if (btnNewFloor != null && btnNewFloor.SceneObject.ActiveSelf != show)
            btnNewFloor.SceneObject.SetActive(show);
    }

    /// <summary>The running multiplier, hidden while no boost runs.</summary>
    public void RefreshBoost()
    {
        // A null description means no boost is running. The label is then emptied and hidden,
        // while btnMultiple, its parent, stays visible and still opens the shop.
        var text = BoostMgr.Instance.GetBoostMulDes();
        Util.SetText(txtMultiple, text ?? "");
        if (txtMultiple != null && txtMultiple.SceneObject.ActiveSelf != (text != null))
            txtMultiple.SceneObject.SetActive(text != null);
    }

    private void OnRefreshNewFloorTip(SendArgs objs) => RefreshNewFloorTip();

    private void OnTotalBoostMulChange(SendArgs objs) => RefreshBoost();

    private void OnHideTopPanel(SendArgs objs)
    {
        if (ItemGO.ActiveSelf)
            ItemGO.SetActive(false);
    }

    private void OnShowTopPanel(SendArgs objs)
    {
        if (!ItemGO.ActiveSelf)
            ItemGO.SetActive(true);
    }

    private static void OnSpinClick() => WindowMgr.Instance.OpenWindow(SPIN_WINDOW);

    private static void OnMultipleClick() => WindowMgr.Instance.OpenWindow(SHOP_WINDOW);

    /// <summary>
    /// Only sends the request; moving the camera is left to whoever listens for this message.
    /// </summary>
    private static void OnNewFloorClick() => Send.SendMsg(SendType.CameraToLastLockFloor);
}

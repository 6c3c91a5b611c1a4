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
        RefreshNewFloorTip();
        RefreshBoost();
        btnSpin?.OnClick.AddListener(OnSpinClick);
        btnMultiple?.OnClick.AddListener(OnMultipleClick);
        btnNewFloor?.OnClick.AddListener(OnNewFloorClick);
        Send.RegisterMsg(SendType.GoldChange, OnRefreshNewFloorTip);
        Send.RegisterMsg(SendType.FloorUnlock, OnRefreshNewFloorTip);
        Send.RegisterMsg(SendType.FactoryChange, OnRefreshNewFloorTip);
        Send.RegisterMsg(SendType.CameraClosetChange, OnRefreshNewFloorTip);
        Send.RegisterMsg(SendType.TotalBoostMulChange, OnTotalBoostMulChange);
        Send.RegisterMsg(SendType.HideTopPanel, OnHideTopPanel);
        Send.RegisterMsg(SendType.ShowTopPanel, OnShowTopPanel);
        Send.RegisterMsg(SendType.UnlockAllView, OnShowTopPanel);
    }

    public void OnClose()
    {
        tipPanelProxy?.ClearData();
        ceoPanelProxy?.ClearData();
        timePanelProxy?.ClearData();
        btnSpin?.OnClick.RemoveListener(OnSpinClick);
        btnMultiple?.OnClick.RemoveListener(OnMultipleClick);
        btnNewFloor?.OnClick.RemoveListener(OnNewFloorClick);
        Send.UnregisterMsg(SendType.GoldChange, OnRefreshNewFloorTip);
        Send.UnregisterMsg(SendType.FloorUnlock, OnRefreshNewFloorTip);
        Send.UnregisterMsg(SendType.FactoryChange, OnRefreshNewFloorTip);
        Send.UnregisterMsg(SendType.CameraClosetChange, OnRefreshNewFloorTip);
        Send.UnregisterMsg(SendType.TotalBoostMulChange, OnTotalBoostMulChange);
        Send.UnregisterMsg(SendType.HideTopPanel, OnHideTopPanel);
        Send.UnregisterMsg(SendType.ShowTopPanel, OnShowTopPanel);
        Send.UnregisterMsg(SendType.UnlockAllView, OnShowTopPanel);
    }

    public void Update(float deltaTime) => timePanelProxy?.Update(deltaTime);

    public void ShowBtn(bool show) => ItemGO.SetActive(show);

    /// <summary>The shortcut shows while the next floor can be unlocked, the camera is away from it and no portal is open.</summary>
    public void RefreshNewFloorTip()
    {
        var factories = FactoryMgr.Instance;
        var show = factories.IsLastFloorCanUnlock() && CameraViewMgr.Instance.IsClosest && !factories.InPortal;
        if (btnNewFloor != null && btnNewFloor.SceneObject.ActiveSelf != show)
            btnNewFloor.SceneObject.SetActive(show);
    }

    public void RefreshBoost() => Util.SetText(txtMultiple, BoostMgr.Instance.GetBoostMulDes() ?? "");

    private void OnRefreshNewFloorTip(object[] objs) => RefreshNewFloorTip();

    private void OnTotalBoostMulChange(object[] objs) => RefreshBoost();

    private void OnHideTopPanel(object[] objs)
    {
        if (ItemGO.ActiveSelf)
            ItemGO.SetActive(false);
    }

    private void OnShowTopPanel(object[] objs)
    {
        if (!ItemGO.ActiveSelf)
            ItemGO.SetActive(true);
    }

    private static void OnSpinClick() => WindowMgr.Instance.OpenWindow(SPIN_WINDOW);

    private static void OnMultipleClick() => WindowMgr.Instance.OpenWindow(SHOP_WINDOW);

    private static void OnNewFloorClick() => Send.SendMsg(SendType.CameraToLastLockFloor);
}

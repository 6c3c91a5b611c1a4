/*
 * Shows two research panels, of which upgradeType selects one, and passes window events on to
 * them. InitCtrl builds a proxy for each panel, OnPreOpen selects the tab and then fills both, and
 * OnClose clears both. While messages are registered, currency and research changes refresh the
 * lists they concern. The window holds no upgrade data itself; the proxies do the list work.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The research window: the Common and Epic tabs, each a recycling list of research upgrades.</summary>
public sealed class UpgradeWindow : BaseWindowWrapper<UpgradeWindow>
{
    public Button? btnClose;
    public UpgradePanelProxy? common;
    public UpgradePanelProxy? epic;

    /// <summary>The tab last shown; the window opens on it again during the run.</summary>
    public UpgradeType upgradeType = UpgradeType.Common;

    public override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnClose");
        common = InitProxy("Root/BG/Common", "Root/BG/btnCommon", UpgradeType.Common);
        epic = InitProxy("Root/BG/Epic", "Root/BG/btnEpic", UpgradeType.Epic);
    }

    public UpgradePanelProxy? InitProxy(string itemPath, string btnPath, UpgradeType type)
    {
        var panel = ChildPath.Find(SceneObject, itemPath);
        // A missing panel yields null instead of a proxy, and the callers' null checks then skip
        // that tab.
        return panel == null ? null : new UpgradePanelProxy(panel, type, Util.GetChildControl<Button>(SceneObject, btnPath));
    }

    public override void OnPreOpen()
    {
        common?.Show(upgradeType);
        epic?.Show(upgradeType);
        // Both lists are filled, not just the selected one, which lets ChangeUpgradeType switch
        // tabs with Show alone.
        common?.SetData();
        epic?.SetData();
    }

    public override void OnClose()
    {
        base.OnClose();
        common?.ClearData();
        epic?.ClearData();
    }

    public override void InitMsg()
    {
        Listeners.Click(true, btnClose, CloseWindow);
        Send.RegisterMsg(SendType.GoldChange, OnGoldChange);
        Send.RegisterMsg(SendType.DiamondChange, OnDiamondChange);
        Send.RegisterMsg(SendType.ResearchRefresh, OnResearchRefresh);
    }

    public override void ClearMsg()
    {
        // Mirrors InitMsg entry for entry; a message added there needs its removal here, or its
        // handler stays registered.
        Listeners.Click(false, btnClose, CloseWindow);
        Send.UnregisterMsg(SendType.GoldChange, OnGoldChange);
        Send.UnregisterMsg(SendType.DiamondChange, OnDiamondChange);
        Send.UnregisterMsg(SendType.ResearchRefresh, OnResearchRefresh);
    }

    public void ChangeUpgradeType(UpgradeType type)
    {
        if (type == upgradeType)
            return;
        upgradeType = type;
        common?.Show(type);
        epic?.Show(type);
    }

    /// <summary>
    /// A gold change refreshes only the Common list and a diamond change only the Epic one, while a
    /// research change refreshes both.
    /// </summary>
    private void OnGoldChange(SendArgs objs) => common?.RefreshList();

    private void OnDiamondChange(SendArgs objs) => epic?.RefreshList();

    private void OnResearchRefresh(SendArgs objs)
    {
        common?.RefreshList();
        epic?.RefreshList();
    }
}

/*
 * Builds one item view per child of the Attributes node and redraws them all when the window opens
 * or a RefreshGodUpgrade or DiamondChange message arrives. InitCtrl fills the list that OnOpen,
 * InitMsg and ClearMsg walk, so it has to run before them. ClearMsg undoes InitMsg step by step,
 * so a listener added to one needs its counterpart in the other.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The god upgrade window: worker-making speed and worker lifespan, bought with diamonds.</summary>
public sealed class GodUpgradeWindow : BaseWindowWrapper<GodUpgradeWindow>
{
    public Button? btnClose;
    public readonly List<GodUpgradeItemView> upgradeList = new();

    public override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(SceneObject, "Root/BG/btnClose");
        var items = SceneObject.Transform.Find("Root/BG/AttributesBg/Attributes");
        if (items == null)
            return;
        // The child's position is handed to the view as its index, so reordering the children
        // under Attributes changes the number each view gets.
        for (var i = 0; i < items.ChildCount; i++)
            upgradeList.Add(new GodUpgradeItemView(items.GetChild(i).SceneObject, i));
    }

    public override void OnOpen() => Refresh();

    public override void InitMsg()
    {
        Listeners.Click(true, btnClose, CloseWindow);
        Send.RegisterMsg(SendType.RefreshGodUpgrade, OnRefreshGodUpgrade);
        Send.RegisterMsg(SendType.DiamondChange, OnRefreshGodUpgrade);
        foreach (var item in upgradeList)
            item.InitMsg();
    }

    public override void ClearMsg()
    {
        Listeners.Click(false, btnClose, CloseWindow);
        Send.UnregisterMsg(SendType.RefreshGodUpgrade, OnRefreshGodUpgrade);
        Send.UnregisterMsg(SendType.DiamondChange, OnRefreshGodUpgrade);
        foreach (var item in upgradeList)
            item.ClearMsg();
    }

    private void OnRefreshGodUpgrade(SendArgs objs) => Refresh();

    private void Refresh()
    {
        foreach (var item in upgradeList)
            item.Refresh();
    }
}

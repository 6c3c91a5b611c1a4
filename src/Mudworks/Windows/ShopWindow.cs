/*
 * Hosts the time-warp and boost sections and keeps them current. InitCtrl builds a group for each
 * section object it finds; RefreshList then redraws the groups before opening and on either of the
 * two item messages while the window listens. The groups do their own cloning and filling.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The shop: time warps and boosts for diamonds. It has no close button; the currency bar's closes it.</summary>
public sealed class ShopWindow : BaseWindowWrapper<ShopWindow>
{
    public RectTransform? groupParent;
    public SceneObject? timeWarpGO;
    public SceneObject? boostGO;
    public TimeWarpGroup? timeWarpGroup;
    public BoostGroup? boostGroup;

    public override void InitCtrl()
    {
        groupParent = Util.GetChildControl<RectTransform>(SceneObject, "Root/Scroll/groups");
        timeWarpGO = ChildPath.Find(SceneObject, "Root/Scroll/groups/TimeWarp");
        boostGO = ChildPath.Find(SceneObject, "Root/Scroll/groups/Boost");
        // A section that is not found leaves its group null, and RefreshList passes over it.
        if (timeWarpGO != null)
            timeWarpGroup = new TimeWarpGroup(timeWarpGO);
        if (boostGO != null)
            boostGroup = new BoostGroup(boostGO);
    }

    public override void OnPreOpen()
    {
        // The scrolled content goes back to its starting place, so the shop does not reopen where
        // it was last left.
        if (groupParent != null)
            groupParent.AnchoredPosition = System.Numerics.Vector2.Zero;
        RefreshList();
    }

    public override void OnOpen() => Send.SendMsg(SendType.ShowTopClose, WindowName);

    public override void InitMsg()
    {
        Send.RegisterMsg(SendType.UseItemChange, OnItemChange);
        Send.RegisterMsg(SendType.UnLockItemSuccess, OnItemChange);
    }

    public override void ClearMsg()
    {
        Send.UnregisterMsg(SendType.UseItemChange, OnItemChange);
        Send.UnregisterMsg(SendType.UnLockItemSuccess, OnItemChange);
    }

    public void RefreshList()
    {
        timeWarpGroup?.RefreshList();
        boostGroup?.RefreshList();
    }

    private void OnItemChange(SendArgs objs) => RefreshList();
}

/*
 * Drives a factory's unlock sign through two panels: Lock while the floor's state is Lock or
 * CompleteCutDown, TimeLock for the other states. SetData binds the factory and calls RefreshUI,
 * which picks the floor through IsCanRefresh, moves the sign to its anchor and chooses the panel.
 * RefreshUnlock fills the timed panel and can be called alone to keep the timer current. Clicks
 * act on the FloorInfo left by the last refresh and ask the model to unlock or skip, without
 * redrawing anything themselves.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The sign on the next locked plot: its unlock cost ("Free" when nothing), or while it is being built the timer
/// with the diamond and video skips. The title names what the floor will make; the coin on the button shows only
/// while there is a price.
/// </summary>
public sealed class FactoryUI
{
    private readonly Transform Lock;
    private readonly Label? txtCost;
    private readonly Label? txtTitle;
    private readonly PriceButton lockPrice;
    private readonly PriceButton buildingPrice;
    private readonly Transform TimeLock;
    private readonly Transform BuildingPermit;
    private readonly Label? txtBuildingCost;
    private readonly Transform BuildingPermitPending;
    private readonly Label? txtTime;
    private readonly Label? txtSkipCost;
    private readonly PriceButton skipPrice;
    /// <summary>
    /// Kept in a field so each ad click hands over the same delegate instead of creating one.
    /// </summary>
    private readonly Action successAD;

    public FactoryUI(SceneObject root)
    {
        ItemGO = root;
        Trans = root.Transform;
        Lock = Trans.Find("Lock")!;
        txtCost = Util.GetChildControl<Label>(root, "Lock/btnUpgrade/Text");
        txtTitle = Util.GetChildControl<Label>(root, "Lock/Title");
        lockPrice = new PriceButton(Lock.Find("btnUpgrade"));
        TimeLock = Trans.Find("TimeLock")!;
        BuildingPermit = TimeLock.Find("BuildingPermit")!;
        txtBuildingCost = Util.GetChildControl<Label>(BuildingPermit.SceneObject, "btnUpgrade/Text");
        buildingPrice = new PriceButton(BuildingPermit.Find("btnUpgrade"));
        BuildingPermitPending = TimeLock.Find("BuildingPermitPending")!;
        txtTime = Util.GetChildControl<Label>(BuildingPermitPending.SceneObject, "TextTime");
        txtSkipCost = Util.GetChildControl<Label>(BuildingPermitPending.SceneObject, "btnDiamond/Text");
        skipPrice = new PriceButton(BuildingPermitPending.Find("btnDiamond"));
        Listeners.Click(true, Util.GetChildControl<Button>(root, "Lock/btnUpgrade"), OnUnlockClick);
        Listeners.Click(true, Util.GetChildControl<Button>(BuildingPermit.SceneObject, "btnUpgrade"), OnBuildingUnlockClick);
        Listeners.Click(true, Util.GetChildControl<Button>(BuildingPermitPending.SceneObject, "btnSkip"), OnADClick);
        Listeners.Click(true, Util.GetChildControl<Button>(BuildingPermitPending.SceneObject, "btnDiamond"), OnSkipClick);
        successAD = SuccessAD;
    }

    public SceneObject ItemGO { get; }

    public Transform Trans { get; }

    public FactoryView? FactoryView { get; private set; }

    public FactoryInfo? FactoryInfo { get; private set; }

    /// <summary>The floor the sign is about: the factory's first floor not yet unlocked.</summary>
    public FloorInfo? FloorInfo { get; private set; }

    /// <summary>
    /// The factory is stored before RefreshUI because IsCanRefresh reads it. The sign may end up
    /// hidden again if no locked floor is left.
    /// </summary>
    public void SetData(FactoryView factoryView)
    {
        FactoryView = factoryView;
        FactoryInfo = factoryView.FactoryInfo;
        ItemGO.SetActive(true);
        RefreshUI();
    }

    public void ClearData() => ItemGO.SetActive(false);

    /// <summary>
    /// Besides answering, this picks FloorInfo anew, so the click handlers work on the floor the
    /// last refresh found. False means no factory is bound or GetLastFloor(false) found no floor.
    /// </summary>
    private bool IsCanRefresh()
    {
        if (FactoryInfo == null)
        {
            Log.Error("FactoryInfo is null!");
            return false;
        }
        FloorInfo = FactoryInfo.GetLastFloor(false);
        return FloorInfo != null;
    }

    public void RefreshUI()
    {
        // IsCanRefresh has to run first, since it sets the FloorInfo used below. Without a floor
        // or an anchor the whole sign is hidden.
        if (!IsCanRefresh() || FactoryView?.GetNextUnlockUIPos() is not { } anchor)
        {
            ItemGO.SetActive(false);
            return;
        }
        // RefreshUnlock returns early while the sign is inactive, so this must come before the
        // call further down.
        ItemGO.SetActive(true);
        Lock.Position = anchor.Position;
        Lock.EulerAngles = anchor.EulerAngles;
        // The sign's place in the factory's own space, so a sign set while the factory slides still lands on its plot.
        TimeLock.LocalPosition = Trans.InverseTransformPoint(anchor.Position);
        TimeLock.EulerAngles = anchor.EulerAngles;
        var floor = FloorInfo!;
        if (floor.State is FloorState.Lock or FloorState.CompleteCutDown)
        {
            SceneText.Set(txtCost, CostText(floor));
            SceneText.Set(txtTitle, TitleText(floor.RefFloor.ProductType));
            lockPrice.Show(floor.GetUnlockCost() > 0);
            lockPrice.Afford(floor.CanUnlock());
            Lock.SceneObject.SetActive(true);
            TimeLock.SceneObject.SetActive(false);
            return;
        }
        // The remaining states use the timed panel. It is filled before it is shown, so old
        // figures do not flash up.
        RefreshUnlock();
        Lock.SceneObject.SetActive(false);
        TimeLock.SceneObject.SetActive(true);
    }

    public void RefreshUnlock()
    {
        // The timer message can reach this method while the sign is hidden. The floor is picked
        // again because it may have changed since the last refresh.
        if (!ItemGO.ActiveSelf || !IsCanRefresh())
            return;
        var floor = FloorInfo!;
        var waiting = floor.State == FloorState.WaitCutDown;
        BuildingPermit.SceneObject.SetActive(!waiting);
        BuildingPermitPending.SceneObject.SetActive(waiting);
        if (!waiting)
        {
            SceneText.Set(txtBuildingCost, CostText(floor));
            buildingPrice.Show(floor.GetUnlockCost() > 0);
            buildingPrice.Afford(floor.CanUnlock());
            return;
        }
        // TotalUnlockTime counts minutes, hence the 60. With 30 minutes and a progress of 0.25,
        // 0.75 * 30 * 60 gives 1350 seconds, shown as 0:22:30.
        var seconds = (1f - floor.GetUnlockTimeProgress()) * floor.TotalUnlockTime * 60f;
        SceneText.Set(txtTime, TimerText(seconds));
        SceneText.Set(txtSkipCost, ToolMgr.Instance.ACNum(floor.GetSkipUnlockTimeCost(), false, 3));
        skipPrice.Afford(floor.CanSkipUnlockTime());
    }

    /// <summary>Whole hours (days counted in), then minutes and seconds: 26:03:04, 0:00:59.</summary>
    public static string TimerText(double seconds)
    {
        // Fractions are dropped and negative values become 0, so an overdue timer reads 0:00:00.
        // For 93784.9 the span is 1 day, 2 hours, 3 minutes and 4 seconds, and 1 * 24 + 2 gives 26
        // hours.
        var span = TimeSpan.FromSeconds(Math.Max(0.0, Math.Floor(seconds)));
        return (span.Days * 24 + span.Hours) + ":" + span.ToString("mm\\:ss");
    }

    public void OnUnlockClick() => TryUnlock();

    public void OnBuildingUnlockClick() => TryUnlock();

    public void OnADClick()
    {
        if (FloorInfo == null)
            return;
        // Showing the video skips nothing yet; the skip is made in SuccessAD, which the ad manager
        // gets as its callback.
        if (AdManager.Instance.IsRewardADReady())
            AdManager.Instance.ShowRewardAD("skip_unlock_time", successAD, null);
        else
            SceneToast.Show("Please wait, AD not ready");
    }

    public void SuccessAD() => FloorInfo?.TrySkipUnlockTime(UnLockType.AD);

    public void OnSkipClick()
    {
        if (FloorInfo == null)
            return;
        // Checked beforehand so the player gets a toast; the result of TrySkipUnlockTime is not
        // looked at.
        if (!FloorInfo.CanSkipUnlockTime())
        {
            SceneToast.Show("Not much diamonds");
            return;
        }
        FloorInfo.TrySkipUnlockTime(UnLockType.Diamond);
    }

    private void TryUnlock()
    {
        // Both unlock buttons end here. Nothing happens before a refresh has found a floor, and a
        // floor that cannot be unlocked yields only a toast.
        if (FactoryInfo == null || FloorInfo == null)
            return;
        if (!FloorInfo.CanUnlock())
        {
            SceneToast.Show("Not much cash");
            return;
        }
        FloorInfo.TryUnlock(false, false);
    }

    /// <summary>The sign's title for a floor of <paramref name="product"/>: "WOOD FLOOR".</summary>
    public static string TitleText(ProductType product) => product.ToString().ToUpperInvariant() + " FLOOR";

    private static string CostText(FloorInfo floor)
    {
        var cost = floor.GetUnlockCost();
        // Zero and negative costs read Free, matching the PriceButton.Show calls, which get true
        // only for a cost above 0.
        return cost <= 0 ? "Free" : ToolMgr.Instance.ACNum(cost, false, 3);
    }
}

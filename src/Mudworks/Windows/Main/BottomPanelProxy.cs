/*
 * Binds the main screen's bottom buttons and badges and keeps them in step with the game through
 * bus messages. OnOpen refreshes everything and then subscribes; OnClose unsubscribes through the
 * same Listen list, so the two calls must be paired. Handlers ignore the message's arguments and
 * reread the current state from the managers. Most buttons only open a window by name or send a
 * message, while collecting also changes the current factory. The last coin amount and mission
 * count written are remembered to spare needless label updates.
 */
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The bottom of the main screen: shop, missions, collect (with the factory's coins), research and achievements,
/// their badges, and the previous / next / portal navigation.
/// </summary>
public sealed class BottomPanelProxy
{
    public const string SHOP_WINDOW = "ShopWindow";
    public const string MISSION_WINDOW = "MissionWindow";
    public const string UPGRADE_WINDOW = "UpgradeWindow";
    public const string ACHIEVEMENT_WINDOW = "AchievementWindow";

    public readonly SceneObject ItemGO;
    public readonly Transform Trans;
    public readonly Button? btnShop;
    public readonly Button? btnMission;
    public readonly Button? btnCollect;
    public readonly Button? btnNext;
    public readonly Button? btnPre;
    public readonly Button? btnPortal;
    public readonly Label? txtCoin;
    public readonly Label? txtAchTip;
    public readonly Label? txtMissionTip;
    public readonly Transform? achTipTR;
    public readonly Transform? missionTipTR;
    public readonly UiCoinBurst? psCoin;
    public readonly Button? btnUpgrade;
    public readonly Button? btnAchievement;
    /// <summary>
    /// NaN equals no real amount, so the first RefreshCoin writes the label even when the factory
    /// holds 0 coins.
    /// </summary>
    private double shownCoin = double.NaN;
    /// <summary>
    /// No count is −1, so the first RefreshMissionTip writes its text even for 0.
    /// </summary>
    private int shownMissions = -1;

    public BottomPanelProxy(SceneObject itemGO)
    {
        ItemGO = itemGO;
        Trans = itemGO.Transform;
        btnShop = Util.GetChildControl<Button>(itemGO, "btnShop");
        btnMission = Util.GetChildControl<Button>(itemGO, "btnMisson");
        btnCollect = Util.GetChildControl<Button>(itemGO, "btnCollect");
        btnNext = Util.GetChildControl<Button>(itemGO, "btnNext");
        btnPre = Util.GetChildControl<Button>(itemGO, "btnPre");
        btnPortal = Util.GetChildControl<Button>(itemGO, "btnPortal");
        btnUpgrade = Util.GetChildControl<Button>(itemGO, "btnUpgrade");
        btnAchievement = Util.GetChildControl<Button>(itemGO, "btnAchievement");
        txtCoin = Util.GetChildControl<Label>(itemGO, "btnCollect/txtGold");
        txtMissionTip = Util.GetChildControl<Label>(itemGO, "btnMisson/tip/Text");
        missionTipTR = Trans.Find("btnMisson/tip");
        psCoin = Util.GetChildControl<UiCoinBurst>(itemGO, "btnCollect/FX_box_ui");
        achTipTR = Trans.Find("btnAchievement/tip");
        txtAchTip = Util.GetChildControl<Label>(itemGO, "btnAchievement/tip/Text");
    }

    public void OnOpen()
    {
        Refresh();
        Listen(true);
    }

    public void OnClose() => Listen(false);

    /// <summary>
    /// The one list of this panel's listeners, used for both adding and removing, so an entry put
    /// here is also cleaned up on close.
    /// </summary>
    private void Listen(bool on)
    {
        Listeners.Click(on, btnShop, OnShopClick);
        Listeners.Click(on, btnMission, OnMissionClick);
        Listeners.Click(on, btnCollect, OnCollectClick);
        Listeners.Click(on, btnNext, OnNextClick);
        Listeners.Click(on, btnPre, OnPreClick);
        Listeners.Click(on, btnPortal, OnPortalClick);
        Listeners.Click(on, btnUpgrade, OnUpgradeClick);
        Listeners.Click(on, btnAchievement, OnAchievementClick);
        Listeners.Bus(on, SendType.WorldChange, OnAchievementBadge);
        Listeners.Bus(on, SendType.MissionTip, OnMissionTip);
        Listeners.Bus(on, SendType.FloorUnlock, OnFloorUnlock);
        Listeners.Bus(on, SendType.FactoryChange, OnFactoryChange);
        Listeners.Bus(on, SendType.UnlockAllView, OnUnlockAllView);
        Listeners.Bus(on, SendType.FactoryCoinChange, OnFactoryCoinChange);
        Listeners.Bus(on, SendType.AchievementCanComplete, OnAchievementBadge);
        Listeners.Bus(on, SendType.AchievementProfitChange, OnAchievementBadge);
    }

    public void Refresh()
    {
        RefreshMissionTip();
        RefreshCoin();
        RefreshNavigation();
        RefreshAchievementTip();
    }

    /// <summary>
    /// The next, previous and portal buttons are left out because RefreshNavigation decides those
    /// from the factory state.
    /// </summary>
    public void ShowBtn(bool show)
    {
        SetShown(btnShop?.SceneObject, show);
        SetShown(btnCollect?.SceneObject, show);
        SetShown(btnMission?.SceneObject, show);
        SetShown(btnUpgrade?.SceneObject, show);
        SetShown(btnAchievement?.SceneObject, show);
    }

    /// <summary>The current factory's uncollected coins, written only when they changed.</summary>
    public void RefreshCoin()
    {
        // With no current factory the label keeps its text. The cache compares amounts, not
        // factories: moving between two factories that both hold 500 coins needs no rewrite, as
        // the text would be the same.
        if (FactoryMgr.Instance.GetCurrentFactory() is not { } factory || factory.Coin.Equals(shownCoin))
            return;
        shownCoin = factory.Coin;
        SceneText.SetACNum(txtCoin, factory.Coin, false, 3);
    }

    public void RefreshNavigation()
    {
        var factories = FactoryMgr.Instance;
        SetShown(btnNext?.SceneObject, factories.IsShowNextWorld());
        SetShown(btnPre?.SceneObject, factories.IsShowPreWorld());
        SetShown(btnPortal?.SceneObject, factories.IShowPortalworld());
    }

    public void RefreshMissionTip()
    {
        var n = MissionMgr.Instance.CompleteCount;
        // Set before the early return, so the badge's visibility is corrected even when the count
        // has not changed.
        SetShown(missionTipTR?.SceneObject, n > 0);
        if (n == shownMissions)
            return;
        shownMissions = n;
        Util.SetText(txtMissionTip, n.ToString());
    }

    public void RefreshAchievementTip()
    {
        var n = AchievementMgr.Instance.GetCanCompleteCount();
        SetShown(achTipTR?.SceneObject, n > 0);
        var text = n.ToString();
        // Compares with the label's own text, so no separate field is needed to skip an unchanged
        // count.
        if (txtAchTip != null && txtAchTip.Text != text)
            txtAchTip.Text = text;
    }

    private static void SetShown(SceneObject? obj, bool show)
    {
        // Touches the object only when its state differs, which lets the refresh methods run on
        // every message without repeated SetActive calls.
        if (obj != null && obj.ActiveSelf != show)
            obj.SetActive(show);
    }

    private void OnCollectClick()
    {
        // Sent before the coin check, so listeners hear of the click even when there is nothing to
        // collect.
        Send.SendMsg(SendType.FactoryCoinCollect);
        if (FactoryMgr.Instance.GetCurrentFactory() is not { Coin: > 0 } factory)
            return;
        // Read before CollectCoin, so the sound matches the amount on hand at the click, whatever
        // the call leaves in the factory.
        var amount = factory.Coin;
        factory.CollectCoin();
        psCoin?.Play();
        SoundMgr.Instance.PlaySound(SoundNames.CoinsCollectedFor(amount));
        // Comes back to this panel through OnFactoryCoinChange, which redraws the coin label, so
        // it has to follow the collection.
        Send.SendMsg(SendType.FactoryCoinChange, factory.FactoryID);
    }

    private static void OnShopClick() => WindowMgr.Instance.OpenWindow(SHOP_WINDOW);

    private static void OnMissionClick() => WindowMgr.Instance.OpenWindow(MISSION_WINDOW);

    private static void OnUpgradeClick() => WindowMgr.Instance.OpenWindow(UPGRADE_WINDOW);

    private static void OnAchievementClick() => WindowMgr.Instance.OpenWindow(ACHIEVEMENT_WINDOW);

    private static void OnNextClick() => Send.SendMsg(SendType.NextFactory);

    private static void OnPreClick()
    {
        // OnPortalClick asks for the top panel to be hidden; this asks for it to be shown before
        // the move to the previous factory.
        Send.SendMsg(SendType.ShowTopPanel);
        Send.SendMsg(SendType.PreFactory);
    }

    private static void OnPortalClick()
    {
        Send.SendMsg(SendType.ShowPortal);
        Send.SendMsg(SendType.HideTopPanel);
    }

    private void OnAchievementBadge(SendArgs objs) => RefreshAchievementTip();

    private void OnMissionTip(SendArgs objs) => RefreshMissionTip();

    private void OnFloorUnlock(SendArgs objs) => RefreshNavigation();

    private void OnFactoryChange(SendArgs objs)
    {
        RefreshCoin();
        RefreshNavigation();
        Send.SendMsg(SendType.ShowTopPanel);
    }

    private void OnUnlockAllView(SendArgs objs)
    {
        // Brings back the five main buttons; the Refresh that follows settles the navigation
        // buttons and badges by their own conditions.
        ShowBtn(true);
        Refresh();
    }

    private void OnFactoryCoinChange(SendArgs objs) => RefreshCoin();
}

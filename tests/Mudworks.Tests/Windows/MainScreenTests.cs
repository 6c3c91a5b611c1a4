/*
 * Checks the main screen against a running game: a test changes a manager's state or sends a
 * message, then reads the panel proxies or looks up scene objects by path. Most changes must show
 * at once, without a frame in between. Unlocking floor 1 is the usual first step, since the top
 * panel and the shortcuts stay hidden until there is income. Time is run only where a countdown is
 * tested, and a frame before a tap at a screen point.
 */
using System.Numerics;
using Mudworks.Engine;
using Mudworks.Tests.Economy;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Windows;

/// <summary>The main screen inside the real start-up: its panels follow the models and the bus.</summary>
public sealed class MainScreenTests : IDisposable
{
    private const string Main = "UIRoot/Normal/Win_MainWindow/Root/";
    /// <summary>
    /// Height that one cell adds to a strip: 130 + 12 = 142, so two cells make 284.
    /// </summary>
    private const float CellStep = 130f + 12f;

    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    private static MainWindow Window => MainWindow.Instance!;

    /// <summary>
    /// Asks for ActiveInHierarchy, so a hidden parent hides the object too. An object that is not
    /// found also counts as not shown.
    /// </summary>
    private static bool Shown(string path) => Runtime.Current.Scene.Find(Main + path) is { ActiveInHierarchy: true };

    [Fact]
    public void A_new_game_hides_the_shortcuts_until_the_first_income_and_they_stay_after_reopening()
    {
        Assert.False(Shown("Top"));
        Assert.False(Shown("Bottom/btnCollect"));
        Assert.False(Shown("Bottom/btnShop"));

        Assert.True(EconomyScope.Floor(1).TryUnlock(false, false));

        Assert.True(Shown("Top/btnSpin"));
        foreach (var button in new[] { "btnShop", "btnMisson", "btnCollect", "btnUpgrade", "btnAchievement" })
            Assert.True(Shown("Bottom/" + button), button);
        // Reopening must work the visibility out again from the game's state, as no new unlock
        // message arrives.
        WindowMgr.Instance.CloseWindow<MainWindow>();
        WindowMgr.Instance.OpenWindow<MainWindow>();
        Assert.True(Shown("Bottom/btnCollect"));
    }

    [Fact]
    public void The_CEO_strip_grows_by_one_cell_per_hire_and_shows_the_portrait()
    {
        EconomyScope.Floor(1).TryUnlock(false, false);
        var strip = Window.topPanelProxy!.ceoPanelProxy!;
        // The strip is already two cells high (284) before this hire; the hire makes it three
        // (426).
        Assert.Equal(2 * CellStep, strip.rectTr!.Height);

        CEOMgr.Instance.infoList[2].Upgrade(free: true);

        Assert.Equal(3 * CellStep, strip.rectTr.Height);
        var view = Assert.Single(strip.viewList);
        Assert.True(view.ItemGO.ActiveSelf);
        Assert.Equal(CEOMgr.Instance.infoList[2].GetCEOIcon(), view.imgIcon!.Sprite!.Name);
    }

    [Fact]
    public void The_god_badge_shows_while_a_god_upgrade_is_affordable()
    {
        EconomyScope.Floor(1).TryUnlock(false, false);
        var sign = Window.topPanelProxy!.ceoPanelProxy!.signGO!;
        Assert.False(sign.ActiveSelf);

        // Adding the full base cost makes the first god upgrade affordable whatever the balance
        // was before.
        CurrencyMgr.Instance.AddDiamond(RefGod.GetRef(0)!.BaseCost);

        Assert.True(sign.ActiveSelf);
    }

    [Fact]
    public void A_tip_puts_a_button_on_the_strip_newest_last_and_a_tap_takes_it_away()
    {
        EconomyScope.Floor(1).TryUnlock(false, false);
        var strip = Window.topPanelProxy!.tipPanelProxy!;
        // The order matters: the gift comes first and the gold second, so index 1 below is the
        // newest.
        TipMgr.Instance.tipGift.RandomTip();
        TipMgr.Instance.tipGift.RandomGold();

        Assert.Equal(2 * CellStep, strip.rectTr!.Height);
        var newest = strip.viewList[1];
        // The last sibling is the last in the strip, which is how the newest tip comes to stand at
        // the end.
        Assert.Equal(strip.rectTr.Transform.ChildCount - 1, newest.go.Transform.GetSiblingIndex());
        Assert.Equal(newest.tipInfo!.GetIconStr(true, FactoryMgr.Instance.CurFactoryID), newest.imgIcon!.Sprite!.Name);

        // A frame runs before the button's screen point is read, so that the tap goes where the
        // grown strip has put it.
        _game.Frame();
        var at = _game.Host.ScreenPointOf(newest.btnTip!.SceneObject);
        _game.Host.Tap(at.X, at.Y);

        Assert.False(newest.isShow);
        Assert.False(newest.go.ActiveSelf);
        // One of the two tips is left, so the height falls back from 284 to 142.
        Assert.Equal(CellStep, strip.rectTr.Height);
    }

    [Fact]
    public void Tip_buttons_say_what_they_hold_so_two_alike_can_be_told_apart()
    {
        var strip = Window.topPanelProxy!.tipPanelProxy!;
        TipMgr.Instance.tipGift.RandomTip();
        TipMgr.Instance.tipGift.RandomGold();
        foreach (var info in TipMgr.Instance.tipGuide.infoList)
        {
            // Only the research and shop guides are used; together with the two gifts that makes
            // four buttons in a known order.
            if (info is TipGuideInfo { refTipGuide.TipGuideType: TipGuideType.Research or TipGuideType.Shop } guide)
                guide.Use();
        }

        string Caption(TipBtnView v) => v.go.Transform.Find("BtnInformation/Caption")!.SceneObject.GetComponent<Label>()!.Text;
        bool Topic(TipBtnView v) => v.go.Transform.Find("BtnInformation/Topic")!.SceneObject.ActiveSelf;
        Assert.Equal(["Gift", "Chest", "Research", "Shop"], strip.viewList.Select(Caption));
        // Only guide tips carry a topic picture; the gift and the chest are told apart by caption
        // alone.
        Assert.Equal([false, false, true, true], strip.viewList.Select(Topic));
        Assert.Equal("guide_research", strip.viewList[2].go.Transform.Find("BtnInformation/Topic")!.SceneObject.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void A_running_auto_collect_shows_its_count_down_refreshed_once_a_second_and_hides_when_it_ends()
    {
        EconomyScope.Floor(1).TryUnlock(false, false);
        var strip = Window.topPanelProxy!.timePanelProxy!;
        Assert.Equal(0f, strip.rectTr!.Height);

        Send.SendMsg(SendType.OpenAutoCollect);
        var view = strip.viewList.Single(v => v.FLyType == FlyRewardType.AutoCollect);
        Assert.True(view.ItemGO.ActiveSelf);
        // A row of this strip takes 72 + 12 = 84, unlike the 142 of the other two strips.
        Assert.Equal(72f + 12f, strip.rectTr.Height);
        Assert.Equal("10:00", view.txtTime!.Text);
        // Half a second in, no refresh is due yet and the text stays as it was.
        _game.RunSeconds(0.5f);
        Assert.Equal("10:00", view.txtTime.Text);
        _game.RunSeconds(1f);
        // At 1.5 s one refresh has happened. It reads 09:58 and not 09:59, because the started
        // second is dropped.
        Assert.Equal("09:58", view.txtTime.Text);

        // Goes past the full ten minutes: 601.5 s in all since the start.
        _game.RunSeconds(600f, 0.5f);

        Assert.False(view.ItemGO.ActiveSelf);
        Assert.Equal(0f, strip.rectTr.Height);
    }

    /// <summary>
    /// The shortcut needs both conditions: the camera away from the next floor and the player not
    /// in the portal. Each of the other two rows breaks one of them.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void The_new_floor_shortcut_follows_the_camera_distance_and_the_portal(bool cameraAway, bool inPortal, bool shown)
    {
        Assert.True(EconomyScope.Floor(1).TryUnlock(false, false));
        // Plenty of gold, so that the price of the next floor cannot be what hides the button.
        CurrencyMgr.Instance.Gold = 1e12;
        FactoryMgr.Instance.InPortal = inPortal;

        // The camera stands on the next floor's camera point, or 6 units off it.
        var camera = CameraViewMgr.Instance.MainCamera!.Transform;
        var next = FactoryViewMgr.Instance.GetNextCameraPos();
        camera.Position = cameraAway ? next + new Vector3(0f, 0f, 6f) : next;
        // The distance is brought up to date before the message goes out, so that whoever listens
        // finds the new camera position.
        CameraViewMgr.Instance.UpdateCloset();
        Send.SendMsg(SendType.CameraClosetChange);

        Assert.Equal(shown, Shown("Top/btnNewFloor"));
    }

    [Fact]
    public void The_top_panel_hides_on_the_portal_and_returns_on_ShowTopPanel_and_UnlockAllView()
    {
        EconomyScope.Floor(1).TryUnlock(false, false);
        Send.SendMsg(SendType.HideTopPanel);
        Assert.False(Shown("Top"));
        Send.SendMsg(SendType.ShowTopPanel);
        Assert.True(Shown("Top"));
        // Hidden a second time, because either message has to bring the panel back by itself.
        Send.SendMsg(SendType.HideTopPanel);
        Send.SendMsg(SendType.UnlockAllView);
        Assert.True(Shown("Top"));
    }

    [Fact]
    public void Collecting_by_click_pays_the_factory_coins_into_gold_and_plays_the_burst()
    {
        EconomyScope.Floor(1).TryUnlock(false, false);
        var factory = FactoryMgr.Instance.GetCurrentFactory()!;
        factory.Coin = 500;
        // Taken before the click, so the payment can be checked as a difference whatever the game
        // started with.
        var gold = CurrencyMgr.Instance.Gold;
        Assert.Equal("500", Window.bottomPanelProxy!.txtCoin!.Text);

        _game.Host.Click(Main + "Bottom/btnCollect");

        Assert.Equal(gold + 500, CurrencyMgr.Instance.Gold);
        // Collecting empties the factory: the 500 moves into gold and the label follows in the
        // same call.
        Assert.Equal("0", Window.bottomPanelProxy.txtCoin.Text);
        Assert.True(Window.bottomPanelProxy.psCoin!.isPlaying);
        Assert.Equal(ToolMgr.Instance.ACNum(gold + 500, false, 3), TopDataWindow.Instance!.txtCurrency!.Text);
    }

    [Fact]
    public void The_mission_badge_counts_the_missions_ready_to_collect()
    {
        EconomyScope.Floor(1).TryUnlock(false, false);
        // The count is set directly; the message is what makes the badge read it.
        MissionMgr.Instance.CompleteCount = 2;
        Send.SendMsg(SendType.MissionTip);

        Assert.True(Shown("Bottom/btnMisson/tip"));
        Assert.Equal("2", Window.bottomPanelProxy!.txtMissionTip!.Text);
    }
}

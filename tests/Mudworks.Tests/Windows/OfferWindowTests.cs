/*
 * Follows the windows that offer the player something: income for time away, the flying bonus, the
 * gate to the next world and the rating prompt. Each test prepares a save, opens the window
 * directly or by the event that leads to it, runs some frames, clicks a button by its path and
 * checks what was paid and whether the window closed. With the default ads a video pays during the
 * click; with the desktop break it pays after a countdown. Amounts are compared with the current
 * income, so a test depends on the save it starts from.
 */
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Windows;

public sealed class OfferWindowTests
{
    // The pay as a multiple of two hours' income (72,000 at 10/s), and the diamonds left of 100.
    public static TheoryData<string, double, double> OfflineTakes => new()
    {
        { "Root/BG/btnAD", 2, 100 },
        { "Root/BG/btnDiamond", 3, 50 },
        { "Root/BG/btnClose", 0, 100 },
    };

    /// <summary>
    /// With 72,000 on offer, the video pays 144,000, the diamonds 216,000 and closing pays nothing.
    /// Only the second costs anything: 100 - 50 = 50 diamonds.
    /// </summary>
    [Theory]
    [MemberData(nameof(OfflineTakes))]
    public void Two_hours_away_offer_their_income_doubled_by_video_tripled_for_50_diamonds(string button, double times, double diamonds)
    {
        using var game = WindowGame.Start(WindowGame.DevelopedSave(gold: 0, diamonds: 100));
        // Two hours are 7,200 seconds, so 10 a second gives 72,000.
        var offer = FactoryMgr.Instance.FactorysPerSecondIncome * 7200;
        Assert.True(offer > 0);

        OfflineWindow.OpenWindow(7200);
        // The window gets some frames to open before its button is clicked.
        game.Frames(20);
        var window = OfflineWindow.Instance!;
        Assert.Equal((offer, "50"), (window.reward, window.txtCost!.Text));
        Assert.Equal(AcNumMgr.ACNum(offer, false, 3), window.txtCount!.Text);
        game.Click<OfflineWindow>(button);

        Assert.Equal(Math.Round(offer * times), CurrencyMgr.Instance.Gold, 0);
        Assert.Equal(diamonds, CurrencyMgr.Instance.Diamond);
        Assert.False(WindowGame.IsOpen<OfflineWindow>());
    }

    [Fact]
    public void No_offer_opens_without_income_and_the_diamond_take_without_diamonds_only_says_so()
    {
        var store = new MemoryPreferenceStore();
        // Ten diamonds are too few for the price of 50.
        store.SetString("Diamond", "10");
        using var game = WindowGame.Start(store);
        Assert.Equal(0, FactoryMgr.Instance.FactorysPerSecondIncome);
        OfflineWindow.OpenWindow(7200);
        // No income means nothing to offer, so the call opens no window at all.
        Assert.False(WindowGame.IsOpen<OfflineWindow>());

        // The first floor brings income, so from here on the same call does open the window.
        Assert.True(FactoryMgr.Instance.GetCurrentFactory()!.Floors[0].TryUnlock(false, false));
        OfflineWindow.OpenWindow(100);
        game.Frames(20);
        game.Click<OfflineWindow>("Root/BG/btnDiamond");
        Assert.Equal("Not much diamonds", Toasts.Shown);
        // The refused purchase neither pays the gold nor takes the diamonds.
        Assert.Equal((0.0, 10.0), (CurrencyMgr.Instance.Gold, CurrencyMgr.Instance.Diamond));
    }

    [Fact]
    public void Coming_back_after_four_minutes_opens_the_offer_for_that_time_and_a_video_doubles_it()
    {
        var store = WindowGame.DevelopedSave(gold: 0);
        using var game = WindowGame.Start(store);
        game.RunSeconds(1f);
        game.LoseFocus();
        // The clock is moved by hand between losing and gaining focus; the difference between the
        // two is the time away.
        game.UtcNow = game.UtcNow.AddSeconds(240);
        game.GainFocus();
        game.Frames(20);

        Assert.True(WindowGame.IsOpen<OfflineWindow>());
        var window = OfflineWindow.Instance!;
        // Four minutes are 240 s: at 10 a second the offer is 2,400, and the video makes it 4,800.
        Assert.Equal(FactoryMgr.Instance.FactorysPerSecondIncome * 240, window.reward, 3);
        game.Click<OfflineWindow>("Root/BG/btnAD");
        // Rounded, because gold is paid in whole amounts while the reward may have a fraction.
        Assert.Equal(Math.Round(window.reward * 2), CurrencyMgr.Instance.Gold);
    }

    [Fact]
    public void Starting_the_game_after_four_minutes_away_opens_the_offer_over_the_main_screen()
    {
        var store = WindowGame.DevelopedSave();
        // The headless game's clock starts at noon on 1 January 2026.
        var left = TimeMgr.GetTimeStamp(true, new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc).AddSeconds(-240));
        // Stands in the save before the game starts, so start-up finds a leaving time 240 s before
        // its own clock.
        store.SetString(OfflineMgr.OFFLINE_DATE_KEY, left.ToString(System.Globalization.CultureInfo.InvariantCulture));

        using var game = WindowGame.Start(store);
        game.Frames(20);

        Assert.True(WindowGame.IsOpen<OfflineWindow>());
        // Dividing the reward by the income gives back the seconds paid for. The range leaves room
        // for the time that start-up itself takes.
        Assert.InRange(OfflineWindow.Instance!.reward / FactoryMgr.Instance.FactorysPerSecondIncome, 239, 242);
    }

    [Fact]
    public void A_short_time_away_opens_no_offer()
    {
        using var game = WindowGame.Start();
        game.LoseFocus();
        game.UtcNow = game.UtcNow.AddSeconds(59);
        game.GainFocus();
        game.Frames(5);

        Assert.False(WindowGame.IsOpen<OfflineWindow>());
    }

    /// <summary>
    /// Each row gives the kind, the title and icon the window must show, and the button that
    /// belongs to this kind.
    /// </summary>
    public static TheoryData<FlyRewardType, string, string, string> FlyKinds => new()
    {
        { FlyRewardType.Coin, "Free Cash", "coin_34", "Root/BG/btnCollect" },
        { FlyRewardType.AutoCollect, "Auto Collect", "Bonus_5B", "Root/BG/btnAutoCollect" },
        { FlyRewardType.Boost, "Boost", "energy", "Root/BG/btnBoost" },
    };

    [Theory]
    [MemberData(nameof(FlyKinds))]
    public void The_flying_bonus_offer_shows_its_kind_and_a_video_pays_it(FlyRewardType type, string title, string icon, string button)
    {
        using var game = WindowGame.Start(WindowGame.DevelopedSave(gold: 0));

        FlyRewardWindow.OpenWindow(type, 5000);
        game.Frames(30);
        var window = FlyRewardWindow.Instance!;
        Assert.Equal((title, icon), (window.txtTitle!.Text, window.imgIcon!.Sprite!.Name));
        // Only cash has an amount to show; the other two kinds hide the label although 5,000 is
        // passed for them as well.
        Assert.Equal(type == FlyRewardType.Coin, window.txtReward!.SceneObject.ActiveSelf);
        // After 30 frames the panel has grown to its full size.
        Assert.Equal(1f, window.bg!.LocalScale.X, 3);
        game.Click<FlyRewardWindow>(button);

        Assert.False(WindowGame.IsOpen<FlyRewardWindow>());
        // Cash is paid as gold, while the other two kinds show as a running state of the
        // factories.
        switch (type)
        {
            case FlyRewardType.Coin:
                Assert.Equal(5000, CurrencyMgr.Instance.Gold);
                break;
            case FlyRewardType.AutoCollect:
                Assert.True(FactoryMgr.Instance.AutoCollect);
                break;
            case FlyRewardType.Boost:
                Assert.True(FactoryMgr.Instance.BoostOpen);
                break;
        }
    }

    [Fact]
    public void With_the_desktop_break_the_bonus_pays_once_the_countdown_is_over()
    {
        using var game = WindowGame.Start(WindowGame.DevelopedSave(gold: 0), ads: AdManager.ADS_DESKTOP);
        FlyRewardWindow.OpenWindow(FlyRewardType.Coin, 5000);
        game.Frames(30);

        game.Click<FlyRewardWindow>("Root/BG/btnCollect");
        // At 2.5 s the countdown is still running: nothing is paid and the window stays open. At
        // 3.5 s it is over, and both happen.
        game.RunSeconds(2.5f);
        Assert.Equal(0, CurrencyMgr.Instance.Gold);
        Assert.True(WindowGame.IsOpen<FlyRewardWindow>());
        game.RunSeconds(1f);

        Assert.Equal(5000, CurrencyMgr.Instance.Gold);
        Assert.False(WindowGame.IsOpen<FlyRewardWindow>());
    }

    /// <summary>
    /// Builds a save in which the first factories, as many as asked for, have all their six floors
    /// set; later ones stay as the developed save has them.
    /// </summary>
    private static MemoryPreferenceStore WorldWithCompleteFactories(int complete)
    {
        var store = WindowGame.DevelopedSave();
        for (var factory = 1; factory <= complete; factory++)
        {
            // Floor numbers run on from factory to factory: factory 2 starts at (2 - 1) * 6 + 1 =
            // 7 and ends at 12.
            for (var floor = 1; floor <= 6; floor++)
                WindowGame.SetFloor(store, factory, (factory - 1) * 6 + floor, 5);
        }
        return store;
    }

    [Fact]
    public void With_two_of_three_factories_complete_the_gate_shows_two_ticks_and_its_greyed_button_does_nothing()
    {
        using var game = WindowGame.Start(WorldWithCompleteFactories(2));
        var window = game.Open<NewWorldWindow>();
        // Hidden points are left out, so the comparison below also proves that exactly three are
        // shown.
        var ticks = window.pointList.Where(p => p.ItemGO.ActiveSelf).Select(p => p.imgYes!.ActiveSelf).ToArray();

        Assert.Equal(new[] { true, true, false }, ticks);
        Assert.Equal(new[] { "1", "2", "3" }, window.pointList.Select(p => p.txtNumber!.Text).ToArray());
        Assert.Equal("COMPLETE 3 FACTORIES\nTO ENTER\nDAIRY FARM!", window.txtDesc!.Text);
        Assert.True(window.imgUnActive!.ActiveSelf);
        // The greyed button is clicked all the same; the world and the open window must both stay
        // as they are.
        game.Click<NewWorldWindow>("Root/TopBG/btnEnter", WindowType.Normal);
        Assert.Equal(100, FactoryMgr.Instance.CurWorldID);
        Assert.True(WindowGame.IsOpen<NewWorldWindow>());
    }

    [Fact]
    public void With_every_factory_complete_the_gate_enters_world_101()
    {
        using var game = WindowGame.Start(WorldWithCompleteFactories(3));
        // Recorded before the click, because entering the new world sends the message that hides
        // the portal.
        var hides = WindowGame.Record(SendType.HidePortal);
        game.Open<NewWorldWindow>();

        game.Click<NewWorldWindow>("Root/TopBG/btnEnter", WindowType.Normal);

        Assert.Equal(101, FactoryMgr.Instance.CurWorldID);
        // The player arrives at the first factory of the new world, not at the number of the old
        // one.
        Assert.Equal(RefWorld.GetRef(101)!.StartFactory, FactoryMgr.Instance.CurFactoryID);
        Assert.Single(hides);
        Assert.False(WindowGame.IsOpen<NewWorldWindow>());
    }

    [Fact]
    public void The_rating_prompt_opens_at_floor_1_level_15_yes_asks_for_the_rating_and_no_only_closes()
    {
        using var game = WindowGame.Start();
        // The arguments are floor and level: level 14 is one short, and level 15 opens the prompt.
        Send.SendMsg(SendType.ShowRate, 1, 14);
        Assert.False(WindowGame.IsOpen<RateWindow>());

        Send.SendMsg(SendType.ShowRate, 1, 15);
        game.Frames(20);
        game.Click<RateWindow>("Root/BG/btnYes");
        // The log line stands for the rating request, and there is exactly one after the yes.
        Assert.Single(game.LogSink.Lines, l => l.Contains("ShowRate"));
        Assert.False(WindowGame.IsOpen<RateWindow>());

        // An earlier yes does not keep the prompt from opening again.
        Send.SendMsg(SendType.ShowRate, 1, 15);
        game.Frames(20);
        game.Click<RateWindow>("Root/BG/btnNo");
        // Still the one line from the yes, so the no has asked for nothing.
        Assert.Single(game.LogSink.Lines, l => l.Contains("ShowRate"));
        Assert.False(WindowGame.IsOpen<RateWindow>());
    }
}

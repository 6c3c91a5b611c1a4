/*
 * Tests the prestige, god upgrade and new floor windows by clicking them in a started game and
 * comparing their labels with the floor, god and currency state behind them. Stores are prepared
 * before the start, and windows that show one particular floor get it through SetData before they
 * open. The god tests either put a TestGod with known numbers into the current factory or read the
 * god of the scene.
 */
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Windows;

public sealed class FloorWindowTests
{
    /// <summary>
    /// Looks the floor up afresh on each call, so it needs a started game with a current factory.
    /// </summary>
    private static FloorInfo Floor(int id) => FactoryMgr.Instance.GetCurrentFactory()!.GetFloorInfoFromID(id)!;

    /// <summary>
    /// Puts the floor at level 10 with the given prestige, then opens the window on it. The caller
    /// owns the returned game and must dispose it.
    /// </summary>
    private static HeadlessGame OpenPrestige(int floorId, int prestige, string ads = AdManager.ADS_INSTANT)
    {
        var store = WindowGame.DevelopedSave();
        WindowGame.SetFloor(store, 1, floorId, 10, prestige);
        var game = WindowGame.Start(store, ads);
        ResetFloorWindow.Instance!.SetData(Floor(floorId));
        game.Open<ResetFloorWindow>();
        return game;
    }

    [Fact]
    public void A_floor_at_prestige_2_shows_medal_3_its_stages_and_a_profit_of_700_percent()
    {
        using var game = OpenPrestige(3, 2);
        var window = ResetFloorWindow.Instance!;

        // Medal 3 and the next stage are both one above the floor's prestige of 2. A gain of 700
        // percent means eight times the base profit.
        Assert.Equal("ranking3", window.imgIcon!.Sprite!.Name);
        Assert.Equal("Stage 2 - MAX", window.txtCurStage!.Text);
        Assert.Equal("Stage 3", window.txtNextStage!.Text);
        Assert.Equal("Profit + 700%", window.txtProfit!.Text);
    }

    [Fact]
    public void Prestige_by_video_starts_the_floor_again_at_level_1_with_double_profit_and_closes()
    {
        using var game = OpenPrestige(1, 0);

        game.Click<ResetFloorWindow>("Root/BG/Buttons/btnAD");

        // The floor started at prestige 0 and level 10, so the pair shows both changes: one stage
        // gained and the level thrown back.
        Assert.Equal((1, 1), (Floor(1).PrestigeLv, Floor(1).Level));
        Assert.Equal(2.0, Floor(1).GetPrestigeProfit(0));
        Assert.False(WindowGame.IsOpen<ResetFloorWindow>());
    }

    [Fact]
    public void Prestige_without_a_ready_video_changes_nothing_and_shows_the_toast()
    {
        using var game = OpenPrestige(1, 0, AdManager.ADS_OFF);

        game.Click<ResetFloorWindow>("Root/BG/Buttons/btnAD");

        // Still the starting pair, and the window stays open so the player can try again.
        Assert.Equal((0, 10), (Floor(1).PrestigeLv, Floor(1).Level));
        Assert.Equal(RewardedVideo.NOT_READY, Toasts.Shown);
        Assert.True(WindowGame.IsOpen<ResetFloorWindow>());
    }

    /// <summary>Stands in for the scene's god: the two levels, their values and prices, raised by the bus message.</summary>
    private sealed class TestGod : IGodUpgrades
    {
        /// <summary>
        /// Index 0 is the speed row and index 1 the lifespan row, in the same order as the window's
        /// upgradeList.
        /// </summary>
        public readonly int[] Levels = { 1, 1 };

        /// <summary>
        /// Construct it after the game has started, because the start resets the game's shared
        /// state and would drop this registration. The first message argument is the index of the
        /// level to raise.
        /// </summary>
        public TestGod() => Send.RegisterMsg(SendType.GodUpgrade, objs => Levels[(int)objs[0]]++);

        /// <summary>
        /// Level 1 costs 10 and level 2 costs 20. From level 10 on the price is -1, which the
        /// window shows as Max.
        /// </summary>
        public double GetNextCost(int index) => Levels[index] >= 10 ? -1 : 10 * Levels[index];

        /// <summary>
        /// Speed goes 3, 2.8, 2.6 for levels 1, 2, 3; lifespan goes 3, 4, 5 and reaches 12 at level
        /// 10.
        /// </summary>
        public float GetCurValue(int index) => index == 0 ? 3f - 0.2f * (Levels[0] - 1) : 3 + Levels[1] - 1;

        public float GetNextValue(int index) => index == 0 ? 3f - 0.2f * Levels[0] : 3 + Levels[1];
    }

    private const string Speed = "Root/BG/AttributesBg/Attributes/MakeManSpeed/BG/";
    private const string Lifespan = "Root/BG/AttributesBg/Attributes/HumanLifespan/BG/";

    [Fact]
    public void A_god_upgrade_with_diamonds_takes_its_price_raises_the_level_and_shows_the_next_step()
    {
        using var game = WindowGame.Start(WindowGame.DevelopedSave(diamonds: 15));
        var god = new TestGod();
        // Set before the window opens, so its first labels already come from the test god.
        FactoryMgr.Instance.GetCurrentFactory()!.SetGodView(god);
        var window = game.Open<GodUpgradeWindow>();
        Assert.Equal("3s>2.8s", window.upgradeList[0].txtInfo!.Text);
        Assert.Equal("3>4", window.upgradeList[1].txtInfo!.Text);

        game.Click<GodUpgradeWindow>(Speed + "btnCollect");

        Assert.Equal(2, god.Levels[0]);
        // 15 diamonds minus the price of 10.
        Assert.Equal(5, CurrencyMgr.Instance.Diamond);
        Assert.Equal("2.8s>2.6s", window.upgradeList[0].txtInfo!.Text);
        Assert.Equal("20", window.upgradeList[0].txtCost!.Text);
        // Five diamonds left: neither price is in reach any more.
        Assert.All(window.upgradeList, item => Assert.True(item.btnGray!.ActiveSelf));
        // The lifespan upgrade still costs 10, so its button cannot be clicked and the host
        // throws.
        Assert.Throws<InvalidOperationException>(() => game.Host.Click(WindowGame.PathOf<GodUpgradeWindow>(Lifespan + "btnCollect")));
    }

    [Fact]
    public void The_god_window_reads_the_god_of_the_factory_on_screen()
    {
        using var game = WindowGame.Start(WindowGame.DevelopedSave(diamonds: 15));
        var window = game.Open<GodUpgradeWindow>();

        // The scene's god moves in steps of 0.25, unlike the 0.2 of TestGod, so the label also
        // tells which god was read.
        Assert.Equal(("3s>2.75s", "10"), (window.upgradeList[0].txtInfo!.Text, window.upgradeList[0].txtCost!.Text));
        Assert.True(window.upgradeList[0].btnBuy!.Interactable);

        game.Click<GodUpgradeWindow>(Speed + "btnCollect");

        Assert.Equal(2, FactoryViewMgr.Instance.CurrentFactoryView!.GodView.GetLevel(0));
        Assert.Equal("2.75s>2.5s", window.upgradeList[0].txtInfo!.Text);
    }

    [Fact]
    public void A_god_upgrade_checks_the_balance_again_when_clicked_and_shows_Max_at_the_cap()
    {
        using var game = WindowGame.Start(WindowGame.DevelopedSave(diamonds: 10));
        var god = new TestGod();
        god.Levels[1] = 10;
        FactoryMgr.Instance.GetCurrentFactory()!.SetGodView(god);
        var window = game.Open<GodUpgradeWindow>();
        Assert.Equal(("Max", "12"), (window.upgradeList[1].txtCost!.Text, window.upgradeList[1].txtInfo!.Text));
        Assert.False(window.upgradeList[1].btnBuy!.Interactable);

        // The diamonds go elsewhere between the refresh and the click.
        CurrencyMgr.Instance.MinusDiamond(5);
        // Calls the handler directly, so its own balance check is what refuses: the price is 10
        // and 5 are left.
        window.upgradeList[0].OnBuyClick();

        Assert.Equal(1, god.Levels[0]);
        Assert.Equal(5, CurrencyMgr.Instance.Diamond);
        Assert.Equal("Not much diamonds", Toasts.Shown);
    }

    [Fact]
    public void The_new_floor_window_without_a_floor_logs_and_without_a_model_template_stays_empty()
    {
        using var game = WindowGame.Start();
        var window = NewFloorWindow.Instance!;

        window.SetData(null);
        Assert.Contains("FloorInfo is null!", game.LogSink.Errors);

        // A valid floor after the null one shows that the refused call left the window usable.
        window.SetData(Floor(2));
        game.Open<NewFloorWindow>();
        Assert.Equal(2, window.FloorID);
        Assert.Empty(window.chickenList);
        game.Click<NewFloorWindow>("Root/btnOK");
        Assert.False(WindowGame.IsOpen<NewFloorWindow>());
    }
}

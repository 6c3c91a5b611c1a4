/*
 * Checks the floor panels and the unlock sign against games started from small hand-written saves.
 * Most tests fill a preference store through WithFloors, which starts the game over it, and then
 * read the panel objects by path. Changes to gold or messages are expected to reach the panels at
 * once, as no frames are stepped between them and the checks. Each test owns its game in a using
 * declaration, while View reaches that game through a singleton, so the game must be started
 * first.
 */
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Scene;

/// <summary>The floor panels, level markers and the unlock sign as saved floors show them.</summary>
public sealed class FloorPanelTests
{
    private static FactoryView View => FactoryViewMgr.Instance.CurrentFactoryView!;

    private static Label LabelAt(SceneObject root, string path) => root.Transform.Find(path)!.SceneObject.GetComponent<Label>()!;

    private static bool Active(SceneObject root, string path) => root.Transform.Find(path)!.SceneObject.ActiveSelf;

    /// <summary>A game whose first factory has floors 1..3 at these levels and prestiges.</summary>
    private static HeadlessGame WithFloors(params (int Level, int Prestige)[] floors)
    {
        var store = new MemoryPreferenceStore();
        // Array positions count from 0 and save keys from 1, so floors[0] goes to FLOOR_LEVEL_1_1,
        // the last 1 being the first factory. All keys must be written before the game starts over
        // the store.
        for (var i = 0; i < floors.Length; i++)
        {
            store.SetInt($"FLOOR_LEVEL_{i + 1}_1", floors[i].Level);
            store.SetInt($"FLOOR_PRESTIGE_LEVEL_{i + 1}_1", floors[i].Prestige);
        }
        var game = HeadlessGame.Start(store);
        game.Frames(3);
        return game;
    }

    /// <summary>
    /// The rows sit around the step limits: 9 gives step 2 but 10 gives 3, while 15 and 16 share
    /// step 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    [InlineData(15, 4)]
    [InlineData(16, 4)]
    [InlineData(25, 5)]
    public void Stars_and_the_level_marker_follow_the_step(int level, int step)
    {
        using var game = WithFloors((level, 1));
        var floor = View.GetFloorViewWithID(1)!;
        var stars = floor.FloorUI.ItemGO.Transform.Find("stars")!;
        var road = floor.ItemGO.Transform.Find("road")!;

        // A star object stays in place whether earned or not; its first child is the lit part that
        // is counted.
        Assert.Equal(step, stars.Children.Count(s => s.GetChild(0).SceneObject.ActiveSelf));
        var shown = road.Children.Where(c => c.SceneObject.Name.StartsWith("level", StringComparison.Ordinal) && c.SceneObject.ActiveSelf);
        // Single makes sure that one marker alone is active, so an old step's marker left showing
        // fails the test. Level 9, for example, must show just "level2".
        Assert.Equal("level" + step, Assert.Single(shown).SceneObject.Name);
        Assert.Equal("Lv" + level, LabelAt(floor.FloorUI.ItemGO, "level").Text);
    }

    [Fact]
    public void A_top_level_floor_below_its_last_prestige_offers_the_prestige_button_instead()
    {
        // The third floor is at level 25 with prestige 2, one short of the last, so its panel is
        // the one examined.
        using var game = WithFloors((25, 0), (25, 1), (25, 2));
        var third = View.GetFloorViewWithID(3)!.FloorUI.ItemGO;
        Assert.True(Active(third, "btnReset"));
        // The three are joined with "or" inside a False check, so any one of them still showing
        // fails it.
        Assert.False(Active(third, "btnUpgrade") || Active(third, "stars") || Active(third, "fillBg"));
        Assert.True(Active(third, "level/IconMedal"));

        // Setting the property skips the cost of a prestige, and the message is what makes the
        // panel redraw. With both level and prestige at their end, the button reads "Max".
        View.GetFloorViewWithID(3)!.FloorInfo!.PrestigeLv = 3;
        Send.SendMsg(SendType.FloorPrestigeUpgrade);

        Assert.False(Active(third, "btnReset"));
        Assert.True(Active(third, "btnUpgrade") && Active(third, "stars") && Active(third, "fillBg"));
        Assert.Equal("Max", LabelAt(third, "btnUpgrade/Text").Text);
    }

    [Fact]
    public void The_upgrade_button_is_tinted_by_what_the_player_can_afford()
    {
        using var game = WithFloors((1, 0));
        var panel = View.GetFloorViewWithID(1)!.FloorUI.ItemGO;
        var button = panel.Transform.Find("btnUpgrade")!.SceneObject.GetComponent<Image>()!;
        Assert.Equal(ToolMgr.Instance.HexToColor(FloorUI.COLOR_LOCK), button.Color);
        Assert.True(Active(panel, "btnUpgrade/Greyed"));

        // Assigning gold must refresh the tint by itself, since no frame or message comes before
        // the next check.
        CurrencyMgr.Instance.Gold = 1e6;

        Assert.Equal(ToolMgr.Instance.HexToColor(FloorUI.COLOR_UNLOCK), button.Color);
        Assert.False(Active(panel, "btnUpgrade/Greyed"));
        game.Host.Click("Pool/Factory_1_1(Clone)/Floors/Floor1/Floor_Place(Clone)/road/productLineUI/btnUpgrade");
        Assert.Equal("Lv2", LabelAt(panel, "level").Text);
    }

    [Fact]
    public void The_sign_counts_down_a_building_floor_and_refuses_skips_it_cannot_pay()
    {
        // Two saved floors make the third the next to build. The gold set below pays for it, so
        // the click starts the countdown instead of being refused.
        using var game = WithFloors((1, 0), (1, 0));
        CurrencyMgr.Instance.Gold = 1e9;
        var sign = View.FactoryUI.ItemGO;
        Assert.True(Active(sign, "Lock"));

        game.Host.Click("Pool/Factory_1_1(Clone)/FactoryUI/Lock/btnUpgrade");

        Assert.Equal(FloorState.WaitCutDown, View.FactoryInfo.GetFloorInfoFromID(3)!.State);
        Assert.True(Active(sign, "TimeLock/BuildingPermitPending") && !Active(sign, "Lock"));
        Assert.Equal("0:01:00", LabelAt(sign, "TimeLock/BuildingPermitPending/TextTime").Text);
        // The skip is paid in diamonds, not gold, so the large gold balance does not help: a toast
        // appears and the floor goes on waiting.
        game.Host.Click("Pool/Factory_1_1(Clone)/FactoryUI/TimeLock/BuildingPermitPending/btnDiamond");
        Assert.Equal("Not much diamonds", Toasts.Shown);
        Assert.Equal(FloorState.WaitCutDown, View.FactoryInfo.GetFloorInfoFromID(3)!.State);
    }

    [Fact]
    public void The_sign_greys_a_price_out_of_reach_and_clears_when_the_gold_is_there()
    {
        using var game = WithFloors((1, 0));
        var sign = View.FactoryUI.ItemGO;
        var price = LabelAt(sign, "Lock/btnUpgrade/Text");
        var dimmed = price.Color;
        Assert.True(Active(sign, "Lock/btnUpgrade/Greyed"));

        // Gold is set to exactly the price, so the comparison must count an equal amount as
        // enough.
        CurrencyMgr.Instance.Gold = View.FactoryInfo.GetFloorInfoFromID(2)!.GetUnlockCost();

        Assert.False(Active(sign, "Lock/btnUpgrade/Greyed"));
        Assert.NotEqual(dimmed, price.Color);
    }

    [Fact]
    public void A_free_sign_is_never_greyed()
    {
        using var game = HeadlessGame.Start();
        // Having no gold is the case that matters: a price of zero must count as affordable with a
        // balance of zero.
        Assert.Equal(0, CurrencyMgr.Instance.Gold);
        Assert.Equal("Free", LabelAt(View.FactoryUI.ItemGO, "Lock/btnUpgrade/Text").Text);
        Assert.False(Active(View.FactoryUI.ItemGO, "Lock/btnUpgrade/Greyed"));
    }

    /// <summary>
    /// The first row is 93784 seconds. Hours run past 24 without turning into days and are not
    /// padded, while minutes and seconds take two digits.
    /// </summary>
    [Theory]
    [InlineData(26 * 3600 + 3 * 60 + 4, "26:03:04")]
    [InlineData(59, "0:00:59")]
    [InlineData(0, "0:00:00")]
    public void The_building_timer_reads_whole_hours_then_minutes_and_seconds(double seconds, string text) =>
        Assert.Equal(text, FactoryUI.TimerText(seconds));

    [Fact]
    public void Without_a_ready_video_the_skip_only_says_so()
    {
        using var game = HeadlessGame.Start(ads: AdManager.ADS_OFF);
        var floor = View.FactoryInfo.GetFloorInfoFromID(1)!;
        View.FactoryUI.RefreshUI();

        View.FactoryUI.OnADClick();

        Assert.Equal("Please wait, AD not ready", Toasts.Shown);
        // The floor must stay locked, so a click without a video gives nothing away.
        Assert.Equal(FloorState.Lock, floor.State);
    }
}

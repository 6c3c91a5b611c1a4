/*
 * Drives the flying bonus and the flying currency icons through a whole headless game. Messages
 * start a flight, simulated seconds move it along, and the tests read the result from the main
 * window's proxy or from the icons on the system canvas. HideFlyReward is the bonus's report that
 * it is gone, so most tests count it to prove that a flight ends exactly once. Floor 1 has to be
 * unlocked first wherever a bonus should appear, because without income none is shown.
 */
using System.Numerics;
using Mudworks.Engine;
using Mudworks.Tests.Economy;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Windows;

/// <summary>The flying bonus of the main screen and the flying icons of the currency bar.</summary>
public sealed class FlyingRewardTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one begins with a fresh game
    /// and Dispose ends it again.
    /// </summary>
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each use, so it needs the main window to exist but never holds on to an old
    /// one.
    /// </summary>
    private static FlyRewardProxy Fly => MainWindow.Instance!.flyRewardProxy!;


    [Fact]
    public void Without_income_the_bonus_stays_hidden_and_reports_at_once_so_the_next_one_is_counted()
    {
        var hides = new List<int>();
        // Registered before the send, because the report comes inside SendMsg itself: no frame
        // runs before the assertions.
        Send.RegisterMsg(SendType.HideFlyReward, _ => hides.Add(1));

        Send.SendMsg(SendType.ShowFlyReward);

        Assert.False(Fly.ItemGO.ActiveSelf);
        Assert.Single(hides);
        Assert.False(BoostMgr.Instance.IsShowFly);
    }

    [Fact]
    public void The_bonus_never_offers_a_power_that_is_already_running()
    {
        // Income makes the bonus possible; with boost and auto collect both running, cash is the
        // one kind left to offer.
        EconomyScope.Floor(1).TryUnlock(false, false);
        Send.SendMsg(SendType.OpenBoost);
        Send.SendMsg(SendType.OpenAutoCollect);

        // Repeated ten times, so that a wrong kind offered only now and then is likely to be
        // caught.
        for (var i = 0; i < 10; i++)
        {
            Send.SendMsg(SendType.ShowFlyReward);
            Assert.Equal(FlyRewardType.Coin, Fly.curRewardType);
            // The cash bonus is worth 300 seconds of income: at 10 a second it would be 3,000.
            Assert.Equal(FactoryMgr.Instance.FactorysPerSecondIncome * 300, Fly.reward);
            var shown = Fly.rewardModelList.Single(m => m.ActiveSelf);
            Assert.Equal("Bonus_3", shown.Name);
        }
    }

    [Fact]
    public void Left_alone_the_bonus_leaves_after_thirty_seconds_and_reports_once_off_screen()
    {
        EconomyScope.Floor(1).TryUnlock(false, false);
        var hides = 0;
        Send.RegisterMsg(SendType.HideFlyReward, _ => hides++);
        Send.SendMsg(SendType.ShowFlyReward);
        Assert.True(Fly.ItemGO.ActiveSelf);
        _game.RunSeconds(2.1f);

        // By now 31.1 s have passed since the show (2.1 + 29): the bonus is on its way out but has
        // not reported. After 2.1 s more it is off screen, and only then does the report come.
        _game.RunSeconds(29f);
        Assert.True(Fly.isRecycle);
        Assert.Equal(0, hides);
        _game.RunSeconds(2.1f);

        Assert.Equal(1, hides);
        Assert.False(Fly.ItemGO.ActiveSelf);
    }

    [Fact]
    public void Tapping_the_bonus_hides_it_reports_and_opens_its_offer()
    {
        EconomyScope.Floor(1).TryUnlock(false, false);
        var hides = 0;
        Send.RegisterMsg(SendType.HideFlyReward, _ => hides++);
        Send.SendMsg(SendType.ShowFlyReward);
        _game.RunSeconds(2.5f);

        _game.Host.Click("UIRoot/Normal/Win_MainWindow/Root/FlyReward/Button");

        Assert.Equal(1, hides);
        Assert.False(Fly.ItemGO.ActiveSelf);
        Assert.True(WindowGame.IsOpen<FlyRewardWindow>());
        Assert.Equal(Fly.curRewardType, FlyRewardWindow.Instance!.curRewardType);
    }

    [Fact]
    public void The_side_buttons_a_pop_up_and_its_dimming_are_drawn_over_the_flying_bonus()
    {
        EconomyScope.Floor(1).TryUnlock(false, false);
        Send.SendMsg(SendType.ShowFlyReward);
        _game.RunSeconds(2.5f);
        WindowMgr.Instance.OpenWindow("UpgradeWindow");
        _game.Frames(2);

        // Position in the draw list, where a later item is painted over an earlier one. A name
        // that is not drawn gives -1.
        int IndexOf(string name)
        {
            var items = Runtime.Current.Ui.BuildDrawList().Items;
            for (var i = 0; i < items.Length; i++)
            {
                if (items[i].Graphic.SceneObject.Name == name)
                    return i;
            }
            return -1;
        }

        var bonus = IndexOf(FlyRewardProxy.ModelName(Fly.curRewardType));
        // The bonus must come before the button. If either one is not drawn, its -1 falls outside
        // the range and the test fails.
        Assert.InRange(bonus, 0, IndexOf("BtnCeo") - 1);
        Assert.InRange(bonus, 0, IndexOf("Mask") - 1);
    }

    [Theory]
    [InlineData(CurrencyType.Cash, "coin_02")]
    [InlineData(CurrencyType.Diamond, "diamond_11")]
    public void ShowFlyCoin_sends_that_many_icons_to_their_counter_and_back_to_the_pool(CurrencyType type, string sprite)
    {
        var bar = TopDataWindow.Instance!;
        var target = (type == CurrencyType.Cash ? bar.imgCoin : bar.imgDiamond)!.Transform.Position;

        Send.SendMsg(SendType.ShowFlyCoin, SendArg.Enum(type), new Vector3(0f, -2f, 100f), 20);

        var flying = UIRootTwoD.Instance!.systemCanvas!.SceneObject;
        var icons = new List<FxCoinProxy>();
        flying.GetComponentsInChildren(icons);
        Assert.Equal(20, icons.Count);
        Assert.All(icons, i => Assert.Equal(sprite, i.imgCoin!.Sprite!.Name));
        Assert.All(icons, i => Assert.Equal(target, i.targetPos));
        // Three seconds are enough for the icons to arrive; they then no longer hang under the
        // canvas.
        _game.RunSeconds(3f);
        icons.Clear();
        flying.GetComponentsInChildren(icons);
        Assert.Empty(icons);

        // A count of zero launches nothing, so the list stays empty without any time passing.
        Send.SendMsg(SendType.ShowFlyCoin, SendArg.Enum(type), Vector3.Zero, 0);
        flying.GetComponentsInChildren(icons);
        Assert.Empty(icons);
    }
}

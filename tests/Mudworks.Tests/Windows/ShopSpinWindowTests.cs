/*
 * Plays the shop and the prize wheel in the headless game and checks the money that results. Each
 * test starts from a save with chosen gold and diamonds, opens a window, taps its buttons, then
 * compares the balances with the data behind the views.
 */
using Mudworks.Tests.Support;
using Mudworks.Engine;

namespace Mudworks.Tests.Windows;

public sealed class ShopSpinWindowTests
{
    [Fact]
    public void A_time_warp_pays_its_hours_of_income_and_a_boost_starts_for_diamonds()
    {
        using var game = WindowGame.Start(WindowGame.DevelopedSave(gold: 0, diamonds: 500));
        // Recording starts before the window opens, because only messages sent after registration
        // are kept.
        var closes = WindowGame.Record(SendType.ShowTopClose);
        var window = game.Open<ShopWindow>();
        Assert.Equal("ShopWindow", (string)Assert.Single(closes)[0]);
        var warp = window.timeWarpGroup!.viewList[0];
        var payout = warp.info!.GetTimeWarpAmount();
        Assert.True(payout > 0);
        Assert.Equal(AcNumMgr.ACNum(payout, false, 3), warp.txtTitle!.Text);

        game.Tap(warp.button!.SceneObject);

        Assert.Equal(Math.Round(payout), CurrencyMgr.Instance.Gold);
        Assert.Equal(500 - warp.info.refShop.Param, CurrencyMgr.Instance.Diamond);

        var boost = (BoostView)window.boostGroup!.viewList[0];
        Assert.StartsWith("x", boost.txtMul!.Text);
        var diamonds = CurrencyMgr.Instance.Diamond;
        // The boosts lie below the time warps: the wheel brings them up.
        var list = game.Host.ScreenPointOf(window.groupParent!.Transform.Parent!.SceneObject);
        // The pointer goes over the list first so the wheel acts on it, and the two seconds let
        // the scrolling settle before the click.
        game.Host.PointerMove(list.X, list.Y);
        game.Host.Wheel(-15);
        game.RunSeconds(2f);
        game.Host.Click(WindowGame.PathOf<ShopWindow>("Root/Scroll/groups/Boost/plane/item(Clone)/BG/btnBuy"));
        game.Frames(3);
        Assert.Equal(diamonds - boost.info!.refShop.Param, CurrencyMgr.Instance.Diamond);
        Assert.Equal(boost.boostInfo!.refBoost.Multiple, BoostMgr.Instance.GetTotalMul(), 3);
    }

    [Fact]
    public void A_shop_item_out_of_reach_says_so()
    {
        using var game = WindowGame.Start(WindowGame.DevelopedSave(diamonds: 0));
        var window = game.Open<ShopWindow>();

        game.Tap(window.timeWarpGroup!.viewList[0].button!.SceneObject);

        Assert.Equal("Not much diamonds", Toasts.Shown);
        Assert.Equal(0, CurrencyMgr.Instance.Diamond);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_wheel_turns_three_times_and_more_stops_on_the_prize_drawn_and_pays_it(int seed)
    {
        using var game = WindowGame.Start(WindowGame.DevelopedSave(gold: 0, diamonds: 0), seed: seed);
        var window = game.Open<SpinWindow>();
        var n = SpinMgr.Instance.infoList.Count;
        // Segments step backwards round the circle: with 8 of them the angles would be 0, -45, -90
        // and so on.
        for (var i = 0; i < n; i++)
            Assert.Equal(-360f / n * i, window.viewList[i].angle);
        var wheel = window.spinParent!;

        game.Click<SpinWindow>("Root/BG/btnHire");
        // The draw is random, so its index is read from the last matching log line; 10 is the
        // length of "Get Spin: ".
        var line = game.LogSink.Lines.Last(l => l.Contains("Get Spin: "));
        var index = int.Parse(line[(line.IndexOf("Get Spin: ", StringComparison.Ordinal) + 10)..]);
        game.RunSeconds(1.5f);
        Assert.True(CurrencyMgr.Instance.Gold + CurrencyMgr.Instance.Diamond == 0, "nothing is paid while it turns");
        game.RunSeconds(1.7f);

        var prize = SpinMgr.Instance.GetSpinInfo(index)!;
        var segment = window.viewList.First(v => v.spinInfo == prize);
        // Wheel turn plus segment angle, folded into 0 to 360 even when negative: -10 becomes 350.
        // A stop at the top may land on either side of zero, so 359.8 counts as 0.2 off and both
        // ends pass.
        var stop = ((wheel.LocalEulerAngles.Z + segment.angle) % 360f + 360f) % 360f;
        Assert.True(stop < 0.5f || stop > 359.5f, "the drawn segment stops at the top, off by " + stop);
        var paid = prize.refSpin.RewardType == RewardType.Diamond ? CurrencyMgr.Instance.Diamond : CurrencyMgr.Instance.Gold;
        Assert.Equal(Math.Round(prize.GetRewardValue()), paid);
    }
}

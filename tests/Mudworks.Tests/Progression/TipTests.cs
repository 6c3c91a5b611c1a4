/*
 * Drives the tip manager through simulated seconds and checks when gifts and guides appear, what
 * they pay and which icon they use. Each test fills the tip tables, calls Init, then lets Step
 * advance the clock and update the manager. The constructor listens for the ShowTip message and
 * stores each tip with its clock time in _shown, which the tests read by order of appearance.
 * Recycling a stored tip frees its place, so the tests can control when the next one may come.
 */
using Mudworks.Tests.Support;
using Mudworks.Engine;

namespace Mudworks.Tests.Progression;

public sealed class TipTests : ProgressionTest
{
    private readonly List<(double Time, TipInfo Tip)> _shown = new();

    public TipTests()
    {
        Send.RegisterMsg(SendType.ShowTip, objs => _shown.Add((Runtime.Current.Clock.Time, objs[0].Cast<TipInfo>())));
    }

    private static TipMgr Tips => TipMgr.Instance;

    private static void Gifts(params string[] rows) => Load(RefTipGift.cacheMap, "Index\tTipGiftType\tDesc", rows);

    private static void Guides(params string[] rows) =>
        Load(RefTipGuide.cacheMap, "Index\tTipGuideType\tIconStr\tDesc\tTipGuildShowType\tTime", rows);

    /// <summary>
    /// The clock moves before the update, so a tip raised in the n-th step is stamped with second
    /// n. Whole-second frames keep the expected times exact.
    /// </summary>
    private static void Step(int seconds)
    {
        for (int i = 0; i < seconds; i++)
        {
            Runtime.Current.Tick(1f);
            Tips.Update();
        }
    }

    private static int RowOf(TipInfo tip) => tip switch
    {
        TipGiftInfo gift => gift.refTipGift!.Index,
        TipGuideInfo guide => guide.refTipGuide!.Index,
        _ => 0,
    };

    [Fact]
    public void FirstGiftComesAfter130SecondsAndIsTheFirstCashRow()
    {
        Gifts("1\tGoldProduct\tchest", "2\tCash\tcash a", "3\tCash\tcash b");
        Tips.Init();

        // One second short of the limit must show nothing, which pins the first gift to exactly
        // second 130. Row 1 is skipped because it is a chest, not cash.
        Step(129);
        Assert.Empty(_shown);
        Step(1);

        Assert.Equal((130.0, 2), (_shown.Single().Time, RowOf(_shown.Single().Tip)));
        Assert.Equal(1, Tips.tipGift.curShowCount);
        Assert.False(Tips.CanShowNews());
    }

    [Theory]
    [InlineData(0f, 360.0)]
    [InlineData(0.5f, 335.0)]
    [InlineData(3.6f, 181.0)]
    public void FirstChestTakes180SecondsAndLaterOnesAreShortenedByResearch(float profit, double secondChest)
    {
        // The level is stored and the research row loaded before UpgradeMgr.Init, so the bonus is
        // in force when the tips start. Row 1 at level 1 gives a bonus equal to profit.
        FactoryMgr.Instance.CurWorldID = 100;
        Store.SetInt("1_UpgradeLv", 1);
        Load(RefUpgrade.cacheMap, "Index\tWorldID\tUpgradeType\tName\tIcon\tDesc\tBaseCost\tProfit\tProfitType\tMax\tGrindRate",
            $"1\t0\tEpic\tChest\tchest\t{{0}}\t5\t{profit}\tGoldProduct\t10\t1");
        UpgradeMgr.Instance.Init();
        Gifts("1\tGoldProduct\tchest");
        Tips.Init();

        // The second wait is 180 - 50 * profit: 0.5 gives 155, so 180 + 155 = 335. At 3.6 the wait
        // is 0 and the chest comes on the next frame, at 181.
        Step(400);

        Assert.Equal(new[] { 180.0, secondChest }, _shown.Select(s => s.Time));
    }

    [Fact]
    public void BothTimersRestartFromZeroWhenAPlaceFrees()
    {
        Gifts("1\tCash\tcash", "2\tGoldProduct\tchest");
        Tips.Init();
        // The first gift appears despite the 0.9 draw; 0.4 lets the gift at 800 through, and 0.6
        // turns down the one due 120 seconds after the release at 1300.
        Random.Floats(0.9f, 0.4f, 0.6f);
        Step(680);
        Assert.Equal(new[] { 130.0, 180.0 }, _shown.Select(s => s.Time));

        _shown[0].Tip.Recycle();
        Step(620);
        _shown[1].Tip.Recycle();
        Step(300);

        // The gift waits a full interval after the first release; the chest timer restarted when the gift at 800
        // filled the strip, counted that one frame, and waits the rest of its interval after the second release.
        Assert.Equal(new[] { 130.0, 180.0, 800.0, 1479.0 }, _shown.Select(s => s.Time));
    }

    [Theory]
    [InlineData(0.5f, 3)]
    [InlineData(0.51f, 2)]
    public void LaterGiftsComeHalfTheTime(float draw, int shown)
    {
        Gifts("1\tCash\tcash", "2\tGoldProduct\tchest");
        Tips.Init();
        // The first gift uses up the 0.9, so the tested draw decides the second one, due at 130 +
        // 120 = 250. The chest at 180 accounts for the other tip, giving 3 when the draw is at
        // most 0.5 and 2 above it.
        Random.Floats(0.9f, draw);
        Step(130);
        _shown[0].Tip.Recycle();

        Step(120);

        Assert.Equal(shown, _shown.Count);
    }

    [Theory]
    [InlineData(10, 300.0)]
    [InlineData(29, 870.0)]
    public void CashGiftPaysSecondsOfIncomeAndAChestTenTimesMore(int k, double cash)
    {
        Gifts("1\tCash\tcash", "2\tGoldProduct\tchest");
        Tips.Init();
        Earnings.Start(100);
        // One draw per gift. Cash comes to 30 per drawn unit here, so 10 pays 300 and 29 pays 870,
        // while the chest pays 3000 and 8700.
        Random.Ints(k, k);

        Assert.Equal(cash, Tips.tipGift.GetGiftTip(TipGiftType.Cash)!.GetRewardCount(), 0.01);
        Assert.Equal(cash * 10, Tips.tipGift.GetGiftTip(TipGiftType.GoldProduct)!.GetRewardCount(), 0.1);
        Assert.All(Random.IntRequests, r => Assert.Equal((10, 30), r));
    }

    [Fact]
    public void GuideCoolDownsStandStillWhileTwoGuidesAreOut()
    {
        Guides("1\tShop\tshop\tgo shop\tSigle\t10", "2\tSpin\tspin\tgo spin\tSigle\t10", "3\tMission\tm\tmissions\tSigle\t300");
        Tips.Init();
        Random.Ints(0, 0);

        Step(240);
        Assert.Equal(new[] { 1, 2 }, _shown.Select(s => RowOf(s.Tip)));
        var third = (TipGuideInfo)Tips.tipGuide.infoList[2];
        // The third guide has counted 300 - 240 = 60 by the time two guides are out, and another
        // 1000 seconds must not change that.
        Step(1000);
        Assert.Equal(60f, third.curTime, 3);

        var first = (TipGuideInfo)_shown[0].Tip;
        first.Recycle();
        // Recycling starts the guide's own cool-down again at its full 10 seconds and gives back
        // its place. The next 60 seconds then cover both that and the 60 left on the third guide.
        Assert.Equal((10f, false, 1), (first.curTime, first.canUse, Tips.tipGuide.curShowCount));
        Step(60);

        Assert.True(third.canUse && first.canUse);
    }

    [Theory]
    [InlineData("Farm", false)]
    [InlineData("Research", false)]
    [InlineData("Upgrade", false)]
    [InlineData("Achievement", true)]
    public void GuidesAreOfferedOnlyWhenTheirFeatureIsUseful(string type, bool offered)
    {
        Guides($"1\t{type}\ticon\thint\tSigle\t1");
        Tips.Init();

        Step(240);

        Assert.Equal(offered, _shown.Count > 0);
    }

    [Fact]
    public void NewsNeverShowsATip()
    {
        Tips.Init();

        Step(1000);

        Assert.Empty(_shown);
        Assert.True(Tips.CanShowNews());
    }

    [Theory]
    [InlineData("GoldProduct", true, "Upgrade_Treasure")]
    [InlineData("GoldProduct", false, "chest_16")]
    [InlineData("Cash", true, "chest_16")]
    public void GiftIconDependsOnTheKindAndTheFactorysMap(string kind, bool placeMap, string expected)
    {
        // The icon is asked for factory 1. With placeMap false the table holds just row 2, so the
        // lookup finds no map and the chest falls back to the plain icon.
        Load(RefMap.cacheMap, "Index\tMapName\tShowZoo\tFactoryType", placeMap ? "1\tValley\tFalse\tPlace" : "2\tFarm\tFalse\tPlace");
        Gifts($"1\t{kind}\tgift");
        Tips.Init();

        Assert.Equal(expected, Tips.tipGift.infoList[0].GetIconStr(true, 1));
    }
}

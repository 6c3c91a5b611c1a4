using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Progression;

/// <summary>The progression managers inside the real start-up and frame loop, over the shipped tables.</summary>
public sealed class ProgressionInGameTests
{
    private static HeadlessGame StartWith(params (string Key, int Value)[] saved)
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in saved)
            store.SetInt(key, value);
        return HeadlessGame.Start(store);
    }

    private static FloorInfo Floor(int factory, int floor) =>
        FactoryMgr.Instance.GetFacotryInfoFromID(factory)!.GetFloorInfoFromID(floor)!;

    /// <summary>Each gains one bonus from the shipped tables and returns the income factor it should give floor 1.</summary>
    public static TheoryData<string, Func<double>> Bonuses => new()
    {
        { "research", () =>
            {
                var price = UpgradeMgr.Instance.GetTypeList(UpgradeType.Common)
                    .First(u => u.IsUnLock() && u.refUpgrade.ProfitType == ProfitType.ProductPrice);
                price.Upgrade(true);
                return 1 + price.refUpgrade.Profit;
            } },
        // The first hire is the first CEO; two level-ups take it to level 3.
        { "CEO", () =>
            {
                var first = CEOMgr.Instance.infoList[0];
                var add = first.skillList.Where(s => s.CEOSkillType == CEOSkillType.Profits).Sum(s => s.Add);
                Assert.True(add > 0, "the first CEO should raise income");
                CEOMgr.Instance.RandomHire(false);
                first.Upgrade(true);
                first.Upgrade(true);
                return 1 + 3 * add;
            } },
        // A world's achievement total only counts once it is above the factor of 1 the floors start from.
        { "achievement", () =>
            {
                var data = AchievementMgr.Instance.infoDic[100].dataList[0];
                Send.SendMsg(SendType.AddAchievement, SendArg.Enum(AchievementType.Product), 1, data.GetCondition());
                data.Complete();
                return Math.Max(1.0, data.refAchievement.Profit);
            } },
    };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void BonusesReachTheFloorsThroughTheirMessages(string source, Func<double> gain)
    {
        using var game = StartWith(("FLOOR_LEVEL_1_1", 5));
        var floor = Floor(1, 1);
        var before = floor.GetBaseSecondIncome();

        var factor = gain();

        Assert.True(factor > 1 && before > 0, source);
        Assert.Equal(factor, floor.GetBaseSecondIncome() / before, 5);
    }

    [Fact]
    public void TheFrameLoopAnnouncesTheFirstCashGiftAfter130Seconds()
    {
        using var game = HeadlessGame.Start();
        var gifts = new List<TipGiftInfo>();
        Send.RegisterMsg(SendType.ShowTip, objs =>
        {
            if (objs[0].As<TipGiftInfo>() is { } gift)
                gifts.Add(gift);
        });

        game.RunSeconds(129);
        Assert.Empty(gifts);
        game.RunSeconds(2);

        Assert.Equal(TipGiftType.Cash, gifts.Single().GiftType);
    }

    [Theory]
    [InlineData(1, 1, 14, 0, 0, true)]
    [InlineData(1, 1, 15, 0, 0, false)]
    [InlineData(1, 1, 14, 1, 0, false)]
    [InlineData(1, 1, 14, 0, 1, false)]
    [InlineData(2, 7, 14, 0, 0, false)]
    public void RatingIsAskedWhenFloorOneReachesFifteenEarlyInTheFirstFactory(
        int factory, int floor, int level, int prestige, int floorTwoLevel, bool asked)
    {
        using var game = StartWith(
            ($"FLOOR_LEVEL_{floor}_{factory}", level),
            ($"FLOOR_PRESTIGE_LEVEL_{floor}_{factory}", prestige),
            ("FLOOR_LEVEL_2_1", floorTwoLevel));
        CurrencyMgr.Instance.Gold = 1e30;

        Assert.True(Floor(factory, floor).TryUpgrade());

        // The rating window's template may not exist yet; a request shows either way.
        bool requested = WindowMgr.Instance.openList.Contains("RateWindow")
            || game.LogSink.Errors.Contains("open window fail window is null RateWindow");
        Assert.Equal(asked, requested);
    }
}

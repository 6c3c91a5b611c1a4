/*
 * Checks research upgrades: their prices, which ones the current world shows and sums, when a
 * level can be bought or had for free, and what buying changes. The constructor loads three worlds
 * and makes world 100 current. Each test saves levels under "<index>_UpgradeLv" before calling
 * Upgrades, since Init reads them there, and then reaches single upgrades through Info. Common
 * upgrades are paid in gold and Epic ones in diamonds, and a WorldID of 0 marks an upgrade that
 * belongs to no world.
 */
namespace Mudworks.Tests.Progression;

public sealed class ResearchTests : ProgressionTest
{
    private const string Columns = "Index\tWorldID\tUpgradeType\tName\tIcon\tDesc\tBaseCost\tProfit\tProfitType\tMax\tGrindRate";

    /// <summary>
    /// The base constructor has already built a fresh game by now, so the worlds load into empty
    /// tables.
    /// </summary>
    public ResearchTests()
    {
        Worlds();
        FactoryMgr.Instance.CurWorldID = 100;
    }

    /// <summary>
    /// Init builds the upgrade list from the table and the saved levels, so levels stored after
    /// this call are not what the tests rely on.
    /// </summary>
    private static void Upgrades(params string[] rows)
    {
        Load(RefUpgrade.cacheMap, Columns, rows);
        UpgradeMgr.Instance.Init();
    }

    /// <summary>
    /// Looks through every list, because upgrades are grouped and not keyed by index. A wrong index
    /// throws here, so a mistyped row fails with its number.
    /// </summary>
    private static UpgradeInfo Info(int index)
    {
        foreach (var list in UpgradeMgr.Instance.upgradeDic.Values)
        {
            foreach (var info in list)
            {
                if (info.refUpgrade.Index == index)
                    return info;
            }
        }
        throw new InvalidOperationException("no upgrade " + index);
    }

    /// <summary>
    /// Each level costs a little over nine times the one before, from 186 to 1720 to 15800. The
    /// same row in world 101 costs 1e30 times as much. The tolerance is relative, as the prices
    /// span many magnitudes.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 186.0)]
    [InlineData(100, 1, 1720.0)]
    [InlineData(100, 2, 15800.0)]
    [InlineData(100, 3, 144000.0)]
    [InlineData(100, 4, 1300000.0)]
    [InlineData(101, 0, 186e30)]
    public void CommonCostRisesInPowersOfTenScaledByTheWorld(int world, int level, double expected)
    {
        Store.SetInt("1_UpgradeLv", level);
        Upgrades($"1\t{world}\tCommon\tBelt\tbelt\t{{0}}\t100\t0.05\tConveyorSpeed\t10\t1.0");

        Assert.Equal(expected, Info(1).GetCost(), expected * 1e-6);
    }

    [Fact]
    public void DiscountResearchTakesItsShareOffTheCommonCostInDoublePrecision()
    {
        Store.SetInt("1_UpgradeLv", 2);
        Upgrades(
            "1\t100\tCommon\tBelt\tbelt\t{0}\t100\t0.05\tConveyorSpeed\t10\t1.0",
            "2\t0\tEpic\tHaggle\thaggle\t{0}\t5\t0.1\tResearchCost\t5\t1");
        // The undiscounted price has to be read before the discount is bought.
        double full = Info(1).GetCost();

        Info(2).Upgrade(true);

        // One level at 0.1 takes a tenth off 15800, leaving 14220. The tighter check below widens
        // 0.1f to double, as the table holds the share as a float, and would fail if the price
        // were computed in single precision.
        Assert.Equal(14220, Info(1).GetCost(), 0.01);
        Assert.Equal(full * (1.0 - 0.1f), Info(1).GetCost(), 1e-9);
    }

    [Fact]
    public void CommonCostOfAnUnknownWorldIsNeverAffordable()
    {
        CurrencyMgr.Instance.Gold = 1e300;
        // World 109 is not among the loaded worlds, so its price cannot be scaled. Even 1e300 gold
        // must not buy it, and the failed lookup is logged.
        Upgrades("1\t109\tCommon\tBelt\tbelt\t{0}\t100\t0.05\tConveyorSpeed\t10\t1.0");

        Assert.False(Info(1).CanUpgrade());
        Assert.Contains(LogSink.Errors, line => line.StartsWith("error RefWorld key:"));
    }

    [Theory]
    [InlineData(0, 50.0)]
    [InlineData(3, 56.0)]
    public void EpicCostGrowsLinearlyFromTheBaseCost(int level, double expected)
    {
        Store.SetInt("1_UpgradeLv", level);
        Upgrades("1\t0\tEpic\tSpark\tspark\t{0}\t50\t0.1\tProductPrice\t10\t2");

        // GrindRate is the step per level here: 50 + 3 * 2 = 56.
        Assert.Equal(expected, Info(1).GetCost());
    }

    /// <summary>
    /// Row 2 belongs to no world and always adds 1 * 0.1. Row 1 adds 2 * 0.05 only while world 101
    /// is current, giving 0.2. Row 3 is left out because its profit type differs.
    /// </summary>
    [Theory]
    [InlineData(100, 0.1f)]
    [InlineData(101, 0.2f)]
    [InlineData(102, 0.1f)]
    public void SumsCountTheCurrentWorldAndUpgradesOfNoWorld(int world, float expected)
    {
        Store.SetInt("1_UpgradeLv", 2);
        Store.SetInt("2_UpgradeLv", 1);
        Upgrades(
            "1\t101\tCommon\tBelt\tbelt\t{0}\t100\t0.05\tConveyorSpeed\t10\t1.0",
            "2\t0\tEpic\tSpark\tspark\t{0}\t5\t0.1\tConveyorSpeed\t10\t1",
            "3\t101\tCommon\tPrice\tprice\t{0}\t100\t0.5\tProductPrice\t10\t1.0");
        // Set after Init, so the sum has to follow the current world at the time of the call.
        FactoryMgr.Instance.CurWorldID = world;

        Assert.Equal(expected, UpgradeMgr.Instance.GetProfit(ProfitType.ConveyorSpeed), 5);
    }

    [Theory]
    [InlineData(100, new[] { 1, 2, 4 })]
    [InlineData(101, new[] { 2, 4 })]
    [InlineData(102, new[] { 4 })]
    public void CommonListShowsThisWorldAndTheLaterOnesInTableOrder(int world, int[] expected)
    {
        Upgrades(
            "1\t100\tCommon\tA\ta\t{0}\t100\t0.05\tConveyorSpeed\t10\t1.0",
            "2\t101\tCommon\tB\tb\t{0}\t100\t0.05\tConveyorSpeed\t10\t1.0",
            "3\t0\tCommon\tC\tc\t{0}\t100\t0.05\tConveyorSpeed\t10\t1.0",
            "4\t102\tCommon\tD\td\t{0}\t100\t0.05\tConveyorSpeed\t10\t1.0",
            "5\t0\tEpic\tE\te\t{0}\t5\t0.1\tProductPrice\t10\t1",
            "6\t103\tCommon\tF\tf\t{0}\t100\t0.05\tConveyorSpeed\t10\t1.0");
        FactoryMgr.Instance.CurWorldID = world;

        var list = UpgradeMgr.Instance.GetTypeList(UpgradeType.Common);

        // Row 3 has no world, row 5 is Epic and row 6 names a world that is not loaded, so none of
        // them is listed. Later worlds are shown but stay locked, as the next check confirms.
        Assert.Equal(expected, list.Select(i => i.refUpgrade.Index));
        Assert.Equal(list.Select(i => i.refUpgrade.WorldID == world), list.Select(i => i.IsUnLock()));
    }

    /// <summary>
    /// The first level costs 186: with 185 gold a free level is offered, with 187 it is not. Level
    /// 10 is the cap, where none is offered.
    /// </summary>
    [Theory]
    [InlineData(185, 0, 1)]
    [InlineData(187, 0, 0)]
    [InlineData(1e12, 10, 0)]
    public void FreeLevelIsOfferedOnlyWhenUnaffordableAndBelowTheCap(double gold, int level, int expected)
    {
        Store.SetInt("1_UpgradeLv", level);
        Upgrades("1\t100\tCommon\tBelt\tbelt\t{0}\t100\t0.05\tConveyorSpeed\t10\t1.0");
        CurrencyMgr.Instance.Gold = gold;

        Assert.Equal(expected, Info(1).CanFreeUpgradeCount());
    }

    [Fact]
    public void AtTheCapNothingIsAffordableYetThePriceBeyondItIsStillComputed()
    {
        Store.SetInt("1_UpgradeLv", 10);
        Upgrades("1\t100\tCommon\tBelt\tbelt\t{0}\t100\t0.05\tConveyorSpeed\t10\t1.0");
        // More than the 1.46e11 the next level would cost, so the refusal comes from the cap and
        // not from the balance.
        CurrencyMgr.Instance.Gold = 1e12;

        Assert.True(Info(1).IsMax());
        Assert.False(Info(1).CanUpgrade());
        Assert.Equal(1.46e11, Info(1).GetCost(), 1e11 * 1e-6);
        Assert.Equal(0, UpgradeMgr.Instance.GetCanUpgradeCount());
    }

    [Fact]
    public void AffordableCountCoversThisWorldAndUpgradesOfNoWorldBelowTheirCap()
    {
        Store.SetInt("4_UpgradeLv", 5);
        Upgrades(
            "1\t100\tCommon\tBelt\tbelt\t{0}\t100\t0.05\tConveyorSpeed\t10\t1.0",
            "2\t101\tEpic\tFar\tfar\t{0}\t1\t0.1\tProductPrice\t10\t1",
            "3\t0\tEpic\tSpark\tspark\t{0}\t5\t0.1\tProductPrice\t10\t1",
            "4\t0\tEpic\tHaggle\thaggle\t{0}\t1\t0.1\tResearchCost\t5\t1",
            "5\t0\tEpic\tChest\tchest\t{0}\t50\t0.1\tGoldProduct\t10\t1");
        CurrencyMgr.Instance.Gold = 1000;
        CurrencyMgr.Instance.Diamond = 10;

        // Rows 1 and 3 count. Row 2 belongs to another world, row 4 stands at its cap of 5, and
        // row 5 costs 50 diamonds with only 10 held.
        Assert.Equal(2, UpgradeMgr.Instance.GetCanUpgradeCount());
    }

    [Fact]
    public void NoFreeLevelForAnUpgradeOfAnotherWorld()
    {
        Upgrades("1\t101\tCommon\tBelt\tbelt\t{0}\t100\t0.05\tConveyorSpeed\t10\t1.0");

        // The level is unaffordable and below its cap, so only the foreign world rules it out.
        Assert.Equal(0, Info(1).CanFreeUpgradeCount());
    }

    [Fact]
    public void BuyingALevelPaysSavesAndAnnounces()
    {
        Upgrades(
            "1\t100\tCommon\tBelt\tbelt\t{0}\t100\t0.05\tConveyorSpeed\t10\t1.0",
            "2\t0\tEpic\tSpark\tspark\t{0}\t5\t0.1\tProductPrice\t10\t1");
        CurrencyMgr.Instance.Gold = 1000;
        CurrencyMgr.Instance.Diamond = 10;
        var refreshes = Capture(SendType.ResearchRefresh);

        Info(1).Upgrade(false);
        Info(2).Upgrade(false);
        // Passing true makes the level free: the second upgrade ends at level 2 for a single
        // payment of 5 diamonds. All three calls still save and send a refresh without arguments.
        Info(2).Upgrade(true);

        Assert.Equal(1000 - 186, CurrencyMgr.Instance.Gold);
        Assert.Equal(5, CurrencyMgr.Instance.Diamond);
        Assert.Equal(1, Store.GetInt("1_UpgradeLv", -1));
        Assert.Equal(2, Store.GetInt("2_UpgradeLv", -1));
        Assert.Equal(3, refreshes.Count);
        Assert.All(refreshes, objs => Assert.Empty(objs));
    }

    /// <summary>
    /// The text shows profit times the level passed in, not the saved level. Time kinds read as
    /// minutes, the rest as percent, and ResearchCost gets a minus because it lowers a price: 0.05
    /// * 2 reads "-10%".
    /// </summary>
    [Theory]
    [InlineData("ConveyorSpeed", 0.05f, 1, "+5%")]
    [InlineData("GoldProduct", 0.05f, 0, "+0%")]
    [InlineData("AutoCollectTime", 0.5f, 1, "+0.5 min")]
    [InlineData("BoostTime", 0.5f, 3, "+1.5 min")]
    [InlineData("ResearchCost", 0.05f, 2, "-10%")]
    public void ProfitTextFollowsTheKind(string kind, float profit, int level, string expected)
    {
        Upgrades($"1\t0\tEpic\tX\tx\t{{0}}\t5\t{profit}\t{kind}\t10\t1");

        Assert.Equal(expected, Info(1).GetProfitStr(level));
    }

    /// <summary>
    /// The valid range is 0 to the row's Max of 10, and a value outside it logs exactly one error.
    /// </summary>
    [Theory]
    [InlineData(99, 10)]
    [InlineData(-3, 0)]
    public void SavedLevelOutOfRangeIsClampedWithAnError(int saved, int expected)
    {
        Store.SetInt("1_UpgradeLv", saved);
        Upgrades("1\t100\tCommon\tBelt\tbelt\t{0}\t100\t0.05\tConveyorSpeed\t10\t1.0");

        Assert.Equal(expected, Info(1).Lv);
        Assert.Single(LogSink.Errors);
    }
}

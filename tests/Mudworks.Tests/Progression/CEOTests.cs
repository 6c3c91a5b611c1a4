/*
 * Tests hiring and levelling CEOs, and the skill bonuses they add up to. The constructor loads
 * three skills, and the CEOs helper loads a CEO table and runs Init, which picks up levels and the
 * hire count from the store. Hires and upgrades are paid in diamonds from CurrencyMgr, and the
 * random draw is scripted through Random so that each result is known. Bonuses are read back as
 * totals per skill type.
 */
namespace Mudworks.Tests.Progression;

public sealed class CEOTests : ProgressionTest
{
    private const string CEOColumns = "Index\tName\tSkills\tProbability\tCost\tIcon\tDesc\tBuildingID\tBuildingName";

    public CEOTests()
    {
        // Add is the amount per level, so level 3 of the first skill gives 0.3, shown as 30%.
        Load(RefCEOSkill.cacheMap, "Index\tCEOSkillType\tDesc\tAdd",
            "1\tProfits\tIncome {0}%\t0.1",
            "2\tAwayTime\tAway time {0} min\t5",
            "3\tUpgradePrice1\tUpgrade price {0}%\t-0.05");
    }

    /// <summary>
    /// Levels and hire count must be stored before this call, because Init reads them.
    /// </summary>
    private static void CEOs(params string[] rows)
    {
        Load(RefCEO.cacheMap, CEOColumns, rows);
        CEOMgr.Instance.Init();
    }

    /// <summary>
    /// The hiring weights are 5, 1 and 3, and each CEO has one skill, numbered like the CEO.
    /// </summary>
    private static readonly string[] ThreeCEOs =
    {
        "1\tAda\t1\t5\t10\tceo1\tfirst\t0\t",
        "2\tBo\t2\t1\t10\tceo2\tsecond\t0\t",
        "3\tCy\t3\t3\t10\tceo3\tthird\t0\t",
    };

    [Fact]
    public void FirstHireIsFreeAndAlwaysTheFirstCEO()
    {
        CEOs(ThreeCEOs);
        var upgrades = Capture(SendType.CEOUpgrade);

        Assert.Equal("Free", CEOMgr.Instance.GetHireCostStr());
        CEOMgr.Instance.RandomHire(false);

        Assert.Equal(new[] { 1, 0, 0 }, CEOMgr.Instance.infoList.Select(c => c.Lv));
        Assert.Equal(1, Store.GetInt("HireCEOCount", 0));
        Assert.Equal(1, Store.GetInt("CEOLv_1", 0));
        // The first hire makes no random draw at all, so the weights play no part in it.
        Assert.Empty(Random.IntRequests);
        Assert.Single(upgrades);
    }

    /// <summary>
    /// Ada is already hired, so only the weights 1 and 3 remain, making 4. The draw runs from 1 up
    /// to but not including 5: 1 picks Bo, and 2 to 4 pick Cy. With one hire made the price is 20,
    /// leaving 5 of 25 diamonds.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    public void LaterHiresCostTwentyPerHireAndDrawByWeight(int r, int expectedIndex)
    {
        Store.SetInt("CEOLv_1", 1);
        Store.SetInt("HireCEOCount", 1);
        CEOs(ThreeCEOs);
        CurrencyMgr.Instance.Diamond = 25;
        Random.Ints(r);

        CEOMgr.Instance.RandomHire(false);

        Assert.Equal((1, 5), Random.IntRequests.Single());
        // Ada is excluded because she is at level 1 from the saved data, not from this hire.
        Assert.Equal(expectedIndex, CEOMgr.Instance.infoList.Single(c => c.Lv == 1 && c.refCEO.Index != 1).refCEO.Index);
        Assert.Equal(5, CurrencyMgr.Instance.Diamond);
        Assert.Equal(2, CEOMgr.Instance.HireCount);
    }

    /// <summary>
    /// 19 diamonds is one short of the price of 20. In the other row there is enough money but
    /// nobody left to hire.
    /// </summary>
    [Theory]
    [InlineData(19, 0)]
    [InlineData(100, 3)]
    public void HireChangesNothingWhenShortOfDiamondsOrWhenEveryoneIsHired(double diamonds, int hiredBefore)
    {
        for (int i = 1; i <= hiredBefore; i++)
            Store.SetInt("CEOLv_" + i, 1);
        Store.SetInt("HireCEOCount", 1);
        CEOs(ThreeCEOs);
        CurrencyMgr.Instance.Diamond = diamonds;

        CEOMgr.Instance.RandomHire(false);

        Assert.Equal(diamonds, CurrencyMgr.Instance.Diamond);
        Assert.Equal(1, CEOMgr.Instance.HireCount);
        Assert.Equal(hiredBefore, CEOMgr.Instance.infoList.Count(c => c.Lv > 0));
        Assert.Equal(hiredBefore < 3, CEOMgr.Instance.HasCEOLock());
    }

    /// <summary>
    /// The price is the base 10 plus 2 for each level above the first: 10 + 3 × 2 = 16 at level 4,
    /// and 18 at the cap of 5.
    /// </summary>
    [Theory]
    [InlineData(1, 10.0, false)]
    [InlineData(4, 16.0, false)]
    [InlineData(5, 18.0, true)]
    public void NextLevelPriceRisesByTwoAndIsStillComputedAtTheCap(int level, double cost, bool max)
    {
        Store.SetInt("CEOLv_1", level);
        CEOs(ThreeCEOs);

        var ada = CEOMgr.Instance.infoList[0];
        Assert.Equal((cost, max), (ada.GetCost(), ada.IsMax()));
    }

    [Fact]
    public void TotalsAddEverySkillOfEveryHiredCEO()
    {
        Store.SetInt("CEOLv_1", 3);
        Store.SetInt("CEOLv_2", 2);
        CEOs(
            "1\tAda\t1,2\t5\t10\tceo1\tfirst\t0\t",
            "2\tBo\t1\t1\t10\tceo2\tsecond\t0\t",
            "3\tCy\t3\t3\t10\tceo3\tthird\t0\t");

        // Profits is Ada's 3 × 0.1 plus Bo's 2 × 0.1. Away time comes from Ada alone, 3 × 5 = 15.
        // Cy is not hired, so his skill adds nothing.
        Assert.Equal(0.5f, CEOMgr.Instance.GetTypeAddition(CEOSkillType.Profits), 5);
        Assert.Equal(15f, CEOMgr.Instance.GetTypeAddition(CEOSkillType.AwayTime), 5);
        Assert.Equal(0f, CEOMgr.Instance.GetTypeAddition(CEOSkillType.UpgradePrice1));
        Assert.Equal(0f, CEOMgr.Instance.GetTypeAddition(CEOSkillType.FloorTime));
    }

    [Fact]
    public void LevellingUpRaisesTheTotalAtOnce()
    {
        Store.SetInt("CEOLv_1", 2);
        CEOs(ThreeCEOs);
        var ada = CEOMgr.Instance.infoList[0];
        // Exactly the price of the next level, 10 + 2, so having just enough must be accepted.
        CurrencyMgr.Instance.Diamond = 12;

        Assert.Equal(12, ada.GetCost());
        ada.Upgrade(false);

        Assert.Equal(0, CurrencyMgr.Instance.Diamond);
        Assert.Equal(3, Store.GetInt("CEOLv_1", 0));
        Assert.Equal(1.3f, 1f + CEOMgr.Instance.GetTypeAddition(CEOSkillType.Profits), 5);
    }

    [Fact]
    public void LevelUpIsRefusedWhenDiamondsAreShort()
    {
        Store.SetInt("CEOLv_1", 1);
        CEOs(ThreeCEOs);
        // One less than the 10 that the next level costs.
        CurrencyMgr.Instance.Diamond = 9;

        CEOMgr.Instance.infoList[0].Upgrade(false);

        Assert.Equal(1, CEOMgr.Instance.infoList[0].Lv);
        Assert.Equal(9, CurrencyMgr.Instance.Diamond);
    }

    [Fact]
    public void SkillPiecesThatAreNotNumbersAreSkippedWithAnError()
    {
        CEOs("1\tAda\t1,x,9\t5\t10\tceo1\tfirst\t0\t");

        // The piece "x" is not a number and 9 has no row in the skill table. Both are dropped,
        // with only one error logged in total.
        Assert.Equal(new[] { 1 }, CEOMgr.Instance.infoList[0].skillList.Select(s => s.Index));
        Assert.Single(LogSink.Errors);
    }

    /// <summary>
    /// A level is held between 0 and the cap of 5 and the hire count at 0 or more, with one error
    /// logged for each correction.
    /// </summary>
    [Theory]
    [InlineData("CEOLv_1", 9, 5)]
    [InlineData("CEOLv_1", -1, 0)]
    [InlineData("HireCEOCount", -4, 0)]
    public void SavedLevelsAndHireCountOutOfRangeAreClamped(string key, int saved, int expected)
    {
        Store.SetInt(key, saved);
        CEOs(ThreeCEOs);

        var actual = key == "HireCEOCount" ? CEOMgr.Instance.HireCount : CEOMgr.Instance.infoList[0].Lv;
        Assert.Equal(expected, actual);
        Assert.Single(LogSink.Errors);
    }

    [Fact]
    public void SkillTextShowsSignedAmountsPerLine()
    {
        Store.SetInt("CEOLv_1", 3);
        CEOs("1\tAda\t1,2,3\t5\t10\tceo1\tfirst\t0\t");

        // At level 3 the amounts are 3 × 10%, 3 × 5 minutes and 3 × -5%. Gains get a plus sign,
        // and the lines follow the order of the skill list.
        Assert.Equal("Income +30%\nAway time +15 min\nUpgrade price -15%", CEOMgr.Instance.infoList[0].GetSkillDesc());
    }
}

/*
 * Loads small hand-written wheels into the spin table and checks the weighted draw, the wheel
 * geometry and the payout, with scripted random numbers in place of chance.
 */
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Progression;

public sealed class SpinTests : ProgressionTest
{
    private const string Columns = "Index\tRewardType\tValue\tProbability";

    private static void Wheel(params string[] rows)
    {
        // Rows must be in the table before Init, which builds the spin list from them.
        Load(RefSpin.cacheMap, Columns, rows);
        SpinMgr.Instance.Init();
    }

    [Theory]
    [InlineData(1, 11)]
    [InlineData(50, 11)]
    [InlineData(51, 12)]
    [InlineData(80, 12)]
    [InlineData(100, 13)]
    public void DrawPicksTheFirstRowWhoseRunningWeightReachesTheDraw(int r, int expected)
    {
        // Running weights are 50, 80 and 100, so a draw of 50 still takes row 11 and 51 moves on
        // to row 12.
        Wheel("11\tDiamond\t5\t50", "12\tCoin\t60\t30", "13\tDiamond\t20\t20");
        Random.Ints(r);

        Assert.Equal(expected, SpinMgr.Instance.GetSpinIndex());
        Assert.Equal((1, 101), Random.IntRequests.Single());
    }

    [Theory]
    [InlineData(0, 0f, 1080f)]
    [InlineData(3, -135f, 1215f)]
    [InlineData(7, -315f, 1395f)]
    public void SegmentsSitEvenlyAndTheTurnStopsTheDrawnOneOnTop(int segment, float angle, float turn)
    {
        // Eight segments lie 45 degrees apart: segment 3 sits at -135, and 1080 + 135 gives the
        // turn of 1215.
        Assert.Equal(angle, SpinMgr.GetSegmentAngle(segment, 8), 4);
        Assert.Equal(turn, SpinMgr.GetSpinTurn(angle, 0f), 4);
        Assert.Equal(0f, (SpinMgr.GetSpinTurn(angle, 42f) + 42f + angle) % 360f, 4);
    }

    [Fact]
    public void RewardsPayCoinsAsSecondsOfIncomeAndDiamondsAsTheyStand()
    {
        Wheel("1\tCoin\t60\t1", "2\tDiamond\t5\t1", "3\tItem\t9\t1");
        Earnings.Start(10);

        foreach (var info in SpinMgr.Instance.infoList)
            info.GetReward();

        Assert.Equal((600.0, 5.0), (CurrencyMgr.Instance.Gold, CurrencyMgr.Instance.Diamond));
        Assert.Equal(1.0, SpinMgr.Instance.GetSpinInfo(3)!.GetRewardValue());
    }
}

/*
 * Pins down how gold and diamonds are rounded, saved, reported and kept finite. Tests change the
 * balances through CurrencyMgr and compare three views of them: the value in memory, the string in
 * the store and the messages on the bus. Init loads the balances, so it comes first in a test and
 * again after a restart.
 */
namespace Mudworks.Tests.Economy;

public class CurrencyMgrTests
{
    /// <summary>
    /// Ties show the difference: 2.5 becomes 2 in memory but "3" in the save, so the balance reads
    /// 3 after a restart. 3.5 goes to 4 both ways, and 12.7 is no tie.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2.0, "3", 3.0)]
    [InlineData(3.5, 4.0, "4", 4.0)]
    [InlineData(12.7, 13.0, "13", 13.0)]
    public void Gold_rounds_to_even_while_its_save_rounds_away_from_zero(double added, double balance, string saved, double reloaded)
    {
        using var scope = new EconomyScope();
        CurrencyMgr.Instance.Init();

        CurrencyMgr.Instance.AddCoin(added);
        Assert.Equal(balance, CurrencyMgr.Instance.Gold);
        Assert.Equal(saved, scope.Store.GetString(CurrencyMgr.GOLD));

        scope.Restart();
        CurrencyMgr.Instance.Init();
        Assert.Equal(reloaded, CurrencyMgr.Instance.Gold);
    }

    [Fact]
    public void Spending_and_earning_report_the_change_and_the_mission_amount()
    {
        using var scope = new EconomyScope();
        CurrencyMgr.Instance.Init();
        var sent = scope.Record(SendType.GoldChange, SendType.MissionValueAdd, SendType.DiamondChange);

        // Spending is not stopped at zero: from an empty balance it leads to -100.
        CurrencyMgr.Instance.MinusCoin(100);
        CurrencyMgr.Instance.AddCoin(-5);
        CurrencyMgr.Instance.AddDiamond(3.5);

        // The balance change goes out before the mission amount, and a negative gain still counts
        // as Earn. Diamonds send a bare message and no mission amount.
        Assert.Equal(new (SendType, object[])[]
        {
            (SendType.GoldChange, new object[] { -100.0, -100.0 }),
            (SendType.MissionValueAdd, new object[] { MissionType.Spend, 100.0, 0 }),
            (SendType.GoldChange, new object[] { -5.0, -105.0 }),
            (SendType.MissionValueAdd, new object[] { MissionType.Earn, -5.0, 0 }),
            (SendType.DiamondChange, Array.Empty<object>()),
        }, sent);
        Assert.Equal(4.0, CurrencyMgr.Instance.Diamond);
        Assert.Equal("4", scope.Store.GetString(CurrencyMgr.DIAMOND_KEY));
    }

    [Theory]
    [InlineData(double.NaN, 7.0)]
    [InlineData(double.PositiveInfinity, double.MaxValue)]
    [InlineData(double.NegativeInfinity, -double.MaxValue)]
    public void Non_finite_amounts_never_reach_the_balances(double assigned, double expected)
    {
        using var scope = new EconomyScope();
        CurrencyMgr.Instance.Init();
        CurrencyMgr.Instance.Gold = 7;
        CurrencyMgr.Instance.Diamond = 7;

        // NaN leaves the old 7 in place, while an infinity is clamped to the largest double of its
        // sign.
        CurrencyMgr.Instance.Gold = assigned;
        CurrencyMgr.Instance.Diamond = assigned;

        Assert.Equal((expected, expected), (CurrencyMgr.Instance.Gold, CurrencyMgr.Instance.Diamond));
        // One error for each of the two balances.
        Assert.Equal(2, scope.LogSink.Errors.Count());
    }

    /// <summary>
    /// "Infinity" and "NaN" parse as doubles, so a successful parse alone does not make a saved
    /// balance usable.
    /// </summary>
    [Theory]
    [InlineData("Infinity")]
    [InlineData("NaN")]
    [InlineData("abc")]
    public void A_saved_balance_that_is_not_a_finite_number_reads_as_zero(string saved)
    {
        using var scope = new EconomyScope();
        scope.Store.SetString(CurrencyMgr.GOLD, saved);
        scope.Store.SetString(CurrencyMgr.DIAMOND_KEY, saved);

        CurrencyMgr.Instance.Init();

        Assert.Equal((0.0, 0.0), (CurrencyMgr.Instance.Gold, CurrencyMgr.Instance.Diamond));
        Assert.NotEmpty(scope.LogSink.Errors);
    }
}

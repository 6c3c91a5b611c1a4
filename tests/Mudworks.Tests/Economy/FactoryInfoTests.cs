/*
 * Covers a single factory: booking and collecting its coins, offline pay, floor queries, worker
 * placement and the product pool. Tests save floors first where they need them, start the economy,
 * then act on the factory and read its coins, the gold balance, the store or the messages. Booked
 * coins wait in the factory until CollectCoin moves them to gold.
 */
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Economy;

public class FactoryInfoTests
{
    /// <summary>
    /// Looks the factory up on each call, so after a restart it yields the new instance and not one
    /// from before.
    /// </summary>
    private static FactoryInfo Factory(int id = 1) => FactoryMgr.Instance.FactoryDic[id];

    /// <summary>
    /// With the ×2 boost, 0.25, 0.75 and 1.25 become the ties 0.5, 1.5 and 2.5, which round to the
    /// even 0, 2 and 2.
    /// </summary>
    [Theory]
    [InlineData(10.0, 20.0)]
    [InlineData(0.25, 0.0)]
    [InlineData(0.75, 2.0)]
    [InlineData(1.25, 2.0)]
    public void Booked_coins_are_multiplied_by_the_boost_and_rounded_to_even(double gain, double stored)
    {
        using var scope = new EconomyScope();
        scope.StartEconomy();
        BoostMgr.Instance.AddTime(BoostType.Boost_x2, 600);

        Factory().AddCoin(gain);

        Assert.Equal(stored, Factory().Coin);
    }

    /// <summary>
    /// NaN adds nothing to the 5 already there; infinity ends at the largest double.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, 5.0)]
    [InlineData(double.PositiveInfinity, double.MaxValue)]
    public void A_non_finite_gain_never_reaches_the_store(double gain, double stored)
    {
        using var scope = new EconomyScope();
        scope.StartEconomy();
        Factory().Coin = 5;

        Factory().AddCoin(gain);

        Assert.Equal(stored, Factory().Coin);
        Assert.NotEmpty(scope.LogSink.Errors);
    }

    [Fact]
    public void Collecting_pays_gold_and_saves_the_emptied_store_at_once()
    {
        using var scope = new EconomyScope();
        scope.StartEconomy();
        Factory().Coin = 50;
        Send.SendMsg(SendType.SaveGame);
        Assert.Equal("50", scope.Store.GetString("Factory_FACTORY_COIN_KEY1"));

        // No SaveGame follows: collecting itself must write the "0".
        Factory().CollectCoin();

        Assert.Equal((50.0, 0.0), (CurrencyMgr.Instance.Gold, Factory().Coin));
        Assert.Equal("0", scope.Store.GetString("Factory_FACTORY_COIN_KEY1"));
    }

    // The gold and the emptied store are one commit: a write that fails between them keeps both as they were
    // in the save, and a kill before the next autosave gets them in pays the coins once.
    [Fact]
    public void Collecting_never_pays_twice_when_the_save_fails_halfway()
    {
        var store = new FailingStore();
        using var scope = new EconomyScope(store: store);
        scope.StartEconomy();
        Factory().Coin = 50;
        Send.SendMsg(SendType.SaveGame);
        // Set only after the save above, so that the 50 coins are in the store before writes to
        // this key fail.
        store.FailingKey = "Factory_FACTORY_COIN_KEY1";

        Factory().CollectCoin();

        Assert.Equal((50.0, 0.0), (CurrencyMgr.Instance.Gold, Factory().Coin));
        // Memory has moved on, but the store still shows the state before collecting: no gold and
        // 50 coins.
        Assert.Equal(("0", "50"), (store.GetString("Gold", "0"), store.GetString("Factory_FACTORY_COIN_KEY1")));
        store.FailingKey = null;
        scope.Restart();
        scope.StartEconomy();
        Factory().CollectCoin();
        // The restart loads 0 gold and 50 coins, so collecting again gives 50 and not 100.
        Assert.Equal(50.0, CurrencyMgr.Instance.Gold);
    }

    [Fact]
    public void Collecting_an_empty_store_still_reports()
    {
        using var scope = new EconomyScope();
        scope.StartEconomy();
        var sent = scope.Record(SendType.GoldChange, SendType.FactoryCoinChange);

        Factory().CollectCoin();

        Assert.Equal(new[] { SendType.GoldChange, SendType.FactoryCoinChange }, sent.Select(s => s.Type));
        // The argument is the factory ID.
        Assert.Equal(new object[] { 1 }, sent[1].Args);
    }

    [Fact]
    public void The_store_survives_a_restart_only_from_the_last_save()
    {
        using var scope = new EconomyScope();
        scope.StartEconomy();
        Factory().AddCoin(10);
        Send.SendMsg(SendType.SaveGame);
        // These 7 come after the save and are lost with the restart.
        Factory().AddCoin(7);

        scope.Restart();
        scope.StartEconomy();

        Assert.Equal(10.0, Factory().Coin);
    }

    /// <summary>
    /// Level 2 earns, so the first two rows fail on time alone; the last has time enough but a
    /// locked floor at level 0.
    /// </summary>
    [Theory]
    [InlineData(0L, 2)]
    [InlineData(-5L, 2)]
    [InlineData(300L, 0)]
    public void Offline_time_pays_nothing_without_time_or_income(long offTime, int level)
    {
        using var scope = new EconomyScope();
        scope.SaveFloor(1, level);
        scope.StartEconomy();

        Factory().OffTimeGain(offTime);

        Assert.Equal(0.0, Factory().Coin);
    }

    [Fact]
    public void Next_floor_queries_on_a_fresh_and_a_complete_factory()
    {
        using var scope = new EconomyScope();
        scope.StartEconomy();
        var factory = Factory();

        // With true the query gives the last unlocked floor, with false the next locked one; null
        // means there is none.
        Assert.Null(factory.GetLastFloor(true));
        Assert.Same(EconomyScope.Floor(1), factory.GetLastFloor(false));
        Assert.False(factory.IsUnlock());
        Assert.False(factory.IsCompleted());

        var sent = scope.Record(SendType.UnlockAllView);
        factory.UnlockAll();
        // A second call raises no level but still sends its message, hence two messages and level
        // 1 throughout.
        factory.UnlockAll();

        Assert.Null(factory.GetLastFloor(false));
        Assert.Same(EconomyScope.Floor(6), factory.GetLastFloor(true));
        Assert.True(factory.IsUnlock() && factory.IsCompleted());
        Assert.All(factory.Floors, f => Assert.Equal(1, f.Level));
        Assert.Equal(2, sent.Count);
    }

    [Fact]
    public void The_next_worker_goes_only_to_an_unlocked_floor_with_room()
    {
        // Floor 3 has a five-minute wait that begins at the start time, so it is still locked
        // here.
        using var scope = new EconomyScope(unlockMinutes: id => id == 3 ? 5 : 0);
        scope.SaveFloor(1, 1, workers: 1);
        scope.SaveFloor(2, 1);
        scope.SaveFloor(3, 0, unlockTime: EconomyScope.StartTime);
        scope.StartEconomy();
        // Puts the saved worker on floor 1, which leaves no room there.
        EconomyScope.Floor(1).InitWorker();

        // Repeated, so that a pick varying from call to call would show up.
        for (var i = 0; i < 20; i++)
            Assert.Same(EconomyScope.Floor(2), Factory().GetUnderCountFloor());

        // Producing gives floor 2 its worker, and no floor with room remains.
        EconomyScope.Floor(2).Produce(false);
        Assert.Null(Factory().GetUnderCountFloor());
    }

    [Fact]
    public void Pooled_products_are_reused_once_free()
    {
        using var scope = new EconomyScope();
        scope.StartEconomy();

        var first = Factory().GetProductInfo();
        // Giving the product a floor marks it as taken, so the next request has to make a new one;
        // state None frees it again.
        first.SetData(EconomyScope.Floor(1));
        var second = Factory().GetProductInfo();
        first.State = ItemState.None;

        Assert.Equal(("Product_0", "Product_1"), (first.SID, second.SID));
        Assert.Same(first, Factory().GetProductInfo());
    }
}

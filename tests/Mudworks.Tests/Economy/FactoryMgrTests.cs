/*
 * Exercises the manager above the factories: moving between factories and worlds, mending saved
 * positions, the two timed powers, income sums and offline pay. Most setups write a position or
 * floor levels to the store and then start the economy, which loads them. Time is then driven by
 * pairs of Frame and Update, and results are read from the manager, the store and recorded
 * messages.
 */
namespace Mudworks.Tests.Economy;

/// <summary>Four factories in two worlds: 100 holds factories 1 and 2, 101 holds 3 and 4.</summary>
public class FactoryMgrTests
{
    private static EconomyScope TwoWorlds() => new(factories: 4, worldSize: 2);

    /// <summary>
    /// Starts the economy as if the player had left off at this factory. The keys must be written
    /// before StartEconomy, which reads them. Six floors belong to a factory, so the first floor of
    /// factory 3 is (3 - 1) * 6 + 1 = 13; without it open, the factory counts as locked.
    /// </summary>
    private static FactoryMgr Start(EconomyScope scope, int world, int factory, bool firstFloorOpen)
    {
        scope.Store.SetInt(FactoryMgr.CUR_WORLD_ID_KEY, world);
        scope.Store.SetInt(FactoryMgr.CURRENT_FACTORY_ID_KEY, factory);
        if (firstFloorOpen)
            scope.SaveFloor((factory - 1) * 6 + 1, 1);
        return scope.StartEconomy();
    }

    /// <summary>
    /// 0 means no such neighbour. The next factory needs the current one unlocked, and neither
    /// direction crosses a world border: factory 3 has no previous one although factory 2 exists.
    /// The portal shows only at the unlocked last factory of world 100, while canPortal holds
    /// anywhere in that world because 101 follows it.
    /// </summary>
    [Theory]
    [InlineData(100, 1, false, 0, 0, false, true)]
    [InlineData(100, 1, true, 2, 0, false, true)]
    [InlineData(100, 2, true, 0, 1, true, true)]
    [InlineData(101, 3, true, 4, 0, false, false)]
    [InlineData(101, 4, true, 0, 3, false, false)]
    public void Navigation_within_and_out_of_a_world(int world, int factory, bool firstFloorOpen,
        int next, int previous, bool portal, bool canPortal)
    {
        using var scope = TwoWorlds();
        var mgr = Start(scope, world, factory, firstFloorOpen);

        Assert.Equal((next, previous), (mgr.GetNextFactoryID(true), mgr.GetNextFactoryID(false)));
        Assert.Equal((next != 0, previous > 0), (mgr.IsShowNextWorld(), mgr.IsShowPreWorld()));
        Assert.Equal((portal, canPortal), (mgr.IShowPortalworld(), mgr.IsCanPortal()));
        // Two points, one for each factory of the current world.
        Assert.Equal(2, mgr.GetPointCount());
        Assert.Equal(world, mgr.GetPortalID());
    }

    [Fact]
    public void The_portal_hides_while_shown_and_the_way_back_opens()
    {
        using var scope = TwoWorlds();
        var mgr = Start(scope, 100, 2, true);

        // An unlocked factory 2 shows the portal until now, so the flag alone hides it.
        mgr.InPortal = true;

        Assert.False(mgr.IShowPortalworld());
        Assert.True(mgr.IsShowPreWorld());
    }

    [Fact]
    public void No_portal_leads_to_a_world_missing_from_the_table()
    {
        using var scope = new EconomyScope(factories: 3, worldSize: 1);
        // World 102 is still in the table, but it does not stand in for the missing 101. The row
        // goes before the start, with factory 1 unlocked so that only the missing world can hide
        // the portal.
        RefWorld.cacheMap.Remove(101);
        var mgr = Start(scope, 100, 1, true);

        Assert.Equal((false, false), (mgr.IShowPortalworld(), mgr.IsCanPortal()));
    }

    [Fact]
    public void A_first_run_starts_on_factory_1_of_world_100()
    {
        using var scope = TwoWorlds();
        var mgr = scope.StartEconomy();

        Assert.Equal((1, 100), (mgr.CurFactoryID, mgr.CurWorldID));
        Assert.Same(mgr.FactoryDic[1], mgr.GetCurrentFactory());
        // An empty store is a normal first run and not a damaged save, so nothing is logged.
        Assert.Empty(scope.LogSink.Errors);
    }

    /// <summary>
    /// The world is settled first and the factory fitted to it. Unknown world 555 falls back to
    /// 100; a valid 101 is kept and factory 1 replaced by its first factory, 3; factory 9 is
    /// outside world 100, which gives 1.
    /// </summary>
    [Theory]
    [InlineData(555, 1, 100, 1)]
    [InlineData(101, 1, 101, 3)]
    [InlineData(100, 9, 100, 1)]
    public void Saved_world_and_factory_that_do_not_fit_are_mended(int savedWorld, int savedFactory, int world, int factory)
    {
        using var scope = TwoWorlds();
        var mgr = Start(scope, savedWorld, savedFactory, false);

        Assert.Equal((world, factory), (mgr.CurWorldID, mgr.CurFactoryID));
        Assert.NotEmpty(scope.LogSink.Errors);
    }

    /// <summary>
    /// Factory 9 lies beyond both worlds and gets the last one.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(3, 101)]
    [InlineData(9, 101)]
    public void A_factory_belongs_to_the_first_world_reaching_it(int factory, int world)
    {
        using var scope = TwoWorlds();
        var mgr = scope.StartEconomy();

        Assert.Equal(world, mgr.GetWorldID(factory));
    }

    [Fact]
    public void Only_the_current_world_runs_and_is_collected_while_offline_pay_reaches_every_world()
    {
        using var scope = TwoWorlds();
        // Level 2 earns 17 coins a second on floor 1, and 10^12 times that on floor 13.
        scope.SaveFloor(1, 2);
        scope.SaveFloor(13, 2);
        var mgr = scope.StartEconomy();
        EconomyScope.Floor(1).Produce(false);
        EconomyScope.Floor(13).Produce(false);

        Send.SendMsg(SendType.OfflineTimeGain, 300L);
        // Two seconds in half-second frames are enough for a worker of the running world to leave
        // Birth; the one on floor 13 must not move.
        for (var i = 0; i < 4; i++)
        {
            scope.Frame(0.5f);
            mgr.Update();
        }
        // Collects only the current world, so the coins of factory 3 are still in place for the
        // check below.
        mgr.TotalCollect();

        Assert.Equal(WorkerState.BirthShow, EconomyScope.Floor(1).WorkerInfoList[0].WorkerState);
        Assert.Equal(WorkerState.Birth, EconomyScope.Floor(13).WorkerInfoList[0].WorkerState);
        // A tenth of 300 s; the tenth is a float, which shows at 5e14.
        Assert.Equal((510.0, 0.0), (CurrencyMgr.Instance.Gold, mgr.FactoryDic[1].Coin));
        // Widened to double, 0.1f is about 1.5e-9 too large. On 5.1e15 coins that makes some 7.6
        // million, far over the tolerance of 1e5, so the expected value has to use the float too.
        Assert.Equal(5.1e14 * 0.1f * 10, mgr.FactoryDic[3].Coin, 1e5);
    }

    [Fact]
    public void Auto_collect_collects_at_once_then_every_second_for_600_seconds()
    {
        using var scope = TwoWorlds();
        var mgr = scope.StartEconomy();
        var factory = mgr.FactoryDic[1];
        var sent = scope.Record(SendType.AutoCollectOpen);

        factory.Coin = 5;
        Send.SendMsg(SendType.OpenAutoCollect);
        Assert.Equal(5, CurrencyMgr.Instance.Gold);

        factory.Coin = 5;
        // The wall clock stands still in this test, so the collecting interval and the period are
        // counted in frame time.
        scope.Frame(0.5f);
        mgr.Update();
        Assert.Equal(5, CurrencyMgr.Instance.Gold);
        scope.Frame(0.5f);
        mgr.Update();
        Assert.Equal(10, CurrencyMgr.Instance.Gold);
        Assert.Equal(599, mgr.GetCollectTime());

        for (var i = 0; i < 599; i++)
        {
            factory.Coin = 1;
            scope.Frame(1f);
            mgr.Update();
        }
        // 10 gold from before plus 599 collections of one coin make 609, the one in the closing
        // second included. Once off, the time left reads as a full 600 again.
        Assert.Equal((609.0, false, 600), (CurrencyMgr.Instance.Gold, mgr.AutoCollect, mgr.GetCollectTime()));

        // A further second must leave this coin uncollected.
        factory.Coin = 1;
        scope.Frame(1f);
        mgr.Update();
        Assert.Equal(609.0, CurrencyMgr.Instance.Gold);
        Assert.Equal(new[] { true, false }, sent.Select(s => (bool)s.Args[0]));
    }

    [Fact]
    public void A_second_speed_boost_restarts_the_full_period()
    {
        using var scope = TwoWorlds();
        var mgr = scope.StartEconomy();
        var sent = scope.Record(SendType.SpeedBoostOpen);

        Send.SendMsg(SendType.OpenBoost);
        for (var i = 0; i < 250; i++)
        {
            scope.Frame(1f);
            mgr.Update();
        }
        // 50 s are left at this point. Opening again sets the time back to 300 rather than adding
        // to it, so after 299 more seconds 1 is left and not 51.
        Send.SendMsg(SendType.OpenBoost);
        for (var i = 0; i < 299; i++)
        {
            scope.Frame(1f);
            mgr.Update();
        }
        Assert.Equal((true, 3f, 1), (mgr.BoostOpen, mgr.GetBoostSpeedMul(), mgr.GetBoostTime()));

        scope.Frame(1f);
        mgr.Update();

        Assert.Equal((false, 1f, 300), (mgr.BoostOpen, mgr.GetBoostSpeedMul(), mgr.GetBoostTime()));
        // The repeated opening is reported as well, although the boost was already on.
        Assert.Equal(new[] { true, true, false }, sent.Select(s => (bool)s.Args[0]));
    }

    // A level written without the refresh that follows an upgrade leaves every cached sum stale until the message.
    [Theory]
    [InlineData(SendType.ResearchRefresh)]
    [InlineData(SendType.CEOUpgrade)]
    [InlineData(SendType.AchievementProfitChange)]
    public void Bonus_changes_refresh_the_income_sums(SendType message)
    {
        using var scope = TwoWorlds();
        scope.SaveFloor(2, 3);
        var mgr = scope.StartEconomy();
        EconomyScope.Floor(2).Level = 4;
        Assert.Equal(240.0, mgr.FactorysPerSecondIncome, 6);

        Send.SendMsg(message);

        // Floor 2 earns 240 a second at level 3 and 310 at level 4; the message has to renew both
        // the factory sum and the total.
        Assert.Equal((310.0, 310.0), (mgr.FactoryDic[1].FloorsPerSecondIncome, mgr.FactorysPerSecondIncome));
    }

    [Fact]
    public void A_factory_sum_reaches_the_total_on_request()
    {
        using var scope = TwoWorlds();
        scope.SaveFloor(2, 3);
        var mgr = scope.StartEconomy();
        var floor = EconomyScope.Floor(2);
        floor.Level = 4;
        // Income is cached in three layers: floor, factory and total. Refreshing the first two by
        // hand leaves the total at 240 until the message asks for it.
        floor.RefreshData();
        mgr.FactoryDic[1].RefreshSecondIncome();
        Assert.Equal(240.0, mgr.FactorysPerSecondIncome, 6);

        Send.SendMsg(SendType.TrySetTotalSecondIncome);

        Assert.Equal(310.0, mgr.FactorysPerSecondIncome, 6);
    }

    [Theory]
    [InlineData(SendType.ResearchRefresh)]
    [InlineData(SendType.CEOUpgrade)]
    public void A_bonus_bought_during_play_reaches_the_income_sums(SendType message)
    {
        using var scope = TwoWorlds();
        scope.SaveFloor(2, 3);
        // Research and CEO are both loaded but not yet bought, so either case starts from the same
        // 240. Raising one of them then adds a half: 240 * 1.5 = 360.
        scope.Research(ProfitType.ProductPrice, 0.5f, level: 0);
        scope.Ceo(CEOSkillType.Profits, 0.5f, hired: false);
        var mgr = scope.StartEconomy();
        if (message == SendType.ResearchRefresh)
            UpgradeMgr.Instance.upgradeDic[UpgradeType.Common][0].Lv = 1;
        else
            CEOMgr.Instance.infoList[0].Lv = 1;

        Send.SendMsg(message);

        Assert.Equal(360.0, mgr.FactoryDic[1].FloorsPerSecondIncome, 6);
        Assert.Equal(360.0, mgr.FactorysPerSecondIncome, 6);
    }

    /// <summary>
    /// The profit of 0.5 adds 30 s to either power and does not scale the period: 300 becomes 330,
    /// where half as much again would be 450.
    /// </summary>
    [Theory]
    [InlineData(ProfitType.BoostTime, true, 330)]
    [InlineData(ProfitType.AutoCollectTime, false, 630)]
    public void Research_lengthens_the_speed_boost_and_auto_collect(ProfitType type, bool speedBoost, int period)
    {
        using var scope = TwoWorlds();
        scope.Research(type, 0.5f);
        var mgr = scope.StartEconomy();
        (bool On, int Left) Power() => speedBoost ? (mgr.BoostOpen, mgr.GetBoostTime()) : (mgr.AutoCollect, mgr.GetCollectTime());

        Send.SendMsg(speedBoost ? SendType.OpenBoost : SendType.OpenAutoCollect);
        Assert.Equal((true, period), Power());
        // One second short of the period, to show that the power lasts right up to its end.
        for (var i = 0; i < period - 1; i++)
        {
            scope.Frame(1f);
            mgr.Update();
        }
        Assert.Equal((true, 1), Power());
        scope.Frame(1f);
        mgr.Update();

        // The idle reading is the lengthened period, not the basic one.
        Assert.Equal((false, period), Power());
    }

    [Fact]
    public void Entering_the_next_world_moves_to_its_first_factory()
    {
        using var scope = TwoWorlds();
        var mgr = Start(scope, 100, 2, true);
        var sent = scope.Record(SendType.WorldChange, SendType.FactoryChange);

        mgr.EnterNextWorld();

        Assert.Equal((101, 3), (mgr.CurWorldID, mgr.CurFactoryID));
        // Both IDs are in the store without a SaveGame message.
        Assert.Equal((101, 3), (scope.Store.GetInt(FactoryMgr.CUR_WORLD_ID_KEY), scope.Store.GetInt(FactoryMgr.CURRENT_FACTORY_ID_KEY)));
        // The world change goes first and carries the new factory ID, 3, not the world ID.
        Assert.Equal(new (SendType, object[])[] { (SendType.WorldChange, new object[] { 3 }), (SendType.FactoryChange, Array.Empty<object>()) }, sent);
    }

    [Fact]
    public void The_last_world_has_no_next_world_to_enter()
    {
        using var scope = TwoWorlds();
        var mgr = Start(scope, 101, 4, true);

        // With no world after 101 the call leaves the position as it was.
        mgr.EnterNextWorld();

        Assert.Equal((101, 4), (mgr.CurWorldID, mgr.CurFactoryID));
    }

    [Fact]
    public void Lookups_of_missing_factories_log_and_yield_nothing()
    {
        using var scope = TwoWorlds();
        var mgr = scope.StartEconomy();

        Assert.Null(mgr.GetNextFactory(true));
        Assert.False(mgr.IsFactoryInfoComplete(5));
        // Factory 1 is still locked, so its next ID is 0 and that is what gets looked up. The
        // completeness check looks up the factory after the one it is given, hence 6 for 5.
        Assert.Equal(new[] { "FactoryInfo is null: 0", "factoryInfo is null : 6" }, scope.LogSink.Errors);
    }

    [Fact]
    public void The_next_floor_hint_needs_an_affordable_floor_without_a_started_wait()
    {
        using var scope = new EconomyScope(unlockMinutes: id => 5);
        var mgr = scope.StartEconomy();

        // True with no gold at all, so the first floor is within reach of an empty balance.
        Assert.True(mgr.IsLastFloorCanUnlock());
        // This only starts the five-minute wait: the hint goes away, yet no floor counts as
        // unlocked.
        EconomyScope.Floor(1).TryUnlock(false, false);
        Assert.False(mgr.IsLastFloorCanUnlock());
        Assert.Equal(0, mgr.GetUnlcokFloorCount());
    }
}

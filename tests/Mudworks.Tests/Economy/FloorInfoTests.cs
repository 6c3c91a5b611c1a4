/*
 * Checks what a floor earns, costs and waits for, how it goes from locked through a timed wait to
 * unlocked, how it upgrades and prestiges, and which messages it sends on the way. The tests share
 * one order: create an EconomyScope, write the saves or bonuses they need, call StartEconomy, then
 * fetch the floor with EconomyScope.Floor and act on it. Saves and bonuses must come before
 * StartEconomy, since the floor starts from them. Gold and diamonds sit in the CurrencyMgr
 * singleton and are set after the start. To let a wait run out, a test moves scope.Now, then steps
 * scope.Frame and FactoryMgr.Update.
 */
namespace Mudworks.Tests.Economy;

public class FloorInfoTests
{
    // Levels from 2 run at speed 2 (a 1 s cycle, so income equals gain); level 1 at the default 0.55.
    [Theory]
    [InlineData(1, 0, 0, 0.0)]
    [InlineData(1, 1, 0, 2.75)]
    [InlineData(2, 3, 0, 240.0)]
    [InlineData(2, 3, 1, 480.0)]
    [InlineData(3, 25, 2, 4 * 100 * 178.0)]
    public void Income_per_second_follows_floor_level_and_prestige(int floorId, int level, int prestige, double income)
    {
        // Each prestige doubles the income of the same level: floor 2 at level 3 goes from 240 to
        // 480 with one, and the leading 4 in the last row is 2 squared for two. Level 0 is a
        // locked floor and earns nothing.
        using var scope = new EconomyScope();
        scope.SaveFloor(floorId, level, prestige);
        scope.StartEconomy();

        Assert.Equal(income, EconomyScope.Floor(floorId).GetPerSecondIncome(), 4);
    }

    /// <summary>
    /// The boost is applied when income is read, while the manager's sum holds the unboosted
    /// figure. Floor 2 at level 3 reads 240 * 3 = 720. The upgrade to level 4 then refreshes the
    /// sum while the boost is still on, and it must come out as 310, not 930.
    /// </summary>
    [Fact]
    public void Speed_boost_triples_income_but_not_the_cached_sums()
    {
        using var scope = new EconomyScope();
        scope.SaveFloor(2, 3);
        var mgr = scope.StartEconomy();
        Send.SendMsg(SendType.OpenBoost);

        Assert.Equal(720.0, EconomyScope.Floor(2).GetPerSecondIncome(), 4);
        CurrencyMgr.Instance.Gold = 1e9;
        Assert.True(EconomyScope.Floor(2).TryUpgrade());
        Assert.Equal(10 * 31.0, mgr.FactorysPerSecondIncome, 4);
    }

    /// <summary>Income, upgrade price and unlock wait of a level-3 floor, with a bonus set up before start.</summary>
    private static (double Income, double Cost, float Wait) Measure(int floorId, Action<EconomyScope> bonus)
    {
        // Three factories of six floors reach floor 18, enough for the highest number the callers
        // pass, 13. The ten-minute wait keeps Wait above zero, so callers can divide by it.
        using var scope = new EconomyScope(factories: 3, unlockMinutes: _ => 10);
        scope.SaveFloor(floorId, 3);
        bonus(scope);
        scope.StartEconomy();
        var floor = EconomyScope.Floor(floorId);
        return (floor.GetPerSecondIncome(), floor.GetUpgradeCost(), floor.TotalUnlockTime);
    }

    // Efficiency (a shorter cycle) and Revenue reach only the floors whose number ends in 1, 2 or 3.
    [Theory]
    [InlineData(ProfitType.Efficiency, 2, 1.5)]
    [InlineData(ProfitType.Efficiency, 11, 1.5)]
    [InlineData(ProfitType.Efficiency, 4, 1.0)]
    [InlineData(ProfitType.Efficiency, 7, 1.0)]
    [InlineData(ProfitType.Revenue, 13, 1.5)]
    [InlineData(ProfitType.Revenue, 4, 1.0)]
    [InlineData(ProfitType.ProductPrice, 4, 1.5)]
    [InlineData(ProfitType.ConveyorSpeed, 4, 1.5)]
    public void Research_raises_the_income_of_the_floors_it_reaches(ProfitType type, int floorId, double factor)
    {
        // Measuring the same floor with and without the bonus leaves only the factor, so the rows
        // need no absolute incomes. The rows separate floor number from position: floor 11 is
        // fifth in its factory and is reached, while floor 7 is first in its factory and is not.
        var plain = Measure(floorId, _ => { });
        var bought = Measure(floorId, scope => scope.Research(type, 0.5f));

        Assert.Equal(factor, bought.Income / plain.Income, 5);
    }

    // The upgrade price skill goes by position (6 takes the second one), the wait skill by first floor or not.
    [Theory]
    [InlineData(CEOSkillType.Profits, 4, 1.5, 1.0, 1.0)]
    [InlineData(CEOSkillType.UpgradePrice1, 5, 1.0, 1.5, 1.0)]
    [InlineData(CEOSkillType.UpgradePrice1, 6, 1.0, 1.0, 1.0)]
    [InlineData(CEOSkillType.UpgradePrice2, 12, 1.0, 1.5, 1.0)]
    [InlineData(CEOSkillType.FactorTime, 7, 1.0, 1.0, 1.5)]
    [InlineData(CEOSkillType.FactorTime, 8, 1.0, 1.0, 1.0)]
    [InlineData(CEOSkillType.FloorTime, 8, 1.0, 1.0, 1.5)]
    public void Ceo_skills_reach_income_prices_and_waits_by_floor_position(CEOSkillType skill, int floorId,
        double income, double cost, double wait)
    {
        // The skill value is added to 1, so 0.5 gives 1.5 times the plain figure, for prices and
        // waits as well as income. Positions restart in each factory: floor 7 is a first floor and
        // answers to FactorTime, floor 8 is a second one and answers to FloorTime, and floor 12 is
        // a sixth one and answers to UpgradePrice2.
        var plain = Measure(floorId, _ => { });
        var hired = Measure(floorId, scope => scope.Ceo(skill, 0.5f));

        // The tuples are compared exactly, so the ratios are rounded to five places first to drop
        // the error of the single-precision 0.5f and Wait.
        Assert.Equal((income, cost, wait),
            (Math.Round(hired.Income / plain.Income, 5), Math.Round(hired.Cost / plain.Cost, 5), Math.Round(hired.Wait / (double)plain.Wait, 5)));
    }

    /// <summary>
    /// One prestige takes floor 1 at level 1 from 120 to 240. A level-0 floor has an upgrade price
    /// of zero, so the refusal to upgrade a locked floor cannot come from its price;
    /// A_locked_floor_cannot_be_upgraded covers that refusal.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 120.0)]
    [InlineData(1, 1, 1, 240.0)]
    [InlineData(2, 5, 0, 100 * 12 * 5.0)]
    [InlineData(1, 0, 0, 0.0)]
    public void Upgrade_price_grows_with_floor_and_level_and_doubles_per_prestige(int floorId, int level, int prestige, double price)
    {
        using var scope = new EconomyScope();
        scope.SaveFloor(floorId, level, prestige);
        scope.StartEconomy();

        Assert.Equal(price, EconomyScope.Floor(floorId).GetUpgradeCost(), 6);
    }

    // One factory per world: floor 7 opens world 101.
    [Theory]
    [InlineData(1, 100, 0.0)]
    [InlineData(2, 100, 8000.0)]
    [InlineData(7, 100, 8e8)]
    [InlineData(7, 101, 0.0)]
    public void Unlock_price_is_free_only_for_the_first_floor_of_a_world(int floorId, int currentWorld, double price)
    {
        using var scope = new EconomyScope(factories: 2, worldSize: 1);
        // World ids start at 100 and factory ids at 1, so with one factory per world, world 101
        // goes with factory 101 - 99 = 2. Both keys are written together to keep the saved world
        // and factory in agreement. The same floor 7 costs 8e8 seen from world 100 and nothing
        // once world 101 is the current one.
        scope.Store.SetInt(FactoryMgr.CUR_WORLD_ID_KEY, currentWorld);
        scope.Store.SetInt(FactoryMgr.CURRENT_FACTORY_ID_KEY, currentWorld - 99);
        scope.StartEconomy();

        Assert.Equal(price, EconomyScope.Floor(floorId).GetUnlockCost(), 6);
    }

    /// <summary>
    /// Progress is the share of the current step's levels already gained. Level 14 lies in the step
    /// from 10 to 15, giving 4 / 5 = 0.8, while level 16 lies in the longer step from 15 to 25,
    /// giving 1 / 10 = 0.1. At the top level there is no further step, so progress stays at 1
    /// instead of falling back to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.0f)]
    [InlineData(4, 1, 0.8f)]
    [InlineData(5, 2, 0.0f)]
    [InlineData(14, 3, 0.8f)]
    [InlineData(15, 4, 0.0f)]
    [InlineData(16, 4, 0.1f)]
    [InlineData(24, 4, 0.9f)]
    [InlineData(25, 5, 1.0f)]
    public void Step_capacity_and_step_progress_by_level(int level, int step, float progress)
    {
        using var scope = new EconomyScope();
        scope.SaveFloor(1, level);
        scope.StartEconomy();
        var floor = EconomyScope.Floor(1);

        Assert.Equal(step, floor.GetShowStep());
        Assert.Equal(progress, floor.GetStepProgress(), 5);
        // The step number is also the number of workers the floor holds, so producing that many
        // has to fill it.
        for (var i = 0; i < step; i++)
            floor.Produce(false);
        Assert.True(floor.CheckWorkerIsMax());
    }

    /// <summary>
    /// Position and index count differently. Position restarts every six floors, so floor 7 is 1
    /// again, while index restarts every ten, so floor 7 is 6 and floor 11 is 0. The free rule
    /// follows the index: floor 11 is free although it is fifth in its factory, and floor 7 is not
    /// although it is first.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, true)]
    [InlineData(6, 6, 5, false)]
    [InlineData(7, 1, 6, false)]
    [InlineData(11, 5, 0, true)]
    [InlineData(12, 6, 1, false)]
    public void Position_index_and_free_floor_rules(int floorId, int position, int index, bool free)
    {
        using var scope = new EconomyScope(factories: 2);
        scope.StartEconomy();
        var floor = EconomyScope.Floor(floorId);

        Assert.Equal(position, floor.GetFloorID());
        Assert.Equal(index, floor.GetFloorIndex());
        Assert.Equal(free, floor.IsFreeFloor());
    }

    [Fact]
    public void At_the_top_level_neither_upgrade_nor_unlock_is_possible()
    {
        using var scope = new EconomyScope();
        scope.SaveFloor(1, 25);
        scope.StartEconomy();
        // With this much gold a refusal can come only from the level.
        CurrencyMgr.Instance.Gold = 1e30;
        var floor = EconomyScope.Floor(1);

        Assert.True(floor.IsMax());
        Assert.False(floor.TryUpgrade());
        Assert.False(floor.CanUnlock());
    }

    [Fact]
    public void A_locked_floor_cannot_be_upgraded()
    {
        using var scope = new EconomyScope();
        scope.StartEconomy();
        // Gold is plentiful, so the refusal comes from the lock, and the unchanged balance
        // afterwards shows that nothing was charged.
        CurrencyMgr.Instance.Gold = 1e9;

        Assert.False(EconomyScope.Floor(2).TryUpgrade());
        Assert.Equal(0, EconomyScope.Floor(2).Level);
        Assert.Equal(1e9, CurrencyMgr.Instance.Gold);
    }

    /// <summary>
    /// An ordinary floor pays its 8000 twice, once to start the wait and once to unlock after it:
    /// 20000 falls to 12000, then to 4000.
    /// </summary>
    [Fact]
    public void A_paid_wait_on_an_ordinary_floor_ends_waiting_for_a_second_charge()
    {
        using var scope = new EconomyScope(unlockMinutes: id => id == 2 ? 30 : 0);
        scope.StartEconomy();
        CurrencyMgr.Instance.Gold = 20000;
        var floor = EconomyScope.Floor(2);
        // Recording starts before the first attempt, so the list holds the messages of the whole
        // unlock in the order they were sent.
        var sent = scope.Record(SendType.RefreshFloorView, SendType.FloorUnlock, SendType.UnlockFloorSuccess);

        // False here means only that the floor is not open yet; the call has already taken the
        // first payment and started the wait.
        Assert.False(floor.TryUnlock(false, false));
        Assert.Equal(FloorState.WaitCutDown, floor.State);
        Assert.Equal(scope.Now, floor.UnlockTime);
        Assert.Equal(12000, CurrencyMgr.Instance.Gold);

        // The wait is over by the clock at once, but the manager looks at it once per accumulated
        // second. The first half-second frame therefore changes nothing, and the second one
        // completes the wait.
        scope.Now += 30 * 60;
        scope.Frame(0.5f);
        FactoryMgr.Instance.Update();
        Assert.Equal(FloorState.WaitCutDown, floor.State);
        scope.Frame(0.5f);
        FactoryMgr.Instance.Update();
        Assert.Equal(FloorState.CompleteCutDown, floor.State);

        Assert.True(floor.TryUnlock(false, false));
        Assert.Equal((FloorState.Unlock, 1, 0L), (floor.State, floor.Level, floor.UnlockTime));
        Assert.Equal(4000, CurrencyMgr.Instance.Gold);
        Assert.Equal(new[] { SendType.RefreshFloorView, SendType.RefreshFloorView, SendType.FloorUnlock, SendType.UnlockFloorSuccess },
            sent.Select(s => s.Type));
        // The closing message carries the floor id and its new state.
        Assert.Equal(new object[] { 2, FloorState.Unlock }, sent[^1].Args);
    }

    /// <summary>
    /// With 15 minutes left the price is 15 * 5 + 5 = 80. With 30 seconds left no whole minute
    /// remains, so only the 5 on top is charged.
    /// </summary>
    [Theory]
    [InlineData(15 * 60, 80.0)]
    [InlineData(29 * 60 + 30, 5.0)]
    [InlineData(0, 155.0)]
    public void Skip_price_is_five_diamonds_per_whole_minute_left_plus_five(long elapsed, double price)
    {
        using var scope = new EconomyScope(unlockMinutes: id => id == 2 ? 30 : 0);
        scope.SaveFloor(2, 0, unlockTime: EconomyScope.StartTime);
        scope.StartEconomy();
        scope.Now += elapsed;

        Assert.Equal(price, EconomyScope.Floor(2).GetSkipUnlockTimeCost());
    }

    /// <summary>
    /// Fifteen minutes left cost 80 of the 100 diamonds. The skip ends only the wait: an ordinary
    /// floor stops at CompleteCutDown and still needs TryUnlock with its second payment, unlike a
    /// free floor, which unlocks at once.
    /// </summary>
    [Fact]
    public void Skipping_with_diamonds_completes_the_wait_of_an_ordinary_floor()
    {
        using var scope = new EconomyScope(unlockMinutes: id => id == 2 ? 30 : 0);
        scope.SaveFloor(2, 0, unlockTime: EconomyScope.StartTime);
        scope.StartEconomy();
        scope.Now += 15 * 60;
        CurrencyMgr.Instance.Diamond = 100;
        var floor = EconomyScope.Floor(2);

        Assert.True(floor.TrySkipUnlockTime(UnLockType.Diamond));
        Assert.Equal((FloorState.CompleteCutDown, 20.0), (floor.State, CurrencyMgr.Instance.Diamond));
        Assert.Equal(1f, floor.GetUnlockTimeProgress());
    }

    // A FloorTime CEO shortens the one-minute wait to 0.93 min, 55.8 s: not a whole number of seconds.
    [Theory]
    [InlineData(UnLockType.Diamond, 95.0)]
    [InlineData(UnLockType.AD, 100.0)]
    public void A_skip_completes_a_wait_of_part_seconds_and_a_second_finds_nothing_to_skip(UnLockType how, double diamondsLeft)
    {
        using var scope = new EconomyScope(unlockMinutes: id => id == 2 ? 1 : 0);
        scope.Ceo(CEOSkillType.FloorTime, -0.07f);
        scope.SaveFloor(2, 0, unlockTime: EconomyScope.StartTime);
        scope.StartEconomy();
        // 45.8 s are left, less than a whole minute, so the diamond skip costs 5 and the ad skip
        // nothing. Progress must then be exactly 1; counting 55 whole seconds of 55.8 would give
        // only about 0.986. The second skip must be refused without taking diamonds again.
        scope.Now += 10;
        CurrencyMgr.Instance.Diamond = 100;
        var floor = EconomyScope.Floor(2);

        Assert.True(floor.TrySkipUnlockTime(how));
        Assert.False(floor.TrySkipUnlockTime(how));

        Assert.Equal((FloorState.CompleteCutDown, 1f, diamondsLeft),
            (floor.State, floor.GetUnlockTimeProgress(), CurrencyMgr.Instance.Diamond));
    }

    /// <summary>
    /// Level 25 holds five workers, but prestige returns the floor to level 1, which holds one. The
    /// living workers stay, so removing one leaves four to be saved. The restart must bring back
    /// all four without treating them as a bad save; loading limits the count to five, not to the
    /// capacity of the current level.
    /// </summary>
    [Fact]
    public void Workers_beyond_the_capacity_after_a_prestige_survive_a_restart()
    {
        using var scope = new EconomyScope();
        scope.SaveFloor(1, 25, workers: 5);
        scope.StartEconomy();
        var floor = EconomyScope.Floor(1);
        floor.InitWorker();
        floor.PrestigeUpgrade();
        floor.RemoveWorker(floor.WorkerInfoList[0]);

        scope.Restart();
        scope.StartEconomy();
        floor = EconomyScope.Floor(1);
        floor.InitWorker();

        Assert.Equal(4, floor.WorkerInfoList.Count);
        Assert.True(floor.CheckWorkerIsMax());
        Assert.Empty(scope.LogSink.Errors);
    }

    /// <summary>
    /// The full 30 minutes are left, so the skip would cost 155 diamonds and 100 are not enough.
    /// </summary>
    [Fact]
    public void Skipping_without_enough_diamonds_changes_nothing()
    {
        using var scope = new EconomyScope(unlockMinutes: id => id == 2 ? 30 : 0);
        scope.SaveFloor(2, 0, unlockTime: EconomyScope.StartTime);
        scope.StartEconomy();
        CurrencyMgr.Instance.Diamond = 100;

        Assert.False(EconomyScope.Floor(2).TrySkipUnlockTime(UnLockType.Diamond));
        Assert.Equal((FloorState.WaitCutDown, 100.0), (EconomyScope.Floor(2).State, CurrencyMgr.Instance.Diamond));
    }

    [Theory]
    [InlineData(UnLockType.AD)]
    [InlineData(UnLockType.Diamond)]
    public void Skipping_the_wait_of_a_free_floor_unlocks_it(UnLockType how)
    {
        using var scope = new EconomyScope(unlockMinutes: id => id == 1 ? 10 : 0);
        scope.StartEconomy();
        CurrencyMgr.Instance.Diamond = 100;
        var floor = EconomyScope.Floor(1);
        // A free floor has no price but still has a wait, so this first call starts it and returns
        // false.
        Assert.False(floor.TryUnlock(false, false));
        // Even in debt, where a level-0 upgrade would be refused, the paid skip completes the unlock.
        CurrencyMgr.Instance.Gold = -10;
        // Recording starts only now, so the single FloorUnlock message belongs to the skip. The
        // diamond row costs 10 * 5 + 5 = 55, which the 100 diamonds cover.
        var sent = scope.Record(SendType.FloorUnlock);

        Assert.True(floor.TrySkipUnlockTime(how));
        Assert.Equal((FloorState.Unlock, 1, 0L), (floor.State, floor.Level, floor.UnlockTime));
        Assert.Single(sent);
    }

    [Fact]
    public void A_finished_wait_of_a_free_floor_unlocks_at_the_next_check()
    {
        using var scope = new EconomyScope(unlockMinutes: id => id == 1 ? 10 : 0);
        // The ten-minute wait began an hour before the start, so it is long over when loaded.
        // Loading still leaves the floor in WaitCutDown; the manager's check unlocks it, and a
        // free floor needs no TryUnlock call for that.
        scope.SaveFloor(1, 0, unlockTime: EconomyScope.StartTime - 3600);
        scope.StartEconomy();
        var floor = EconomyScope.Floor(1);
        Assert.Equal(FloorState.WaitCutDown, floor.State);

        scope.Frame(1f);
        FactoryMgr.Instance.Update();

        Assert.Equal((FloorState.Unlock, 1), (floor.State, floor.Level));
    }

    /// <summary>
    /// The save holds a running wait, but no wait length is configured for the floor any more. It
    /// must not wait for ever: the check completes it, and as an ordinary floor it then stands
    /// ready for the second payment.
    /// </summary>
    [Fact]
    public void A_wait_whose_length_is_gone_ends_at_the_next_check()
    {
        using var scope = new EconomyScope();
        scope.SaveFloor(2, 0, unlockTime: EconomyScope.StartTime);
        scope.StartEconomy();

        scope.Frame(1f);
        FactoryMgr.Instance.Update();

        Assert.Equal(FloorState.CompleteCutDown, EconomyScope.Floor(2).State);
    }

    /// <summary>
    /// The limit equals the floor's position. Only the first round starts from level 25: each
    /// prestige sets the level to 1, and the loop prestiges again from there, so PrestigeUpgrade
    /// itself does not ask for the top level. Six rounds on floor 6 give a profit factor of 2 to
    /// the 6th, 64.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 6)]
    public void A_floor_prestiges_as_often_as_its_position(int floorId, int times)
    {
        using var scope = new EconomyScope();
        scope.SaveFloor(floorId, 25);
        scope.StartEconomy();
        var floor = EconomyScope.Floor(floorId);

        for (var i = 0; i < times; i++)
        {
            Assert.False(floor.IsPrestigeMax());
            floor.PrestigeUpgrade();
        }

        Assert.True(floor.IsPrestigeMax());
        Assert.Equal((1, times), (floor.Level, floor.PrestigeLv));
        Assert.Equal(Math.Pow(2, times), floor.CurPrestigeProfit);
    }

    [Fact]
    public void Prestige_doubles_the_income_of_a_level()
    {
        using var scope = new EconomyScope();
        // Saving level 1 keeps the level the same across the prestige, which resets it to 1, so
        // the comparison shows the doubling alone.
        scope.SaveFloor(2, 1);
        scope.StartEconomy();
        var floor = EconomyScope.Floor(2);
        var before = (floor.GetPerSecondIncome(), floor.GetUpgradeCost());

        floor.PrestigeUpgrade();

        Assert.Equal((before.Item1 * 2, before.Item2 * 2), (floor.GetPerSecondIncome(), floor.GetUpgradeCost()));
        // This is the only floor that earns, so the manager's sum must equal its income, which
        // shows that the prestige refreshed the sum.
        Assert.Equal(floor.GetPerSecondIncome(), FactoryMgr.Instance.FactorysPerSecondIncome);
    }

    /// <summary>
    /// Each row breaks one limit: levels stay within 0 to 25, prestige within the floor's position,
    /// here 2, and workers within five. The worker limit is the most any level allows, not the one
    /// of level 3, so that workers kept through a prestige survive loading. Each correction also
    /// has to leave an error in the log.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0, 25, 0, 0)]
    [InlineData(-4, 0, 0, 0, 0, 0)]
    [InlineData(3, 9, 0, 3, 2, 0)]
    [InlineData(3, 0, 7, 3, 0, 5)]
    public void Saved_values_out_of_range_are_clamped_on_load(int level, int prestige, int workers,
        int expectedLevel, int expectedPrestige, int expectedWorkers)
    {
        using var scope = new EconomyScope();
        scope.SaveFloor(2, level, prestige, workers: workers);
        scope.StartEconomy();
        var floor = EconomyScope.Floor(2);
        floor.InitWorker();

        Assert.Equal((expectedLevel, expectedPrestige, expectedWorkers), (floor.Level, floor.PrestigeLv, floor.WorkerInfoList.Count));
        Assert.NotEmpty(scope.LogSink.Errors);
    }

    [Fact]
    public void Saved_workers_come_back_once_and_skip_their_birth()
    {
        using var scope = new EconomyScope();
        scope.SaveFloor(1, 10, workers: 2);
        scope.StartEconomy();
        var floor = EconomyScope.Floor(1);

        // The second call must add nobody: two saved workers stay two, not four.
        floor.InitWorker();
        floor.InitWorker();

        Assert.Equal(2, floor.WorkerInfoList.Count);
        Assert.All(floor.WorkerInfoList, w => Assert.Equal(WorkerState.ToWork, w.WorkerState));
    }

    [Fact]
    public void First_unlock_reports_its_milestones()
    {
        using var scope = new EconomyScope(factories: 2);
        scope.StartEconomy();
        var sent = scope.Record(SendType.MissionValueAdd);

        // UpgradeSuccess applies the level directly, without gold or a wait. Floor 7 is the first
        // floor of factory 2, so one call reports the factory, the overall floor number 7, and
        // position 1 within factory 2.
        EconomyScope.Floor(7).UpgradeSuccess();

        Assert.Equal(new[]
        {
            new object[] { MissionType.UnlockFactory, 2.0, 2 },
            new object[] { MissionType.ReachFloorAny, 7.0, 0 },
            new object[] { MissionType.ReachFloor, 1.0, 2 },
        }, sent.Select(s => s.Args));
    }

    // The rating prompt is offered only while factory 1 still has its second floor locked.
    [Theory]
    [InlineData(1, 0, 0, true)]
    [InlineData(1, 1, 0, false)]
    [InlineData(1, 0, 1, false)]
    [InlineData(7, 0, 0, false)]
    public void Upgrades_early_in_the_first_factory_offer_the_rating(int floorId, int secondFloorLevel, int prestige, bool offered)
    {
        using var scope = new EconomyScope(factories: 2);
        scope.SaveFloor(floorId, 1, prestige);
        // The floor after the upgraded one gets its level from the row. For floor 7 that is floor
        // 8, which is locked too, yet nothing is offered because the rule looks at factory 1 only.
        scope.SaveFloor(floorId + 1, secondFloorLevel);
        scope.StartEconomy();
        var sent = scope.Record(SendType.ShowRate);

        EconomyScope.Floor(floorId).UpgradeSuccess();

        Assert.Equal(offered ? new[] { new object[] { floorId, 2 } } : [], sent.Select(s => s.Args));
    }

    [Fact]
    public void Earned_coins_reach_the_factory_with_the_boost_and_the_message_without()
    {
        using var scope = new EconomyScope();
        scope.StartEconomy();
        // The ×2 boost doubles what the factory stores, 10 to 20, while the message carries the
        // plain 10.
        BoostMgr.Instance.AddTime(BoostType.Boost_x2, 600);
        var sent = scope.Record(SendType.FloorEarnCoin);
        var pos = new System.Numerics.Vector3(1, 2, 3);

        EconomyScope.Floor(1).AddCoin(10, pos);

        Assert.Equal(20, FactoryMgr.Instance.FactoryDic[1].Coin);
        Assert.Equal(new object[] { 1, 10.0, pos }, sent.Single().Args);
    }

    [Fact]
    public void Coins_without_a_factory_are_refused_with_an_error()
    {
        using var scope = new EconomyScope();
        scope.StartEconomy();
        // A floor built by hand with no factory has nowhere to put the coins; the call must log
        // the error and return without throwing.
        var floor = new FloorInfo(null, RefFloor.GetRef(1)!);

        floor.AddCoin(10, default);

        Assert.Contains("Factory Info is null!", scope.LogSink.Errors);
    }
}

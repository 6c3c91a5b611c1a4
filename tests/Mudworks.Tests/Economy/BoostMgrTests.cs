/*
 * Checks how timed boosts run, stack, save and resume, with a test-driven clock in place of real
 * time. A test opens an EconomyScope, starts the managers, adds boosts by table index and reads
 * back timers, the total multiplier, stored strings or recorded messages. State that a previous
 * run would have left goes into the store before StartEconomy, because starting is what reads it.
 */
namespace Mudworks.Tests.Economy;

/// <summary>Boost rows: index 1 is ×2 for 600 s, index 2 is ×4 for 300 s, index 3 is ×5 for 60 s.</summary>
public class BoostMgrTests
{
    /// <summary>
    /// Moves the wall clock and the frame time together, one second per step, and updates the
    /// manager last so that it sees the new time. Boost ends are wall-clock seconds, so frames
    /// alone would not bring them closer.
    /// </summary>
    private static void Tick(EconomyScope scope, long seconds)
    {
        for (var i = 0; i < seconds; i++)
        {
            scope.Now++;
            scope.Frame(1f);
            BoostMgr.Instance.Update();
        }
    }

    [Fact]
    public void A_running_boost_builds_no_message_while_no_one_listens()
    {
        using var scope = new EconomyScope();
        scope.StartEconomy();
        BoostMgr.Instance.AddBoost(1, true, false);
        // Two seconds run before measuring, so one-off allocations of the first updates stay out
        // of the count.
        Tick(scope, 2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Tick(scope, 100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Recording registers a listener, so it has to wait until the allocation check is done.
        var sent = scope.Record(SendType.BoostTime);
        Tick(scope, 2);
        // 2 + 100 + 2 seconds have passed, and 600 - 104 leaves 496.
        Assert.Equal(new object[] { BoostType.Boost_x2, 496L, 2f }, sent[^1].Args);
    }

    [Fact]
    public void No_running_boost_multiplies_by_one()
    {
        using var scope = new EconomyScope();
        scope.StartEconomy();

        Assert.Equal(1f, BoostMgr.Instance.GetTotalMul());
        Assert.Null(BoostMgr.Instance.GetBoostMulDes());
    }

    [Fact]
    public void Buying_more_of_a_running_type_extends_it_without_counting_it_twice()
    {
        using var scope = new EconomyScope();
        scope.StartEconomy();
        var timer = BoostMgr.Instance.GetTimer(BoostType.Boost_x2)!;

        BoostMgr.Instance.AddBoost(1, true, false);
        Assert.Equal(EconomyScope.StartTime + 600, timer.TotalTime);
        Tick(scope, 200);
        // The second purchase is added to the running end, not to the present time: 600 + 600
        // gives 1200, where counting from now would give 200 + 600 = 800.
        BoostMgr.Instance.AddBoost(1, true, false);

        Assert.Equal(EconomyScope.StartTime + 1200, timer.TotalTime);
        Assert.Equal((EconomyScope.StartTime + 1200).ToString(), scope.Store.GetString("BoostTotalTime_Boost_x2"));
        Assert.Equal((2f, "x2"), (BoostMgr.Instance.TotalMul, BoostMgr.Instance.GetBoostMulDes()));
        Assert.Equal(0, BoostMgr.Instance.GetInfo(1)!.BoostBackpack);
    }

    [Fact]
    public void Types_add_up_and_the_total_falls_when_one_ends()
    {
        using var scope = new EconomyScope();
        scope.StartEconomy();
        var changes = scope.Record(SendType.TotalBoostMulChange);

        BoostMgr.Instance.AddBoost(1, true, false);
        BoostMgr.Instance.AddBoost(2, true, false);
        // Multipliers of different types are summed, 2 + 4, not multiplied to 8.
        Assert.Equal(6f, BoostMgr.Instance.TotalMul);

        Tick(scope, 300);
        Assert.Equal(2f, BoostMgr.Instance.TotalMul);
        Tick(scope, 300);

        Assert.Equal(1f, BoostMgr.Instance.TotalMul);
        // Two starts and two ends each report one change.
        Assert.Equal(4, changes.Count);
    }

    [Fact]
    public void A_boost_kept_for_later_only_fills_the_backpack()
    {
        using var scope = new EconomyScope();
        scope.StartEconomy();
        var sent = scope.Record(SendType.BoostBackpackChange, SendType.TotalBoostMulChange);

        BoostMgr.Instance.AddBoost(2, false, false);
        // Only one is held, so using two is refused as a whole: an error is logged and the count
        // stays at 1.
        BoostMgr.Instance.GetInfo(2)!.Use(2);

        Assert.Equal(1, scope.Store.GetInt("BoostBackpack_2"));
        Assert.Equal(new[] { SendType.BoostBackpackChange }, sent.Select(s => s.Type));
        Assert.Contains("Not much boost_2", scope.LogSink.Errors);
        Assert.Equal(1f, BoostMgr.Instance.GetTotalMul());
    }

    [Fact]
    public void A_boost_that_ended_while_away_is_idle_at_start()
    {
        using var scope = new EconomyScope();
        scope.Store.SetString("BoostTotalTime_Boost_x4", (EconomyScope.StartTime - 50).ToString());
        var sent = scope.Record(SendType.BoostTime);

        scope.StartEconomy();

        var x4 = sent.Single(s => (BoostType)s.Args[0] == BoostType.Boost_x4);
        // The time left is the saved end minus now, and it is reported below zero rather than cut
        // off at 0.
        Assert.Equal(new object[] { BoostType.Boost_x4, -50L, 4f }, x4.Args);
        Assert.False(BoostMgr.Instance.GetTimer(BoostType.Boost_x4)!.inUse);
        Assert.Equal(1f, BoostMgr.Instance.TotalMul);
    }

    [Fact]
    public void A_running_boost_resumes_after_a_restart_with_its_wall_clock_time()
    {
        using var scope = new EconomyScope();
        scope.StartEconomy();
        BoostMgr.Instance.AddBoost(1, true, false);
        scope.Now += 100;
        Send.SendMsg(SendType.SaveGame);

        scope.Restart();
        scope.Now += 200;
        scope.StartEconomy();

        var timer = BoostMgr.Instance.GetTimer(BoostType.Boost_x2)!;
        // The end stays at start + 600 and the clock stands at start + 300, so 300 s are left; 500
        // matches what was left at the save, 600 - 100.
        Assert.Equal((true, 300L, 500L), (timer.inUse, timer.OffestTime, timer.GetChange()));
        Assert.Equal(2f, BoostMgr.Instance.TotalMul);
    }

    [Fact]
    public void The_flying_reward_returns_a_minute_after_it_went_away()
    {
        using var scope = new EconomyScope();
        scope.StartEconomy();
        var shown = scope.Record(SendType.ShowFlyReward);

        Tick(scope, 59);
        Assert.Empty(shown);
        Tick(scope, 1);
        Assert.Single(shown);
        // Once shown, the reward does not come again by itself; the next minute counts from the
        // hide message.
        Tick(scope, 100);
        Assert.Single(shown);

        Send.SendMsg(SendType.HideFlyReward);
        Tick(scope, 59);
        Assert.Single(shown);
        Tick(scope, 1);
        Assert.Equal(2, shown.Count);
    }
}

/*
 * Checks what the player is paid for time away: how long counts, how boosts stretch it, and how
 * the departure time is saved and read back. The tests write a departure, boosts or CEO skills
 * into the scope's store, start the economy, move scope.Now and call OnPause(false), which settles
 * the absence, sends OfflineTimeGain and pays the factories. OnPause(true) records the departure.
 * The last two tests leave out StartEconomy to see how the manager behaves before start-up.
 */
namespace Mudworks.Tests.Economy;

public class OfflineMgrTests
{
    /// <summary>Saves boosts as a previous run left them at its last save, <see cref="EconomyScope.StartTime"/>.</summary>
    private static void SaveBoosts(EconomyScope scope, params (string Type, long Left)[] boosts)
    {
        foreach (var (type, left) in boosts)
        {
            // A boost is stored as the moment it ends, not as a length, next to the moment it was
            // last saved. Both count from StartTime, so the full remaining time is still there
            // when the economy starts.
            scope.Store.SetString("BoostTotalTime_" + type, (EconomyScope.StartTime + left).ToString());
            scope.Store.SetString("BoostLastTime_" + type, EconomyScope.StartTime.ToString());
        }
    }

    /// <summary>
    /// Boosts run one after another, shortest first, each for its whole remaining time, with the
    /// factors of those not yet finished added together. For ×2 with 100 s and ×4 with 300 s over
    /// 1000 s: 100 * (2 + 4) + 300 * 4 + 600 * 1 = 2400. Swapping the two in the input changes
    /// nothing, and a boost longer than the absence counts only for the absence.
    /// </summary>
    public static TheoryData<(string, long)[], long, double, double> BoostSegments => new()
    {
        { [], 300, 10, 3000 },
        { [("Boost_x2", 100)], 300, 10, 4000 },
        { [("Boost_x2", 100), ("Boost_x4", 300)], 1000, 1, 2400 },
        { [("Boost_x4", 300), ("Boost_x2", 100)], 1000, 1, 2400 },
        { [("Boost_x2", 500)], 300, 10, 6000 },
        // Equal times leave the list in type order: ×2 goes before ×4.
        { [("Boost_x2", 100), ("Boost_x4", 100), ("Boost_x5", 50)], 1000, 1, 11 * 50 + 6 * 100 + 4 * 100 + 750 },
    };

    [Theory]
    [MemberData(nameof(BoostSegments))]
    public void Offline_income_counts_each_boost_for_its_own_remaining_time((string, long)[] boosts, long time, double income, double reward)
    {
        using var scope = new EconomyScope();
        SaveBoosts(scope, boosts);
        scope.StartEconomy();

        Assert.Equal(reward, OfflineMgr.Instance.CountBoostReward(income, time));
    }

    /// <summary>
    /// The floor earns 100 per second and a tenth of that is paid. An absence of 600 s is capped at
    /// 300, so 300 * 100 * 0.1 = 3000. A clock set back gives a negative time, which is reported as
    /// it is but pays and saves nothing.
    /// </summary>
    [Theory]
    [InlineData(600, 300, 3000.0, "3000")]
    [InlineData(45, 45, 450.0, "450")]
    [InlineData(-100, -100, 0.0, "")]
    public void Returning_pays_a_tenth_of_the_capped_time_away_into_every_factory(long away, long counted, double coins, string saved)
    {
        using var scope = new EconomyScope();
        scope.Store.SetString(OfflineMgr.OFFLINE_DATE_KEY, EconomyScope.StartTime.ToString());
        scope.SaveHundredPerSecond();
        var mgr = scope.StartEconomy();
        var sent = scope.Record(SendType.OfflineTimeGain);

        scope.Now += away;
        OfflineMgr.Instance.OnPause(false);

        // The argument is a boxed long, so it has to be unboxed as long; a cast to another number
        // type would throw.
        Assert.Equal(counted, (long)sent.Single().Args[0]);
        Assert.Equal(coins, mgr.FactoryDic[1].Coin, 6);
        Assert.Contains("OffTime :" + counted, scope.LogSink.Lines);
        Assert.Equal(scope.Now, OfflineMgr.Instance.OfflineDate);
        Assert.Equal(saved, scope.Store.GetString("Factory_FACTORY_COIN_KEY1"));
    }

    // Away time adds minutes to the cap, away profit raises the tenth.
    [Theory]
    [InlineData(CEOSkillType.AwayTime, 5f, 1000, 600, 6000.0)]
    [InlineData(CEOSkillType.AwayProfit, 0.5f, 1000, 300, 4500.0)]
    public void Ceo_skills_lengthen_and_raise_the_offline_pay(CEOSkillType skill, float add, long away, long counted, double coins)
    {
        // The AwayTime value of 5 minutes lifts the cap from 300 to 600 s, giving 600 * 100 * 0.1
        // = 6000. The AwayProfit value of 0.5 turns the tenth into 0.15, giving 300 * 100 * 0.15 =
        // 4500.
        using var scope = new EconomyScope();
        scope.Store.SetString(OfflineMgr.OFFLINE_DATE_KEY, EconomyScope.StartTime.ToString());
        scope.Ceo(skill, add);
        scope.SaveHundredPerSecond();
        var mgr = scope.StartEconomy();
        var sent = scope.Record(SendType.OfflineTimeGain);

        scope.Now += away;
        OfflineMgr.Instance.OnPause(false);

        Assert.Equal(counted, (long)sent.Single().Args[0]);
        Assert.Equal(coins, mgr.FactoryDic[1].Coin);
    }

    /// <summary>
    /// With no saved departure the count must be 0, not the whole clock value up to the cap.
    /// </summary>
    [Fact]
    public void The_first_start_counts_no_time_away()
    {
        using var scope = new EconomyScope();
        scope.SaveHundredPerSecond();
        var mgr = scope.StartEconomy();
        var sent = scope.Record(SendType.OfflineTimeGain);

        OfflineMgr.Instance.OnPause(false);

        Assert.Equal(0L, sent.Single().Args[0]);
        Assert.Equal(0.0, mgr.FactoryDic[1].Coin);
    }

    [Fact]
    public void Leaving_and_coming_back_settles_the_seconds_between()
    {
        using var scope = new EconomyScope();
        scope.StartEconomy();
        var sent = scope.Record(SendType.OfflineTimeGain);

        OfflineMgr.Instance.OnPause(true);
        Assert.Equal(EconomyScope.StartTime.ToString(), scope.Store.GetString(OfflineMgr.OFFLINE_DATE_KEY));
        scope.Now += 5;
        OfflineMgr.Instance.OnPause(false);

        Assert.Equal(5L, sent.Single().Args[0]);
    }

    /// <summary>
    /// Without StartEconomy neither call may send a message or write a departure, which the next
    /// start would otherwise settle as time away.
    /// </summary>
    [Fact]
    public void Pauses_before_start_up_are_ignored()
    {
        using var scope = new EconomyScope();
        var sent = scope.Record(SendType.OfflineTimeGain);

        OfflineMgr.Instance.OnPause(true);
        OfflineMgr.Instance.OnPause(false);

        Assert.Empty(sent);
        Assert.False(scope.Store.HasKey(OfflineMgr.OFFLINE_DATE_KEY));
    }

    [Fact]
    public void A_saved_departure_that_is_not_a_number_reads_as_a_first_start()
    {
        using var scope = new EconomyScope();
        scope.Store.SetString(OfflineMgr.OFFLINE_DATE_KEY, "yesterday");

        // Init is called directly, since only the reading of the key matters here. The bad text
        // gives a departure of 0, the same as no save, plus an error in the log.
        OfflineMgr.Instance.Init();

        Assert.Equal((0L, 0L), (OfflineMgr.Instance.OfflineDate, OfflineMgr.Instance.CountOffTime()));
        Assert.NotEmpty(scope.LogSink.Errors);
    }
}

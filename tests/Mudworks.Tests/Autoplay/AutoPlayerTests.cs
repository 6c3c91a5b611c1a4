using Mudworks.Engine;

namespace Mudworks.Tests.Autoplay;

/// <summary>The automated player itself: it waits when nothing can be bought, and stops on a path that is not there.</summary>
public sealed class AutoPlayerTests
{
    private const string Sign = "Pool/Factory_1_1(Clone)/FactoryUI/Lock/btnUpgrade";

    [Fact]
    public void On_a_save_where_nothing_is_affordable_it_waits_instead_of_clicking_in_a_loop()
    {
        // Floor 1 bought, no gold: the next floor's sign and the first upgrade stay out of reach until the first
        // workers' coins add up, a little after the time played here.
        var store = new MemoryPreferenceStore();
        store.SetInt("FLOOR_LEVEL_1_1", 1);
        using var run = new AutoplaySessions(AutoplayStrategy.Greedy, store);
        var seconds = 12;

        run.Session.Run(seconds);

        Assert.True(Runtime.Current.Scene.Find(Sign)!.ActiveInHierarchy);
        Assert.DoesNotContain(run.Timeline.Events, e => e.Kind == TimelineEventKind.Purchase);
        // Only the god's bursts and the collect button, each at its own pace.
        var godTaps = (seconds / AutoPlayer.GOD_BURST_PERIOD + 1) * AutoPlayer.GOD_BURST_TAPS;
        Assert.All(run.Session.Player.ClickCounts, c => Assert.InRange(c.Value, 0, c.Key.EndsWith("/God", StringComparison.Ordinal)
            ? godTaps : seconds / AutoPlayer.COLLECT_SECONDS + 1));
        Assert.DoesNotContain(Sign, run.Session.Player.ClickCounts.Keys);
    }

    [Fact]
    public void A_control_path_that_is_not_there_stops_the_run_with_an_error_naming_it()
    {
        using var run = new AutoplaySessions(AutoplayStrategy.Greedy);
        Runtime.Current.Scene.Find("Pool/Factory_1_1(Clone)/FactoryUI/Lock")!.Name = "Gone";

        var stop = Assert.Throws<AutoplayStoppedException>(() => run.Session.Run(5));

        Assert.Contains("\"" + Sign + "\"", stop.Message);
        Assert.Contains(stop.Message, run.LogSink.Errors);
        Assert.Equal(0, run.Session.Player.Clicks);
    }

    [Fact]
    public void The_idle_strategy_closes_the_game_and_is_paid_for_its_time_away_on_the_next_start()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("FLOOR_LEVEL_1_1", 10);
        using var run = new AutoplaySessions(AutoplayStrategy.Idle, store);
        var before = FactoryMgr.Instance.GetCurrentFactory()!.Coin + CurrencyMgr.Instance.Gold;

        // Five minutes at play, then thirty away: the restart settles the capped offline time.
        run.Session.Run(5 * 60 + 30 * 60 + 1);

        Assert.Equal(1, run.Session.Restarts);
        Assert.Contains(run.LogSink.Lines, l => l == "OffTime :300");
        Assert.InRange(run.Session.Elapsed, 35 * 60, 35 * 60 + 10);
        Assert.True(FactoryMgr.Instance.GetCurrentFactory()!.Coin + CurrencyMgr.Instance.Gold > before);
    }
}

/*
 * Tests work that waits for game time: TimeDelayCtrl countdowns, ToolMgr.DelayCallBack and named
 * routines on CoDelegator. Time moves only when a test calls Runtime.Current.Tick with a number of
 * seconds, so the results don't depend on the real clock. Callbacks write to _calls, and the tests
 * check it between ticks to pin the frame in which something ran.
 */
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Frame;

public sealed class DelayTests : IDisposable
{
    private readonly GameScope _scope = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void A_zero_delay_runs_in_the_first_frame_after_the_call()
    {
        TimeDelayCtrl.Instance.AddDelay(0, () => _calls.Add("f"));
        Assert.Empty(_calls);

        Runtime.Current.Tick(0.016f);

        Assert.Equal(new[] { "f" }, _calls);
    }

    [Fact]
    public void Countdowns_fire_once_on_reaching_their_time()
    {
        TimeDelayCtrl.Instance.AddDelay(1f, () => _calls.Add("f"));

        Runtime.Current.Tick(0.6f);
        Assert.Empty(_calls);
        Runtime.Current.Tick(0.6f);
        // The total is 1.2 after the second tick, past the 1 second asked for. This long extra
        // tick shows that a fired countdown does not fire again.
        Runtime.Current.Tick(5f);

        Assert.Equal(new[] { "f" }, _calls);
    }

    [Fact]
    public void Overlapping_countdowns_take_two_entries_and_a_later_one_reuses_the_first()
    {
        var ctrl = TimeDelayCtrl.Instance;
        var first = ctrl.AddDelay(0.1f, () => _calls.Add("a"));
        var second = ctrl.AddDelay(0.2f, () => _calls.Add("b"));
        Runtime.Current.Tick(0.1f);
        Runtime.Current.Tick(0.1f);

        // Both entries have fired and are free by now, and the new countdown takes the earliest
        // one in the list instead of growing it.
        var third = ctrl.AddDelay(1f, () => _calls.Add("c"));

        Assert.NotSame(first, second);
        Assert.Same(first, third);
        Assert.Equal(2, ctrl.delayList.Count);
        Assert.Equal(new[] { "a", "b" }, _calls);
    }

    [Fact]
    public void A_countdown_added_by_a_firing_one_gets_its_own_entry_and_runs_in_the_same_frame()
    {
        var ctrl = TimeDelayCtrl.Instance;
        ctrl.AddDelay(0, () =>
        {
            _calls.Add("outer");
            // The outer entry is not free while its own callback runs, so this call adds a second
            // entry, which the same tick still reaches.
            ctrl.AddDelay(0, () => _calls.Add("inner"));
        });

        Runtime.Current.Tick(0.016f);

        Assert.Equal(new[] { "outer", "inner" }, _calls);
        Assert.Equal(2, ctrl.delayList.Count);
    }

    [Fact]
    public void A_stopped_countdown_never_fires_and_is_free_again()
    {
        var ctrl = TimeDelayCtrl.Instance;
        var delay = ctrl.AddDelay(0.5f, () => _calls.Add("f"));

        ctrl.StopDelay(delay);
        Runtime.Current.Tick(1f);

        Assert.Empty(_calls);
        Assert.Same(delay, ctrl.GetDelay());
    }

    [Fact]
    public void DelayCallBack_waits_game_time_and_skips_a_null_callback()
    {
        ToolMgr.Instance.DelayCallBack(() => _calls.Add("late"), 1f);
        ToolMgr.Instance.DelayCallBack(null, 0.5f);

        // 0.9 seconds is past the null callback's 0.5 but short of 1, so the null case ends
        // without an error and nothing is logged yet.
        Runtime.Current.Tick(0.9f);
        Assert.Empty(_calls);
        Runtime.Current.Tick(0.2f);

        Assert.Equal(new[] { "late" }, _calls);
        // Both waits have ended, the one with the null callback included.
        Assert.Equal(0, Runtime.Current.Coroutines.RunningCount);
    }

    [Fact]
    public void A_routine_on_the_delegator_runs_its_first_step_at_once_and_can_be_stopped_by_name()
    {
        CoDelegator.Coroutine(Steps("named"), "named");
        Assert.Equal(new[] { "named0" }, _calls);

        CoDelegator.StopCoroutineEx("named");
        Runtime.Current.Tick(0.016f);

        Assert.Equal(new[] { "named0" }, _calls);
    }

    /// <summary>
    /// Endless on purpose: only a stop can end it, and a tick after a failed stop would log named1.
    /// </summary>
    private System.Collections.IEnumerator Steps(string name)
    {
        for (var i = 0; ; i++)
        {
            _calls.Add(name + i);
            yield return null;
        }
    }
}

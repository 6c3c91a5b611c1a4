/*
 * Drives coroutines and delayed calls on a scene object's component by ticking the runtime by
 * hand, so a frame passes when a test asks for one. Routines append tags to a shared list, and the
 * tests compare it with the expected order of steps. The constructor resets the static runtime and
 * builds the host, and xUnit makes a new instance for each test case, so the log starts empty. A
 * test starts its routines, steps some frames, then reads the log, the handles or the running
 * count.
 */
using System.Collections;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Timing;

public class CoroutineTests
{
    private readonly List<string> _log = new();
    private readonly Host _host;

    public CoroutineTests()
    {
        // The reset comes before the host is built, so the host belongs to the runtime that Step
        // ticks and not to one left by an earlier test.
        Runtime.Reset();
        _host = new SceneObject("host").AddComponent<Host>();
    }

    private sealed class Host : Behaviour
    {
    }

    /// <summary>
    /// The default of 0.25 is exact in binary, so waits of 0.5 and 1 second are reached after 2 and
    /// 4 frames without rounding.
    /// </summary>
    private void Step(int frames = 1, float dt = 0.25f)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Current.Tick(dt);
    }

    /// <summary>
    /// Logs one numbered tag per step and the end tag one step later. With count 2 that is a0
    /// inside the start, a1 on the first frame and aend on the second.
    /// </summary>
    private IEnumerator Frames(string tag, int count)
    {
        for (var i = 0; i < count; i++)
        {
            _log.Add($"{tag}{i}");
            yield return null;
        }
        _log.Add($"{tag}end");
    }

    private IEnumerator HideOwnHostAtTheEnd()
    {
        yield return null;
        _log.Add("hiding");
        _host.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The routine deactivates its host during the very step that finishes it, so the object's
    /// routines are ended while this one is still being stepped. The second frame would expose a
    /// repeated step.
    /// </summary>
    [Fact]
    public void A_last_step_that_hides_its_own_object_ends_the_routine_cleanly()
    {
        var routine = _host.StartCoroutine(HideOwnHostAtTheEnd());
        Step();
        Step();
        Assert.Equal(new[] { "hiding" }, _log);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void FirstStepRunsInsideStartThenOncePerFrame()
    {
        _host.StartCoroutine(Frames("a", 2));
        Assert.Equal(new[] { "a0" }, _log);
        Step();
        Assert.Equal(new[] { "a0", "a1" }, _log);
        Step();
        Assert.Equal(new[] { "a0", "a1", "aend" }, _log);
    }

    /// <summary>
    /// A wait of 0.3 at 0.25 a frame needs two frames, because one falls short. Zero, negative and
    /// NaN waits still take one frame and do not resume inside the start. As 0.1 is inexact in
    /// binary, the 1.2 case checks that rounding does not move the resume off the twelfth frame.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.25f, 4)]
    [InlineData(0.3f, 0.25f, 2)]
    [InlineData(0f, 0.25f, 1)]
    [InlineData(-1f, 0.25f, 1)]
    [InlineData(float.NaN, 0.25f, 1)]
    [InlineData(1.2f, 0.1f, 12)]
    public void WaitForSecondsResumesOnTheFrameTheTimeIsReached(float seconds, float dt, int framesUntilResume)
    {
        IEnumerator Routine()
        {
            yield return new WaitForSeconds(seconds);
            _log.Add("resumed");
        }

        _host.StartCoroutine(Routine());
        Step(framesUntilResume - 1, dt);
        Assert.Empty(_log);
        Step(1, dt);
        Assert.Equal(new[] { "resumed" }, _log);
    }

    [Fact]
    public void ScaledWaitFreezesAtTimeScaleZeroButRealtimeWaitDoesNot()
    {
        IEnumerator Scaled()
        {
            yield return new WaitForSeconds(0.5f);
            _log.Add("scaled");
        }

        IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            _log.Add("real");
        }

        Time.TimeScale = 0f;
        _host.StartCoroutine(Scaled());
        _host.StartCoroutine(Real());
        // Four frames make one real second, twice what either wait asks for, so the missing
        // "scaled" cannot come from too few frames.
        Step(4);
        Assert.Equal(new[] { "real" }, _log);
    }

    [Fact]
    public void NestedRoutinesRunToTheEndBeforeTheOuterResumes()
    {
        IEnumerator Outer()
        {
            _log.Add("outer-start");
            yield return Frames("in", 2);
            _log.Add("outer-end");
        }

        _host.StartCoroutine(Outer());
        Assert.Equal(new[] { "outer-start", "in0" }, _log);
        // Two frames bring in1 and inend; the third leaves room for the outer routine to resume,
        // so the order is fixed here but not the exact frame.
        Step(3);
        Assert.Equal(new[] { "outer-start", "in0", "in1", "inend", "outer-end" }, _log);
    }

    [Fact]
    public void WaitingOnAnotherCoroutineHandle()
    {
        var inner = _host.StartCoroutine(Frames("x", 3));

        IEnumerator Waiter()
        {
            yield return inner;
            _log.Add("after");
        }

        _host.StartCoroutine(Waiter());
        Step(2);
        Assert.Equal(new[] { "x0", "x1", "x2" }, _log);
        // The waiter resumes in the frame the awaited routine ends.
        Step();
        Assert.Equal(new[] { "x0", "x1", "x2", "xend", "after" }, _log);
    }

    [Fact]
    public void WaitUntilChecksEachFrame()
    {
        var ready = false;

        IEnumerator Routine()
        {
            yield return new WaitUntil(() => ready);
            _log.Add("go");
        }

        _host.StartCoroutine(Routine());
        Step(3);
        Assert.Empty(_log);
        ready = true;
        Step();
        Assert.Equal(new[] { "go" }, _log);
    }

    [Fact]
    public void StopByHandleRoutineAndName()
    {
        var byHandle = _host.StartCoroutine(Frames("h", 5));
        var routine = Frames("r", 5);
        _host.StartCoroutine(routine);
        _host.StartCoroutine(Frames("n", 5), "named");
        _host.StartCoroutine(Frames("k", 2));
        // The first steps already ran inside the starts, so h0, r0, n0 and k0 are cleared away.
        // The k routine is left running to show that a stop ends its own target and not its
        // neighbours.
        _log.Clear();

        _host.StopCoroutine(byHandle);
        _host.StopCoroutine(routine);
        _host.StopCoroutine("named");
        Step(2);

        Assert.Equal(new[] { "k1", "kend" }, _log);
        Assert.False(byHandle.IsRunning);
    }

    /// <summary>
    /// Deactivation ends a routine and does not pause it: no a1 appears after the object is active
    /// again.
    /// </summary>
    [Fact]
    public void RoutinesDieWhenTheirObjectIsDeactivatedOrDestroyed()
    {
        var c = _host.StartCoroutine(Frames("a", 5));
        _host.SceneObject.SetActive(false);
        Step();
        _host.SceneObject.SetActive(true);
        Step();
        Assert.Equal(new[] { "a0" }, _log);
        Assert.False(c.IsRunning);

        var d = _host.StartCoroutine(Frames("b", 5));
        SceneObject.Destroy(_host.SceneObject);
        Step();
        Assert.False(d.IsRunning);
        Assert.Equal(new[] { "a0", "b0" }, _log);
    }

    /// <summary>
    /// The inner routine logs s0 as it is started in the middle of a tick. If that tick also
    /// stepped the newcomer, s1 would appear one frame early.
    /// </summary>
    [Fact]
    public void RoutineStartedFromAnotherDoesNotStepTwiceInOneFrame()
    {
        IEnumerator Spawner()
        {
            yield return null;
            _host.StartCoroutine(Frames("s", 3));
        }

        _host.StartCoroutine(Spawner());
        Step();
        Assert.Equal(new[] { "s0" }, _log);
        Step();
        Assert.Equal(new[] { "s0", "s1" }, _log);
    }

    [Theory]
    [InlineData(1.0f, 0.25f, 4)]
    [InlineData(1.2f, 0.1f, 12)]
    [InlineData(0f, 0.25f, 1)]
    [InlineData(float.NaN, 0.25f, 1)]
    public void A_delayed_call_fires_once_on_the_frame_its_wait_would_end(float seconds, float dt, int framesUntilCall)
    {
        _host.CallAfter(seconds, () => _log.Add("called"));
        Step(framesUntilCall - 1, dt);
        Assert.Empty(_log);
        Step(1, dt);
        Assert.Equal(new[] { "called" }, _log);
        Step(5, dt);
        Assert.Single(_log);
    }

    [Fact]
    public void A_delayed_call_dropped_with_its_object_stays_dropped_when_its_parts_serve_the_next_call()
    {
        _host.CallAfter(0.5f, () => _log.Add("dropped"));
        _host.SceneObject.SetActive(false);
        Step();
        _host.SceneObject.SetActive(true);
        _host.CallAfter(0.5f, () => _log.Add("second"));
        // One second passes, enough for the dropped call to fire as well had it survived.
        Step(4);
        Assert.Equal(new[] { "second" }, _log);
        Assert.Equal(0, Runtime.Current.Coroutines.RunningCount);
    }

    [Fact]
    public void A_delayed_call_stopped_by_its_handle_never_fires_and_a_stale_handle_stops_nothing()
    {
        var stopped = _host.CallAfter(0.5f, () => _log.Add("stopped"));
        stopped.Stop();
        Step();
        var first = _host.CallAfter(0.25f, () => _log.Add("first"));
        Step();
        // The first call is over; its parts now serve the second, which its old handle must not stop.
        var second = _host.CallAfter(0.5f, () => _log.Add("second"));
        first.Stop();
        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
        Step(2);
        Assert.Equal(new[] { "first", "second" }, _log);
        Assert.False(second.IsRunning);
    }

    [Fact]
    public void Delayed_calls_allocate_nothing_once_their_parts_are_reused()
    {
        var calls = 0;
        // Made once, outside the loop, because a capturing lambda written at the call would itself
        // allocate and spoil the measurement.
        Action call = () => calls++;
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                _host.CallAfter(0.25f, call);
                _host.CallAfter(0.5f, call);
                Step();
            }
        }

        // Warms up the reusable parts before the allocation count is taken.
        Frames(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // 110 frames queue 220 calls and the last half-second one is still pending, so 219 have
        // fired. The check keeps a run in which nothing fired from passing.
        Assert.True(calls >= 200);
    }
}

/*
 * Tests the Animator through a small worker rig: a Worker object with Body/Arm below it, an
 * Animator and an EventJournal that records animation events. Each test sets parameters, advances
 * the runtime by fixed frame times with Step, and reads the state name, the normalised time or the
 * arm's position. The arm's X shows how far the clip has played and its Y which clip is playing.
 * The constructor builds a new rig for each test, since xUnit creates an instance per test.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Animation;

public class AnimatorTests
{
    // Each clip slides "Body/Arm" along X by its normalised time, at its own height, so the pose names the clip.
    private static AnimationClip Clip(string name, float duration, float height, params AnimationEvent[] events) =>
        new(name, duration, [new ClipCurve("Body/Arm", (arm, t) => arm.LocalPosition = new Vector3(t, height, 0))], events);

    /// <summary>
    /// Idle comes first and has no condition, which makes it the default state. The heights 0 to 3
    /// are distinct, so a Y of 2 can only come from the work clip.
    /// </summary>
    private static readonly AnimatorController Worker = new("worker",
        new AnimatorState("Idle", Clip("idle", 1f, 0f)),
        new AnimatorState("Run", Clip("run", 1f, 1f), AnimatorCondition.IsTrue("Run")),
        new AnimatorState("Work", Clip("work", 1f, 2f, new AnimationEvent(0.25f, "Hit")), AnimatorCondition.IsTrue("Work")),
        new AnimatorState("BirthShow", Clip("birth", 0.5f, 3f, new AnimationEvent(0.5f, "ShowFX")),
            AnimatorCondition.Trigger("BirthShow"), Loop: false, Next: "Idle"));

    private readonly SceneObject _worker;
    private readonly Transform _arm;
    private readonly Animator _animator;
    private readonly EventJournal _journal;

    public AnimatorTests()
    {
        // Comes before any object is made, so that Step ticks a runtime holding only this test's
        // objects.
        Runtime.Reset();
        _worker = new SceneObject("Worker");
        var body = new SceneObject("Body");
        body.Transform.SetParent(_worker.Transform);
        _arm = new SceneObject("Arm").Transform;
        _arm.SetParent(body.Transform);
        _journal = _worker.AddComponent<EventJournal>();
        _animator = _worker.AddComponent<Animator>();
        // Assigned after the arm is in place, because the default state poses Body/Arm at once,
        // without a tick.
        _animator.Controller = Worker;
    }

    private static void Step(float dt, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Current.Tick(dt);
    }

    [Fact]
    public void StartsInTheDefaultStatePosedAtItsFirstFrame_AndPlaysItsClip()
    {
        // Checked before any Step: the default state is entered when the controller is assigned. A
        // step of 0.25 s in a 1 s clip then gives a normalised time of 0.25.
        Assert.Equal("Idle", _animator.CurrentStateName);
        Assert.Equal(Vector3.Zero, _arm.LocalPosition);
        Step(0.25f);
        Assert.Equal(0.25f, _animator.NormalizedTime, 4);
        Assert.Equal(new Vector3(0.25f, 0, 0), _arm.LocalPosition);
    }

    [Fact]
    public void BoolsEnterTheirStates_AKeptBoolHoldsItsState_AClearedOneFallsBack()
    {
        _animator.SetBool("Run", true);
        Step(0.1f);
        Assert.Equal("Run", _animator.CurrentStateName);

        _animator.SetBool("Work", true);
        Step(0.1f, 3);
        Assert.Equal("Run", _animator.CurrentStateName);

        // Work has been true all along, so clearing Run leads straight to Work in one step,
        // without a frame of Idle between.
        _animator.SetBool("Run", false);
        Step(0.1f);
        Assert.Equal("Work", _animator.CurrentStateName);
        Assert.Equal(2f, _arm.LocalPosition.Y);

        _animator.SetBool("Work", false);
        Step(0.1f);
        Assert.Equal("Idle", _animator.CurrentStateName);
    }

    [Fact]
    public void TriggerIsConsumed_ItsOneShotIsNotInterrupted_ThenHandsOverToItsNextState()
    {
        // Both are set before the first step, and the trigger's state wins although Run stands
        // earlier in the controller.
        _animator.SetTrigger("BirthShow");
        _animator.SetBool("Run", true);
        Step(0.1f);
        Assert.Equal("BirthShow", _animator.CurrentStateName);

        Step(0.1f, 3);
        Assert.Equal("BirthShow", _animator.CurrentStateName);
        // The entering frame counts too: four steps of 0.1 s in a 0.5 s clip make 0.8.
        Assert.Equal(0.8f, _animator.NormalizedTime, 3);

        // The fifth step completes the clip and goes to Next, which is Idle. Run is true but gets
        // its turn only on the step after.
        Step(0.1f);
        Assert.Equal("Idle", _animator.CurrentStateName);
        Step(0.1f);
        Assert.Equal("Run", _animator.CurrentStateName);
    }

    /// <summary>
    /// Adding a frame time repeatedly in floats may land just beside the clip length, as with sixty
    /// additions of 1/60. Each row gives the exact frame of the change: still Pop after frames - 1
    /// steps, Rest one step later.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(0.1f, 0.3f, 3)]
    [InlineData(0.1f, 0.5f, 5)]
    public void OneShotEndsOnTheFrameItsClipIsDue_DespiteFrameTimeDrift(float frameTime, float clipLength, int frames)
    {
        _animator.Controller = new AnimatorController("pop-up",
            new AnimatorState("Pop", Clip("pop", clipLength, 0f), Loop: false, Next: "Rest"),
            new AnimatorState("Rest", Clip("rest", 1f, 1f)));
        Step(frameTime, frames - 1);
        Assert.Equal("Pop", _animator.CurrentStateName);
        Step(frameTime);
        Assert.Equal("Rest", _animator.CurrentStateName);
    }

    [Fact]
    public void ResetTriggerWithdrawsItBeforeItIsUsed()
    {
        _animator.SetTrigger("BirthShow");
        // No step runs between the two calls, so this relies on SetTrigger only storing the
        // trigger until the next tick.
        _animator.ResetTrigger("BirthShow");
        Step(0.1f);
        Assert.Equal("Idle", _animator.CurrentStateName);
    }

    [Fact]
    public void EventsReachReceiversOnTheAnimatorsObjectOncePerPass()
    {
        // A second journal on the arm, below the animator's object, shows that events are not sent
        // down to children.
        var child = _arm.SceneObject.AddComponent<EventJournal>();
        _animator.SetTrigger("BirthShow");
        // Five steps finish the 0.5 s birth clip and the sixth runs in Idle, so its ShowFX is
        // heard once.
        Step(0.1f, 6);
        _animator.SetBool("Work", true);
        // 25 steps are 2.5 passes of the 1 s work clip, and its event at 0.25 is crossed in each
        // of the three passes begun, hence three hits.
        Step(0.1f, 25);

        Assert.Equal(new[] { "ShowFX", "Hit", "Hit", "Hit" }, _journal.Heard);
        Assert.Empty(child.Heard);
    }

    /// <summary>
    /// Two steps of 0.1 s in a 1 s clip give 0.2 times the speed: 0.4 at speed 2, and 0 at speed 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.4f)]
    [InlineData(0.5f, 0.1f)]
    [InlineData(0f, 0f)]
    public void SpeedScalesPlayback(float speed, float expected)
    {
        _animator.Speed = speed;
        Step(0.1f, 2);
        Assert.Equal(expected, _animator.NormalizedTime, 4);
    }

    [Fact]
    public void DisabledAnimatorFreezesInItsPose()
    {
        Step(0.2f);
        _animator.Enabled = false;
        // Set while disabled, so it would lead to Run if transitions were still evaluated; state
        // and arm both stay as they were at 0.2 s.
        _animator.SetBool("Run", true);
        Step(0.2f, 3);
        Assert.Equal("Idle", _animator.CurrentStateName);
        Assert.Equal(0.2f, _arm.LocalPosition.X, 4);
    }

    [Fact]
    public void RebindRewindsToTheDefaultStateAndClearsParameters()
    {
        _animator.SetBool("Run", true);
        Step(0.3f);
        // No step follows before the assertions, so Rebind itself must restore state, time, pose
        // and parameters. The arm was at 0.3 along X and at height 1.
        _animator.Rebind();
        Assert.Equal("Idle", _animator.CurrentStateName);
        Assert.Equal(0f, _animator.NormalizedTime);
        Assert.Equal(Vector3.Zero, _arm.LocalPosition);
        Assert.False(_animator.GetBool("Run"));
    }

    [Fact]
    public void SwappingTheControllerStartsItsDefaultStateAfresh()
    {
        // Has a Work state too, but at height 6 instead of 2, so the pose tells which controller's
        // Work is playing.
        var chop = new AnimatorController("cut down",
            new AnimatorState("Chop", Clip("chop", 1f, 5f)),
            new AnimatorState("Work", Clip("swing", 1f, 6f), AnimatorCondition.IsTrue("Work")));
        _animator.SetBool("Work", true);
        Step(0.1f);

        _animator.Controller = chop;
        Step(0.1f);
        // Work was true before the swap, yet Chop plays: the new controller starts with its
        // parameters cleared, and Work has to be set again.
        Assert.Equal("Chop", _animator.CurrentStateName);
        Assert.Equal(5f, _arm.LocalPosition.Y);
        _animator.SetBool("Work", true);
        Step(0.1f);
        Assert.Equal(6f, _arm.LocalPosition.Y);
    }

    [Fact]
    public void PlayJumpsToAStateByName_AnUnknownNameIsLoggedAndIgnored()
    {
        var log = new CapturingLogSink();
        var previous = Log.Sink;
        // The sink is static and shared, so the finally block puts the old one back even if Play
        // throws.
        Log.Sink = log;
        try
        {
            _animator.Play("Work");
            _animator.Play("Dance");
        }
        finally
        {
            Log.Sink = previous;
        }
        // Work is current without a step and without its bool being set, so Play bypasses the
        // conditions. The single log line belongs to Dance, which left the state alone.
        Assert.Equal("Work", _animator.CurrentStateName);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void ACopyHasItsOwnParametersAndPosesItsOwnChildren()
    {
        var copy = SceneObject.Instantiate(_worker);
        var copyAnimator = copy.GetComponent<Animator>()!;
        var copyArm = copy.Transform.Find("Body/Arm")!;

        copyAnimator.SetBool("Run", true);
        Step(0.1f);

        // Only the copy was given Run. The heights 1 and 0 show that each animator resolves
        // Body/Arm below its own object.
        Assert.Equal("Run", copyAnimator.CurrentStateName);
        Assert.Equal("Idle", _animator.CurrentStateName);
        Assert.Equal(1f, copyArm.LocalPosition.Y);
        Assert.Equal(0f, _arm.LocalPosition.Y);
    }
}

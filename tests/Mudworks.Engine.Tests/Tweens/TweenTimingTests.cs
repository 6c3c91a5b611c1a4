/*
 * Checks when a tween starts, how far it has come and when it ends, using a single float and
 * hand-made ticks. Creating a tween writes nothing; a later tick, or a kill that asks for
 * completion, reads the start value and writes through the setter. The constructor resets the
 * static runtime, so clock changes and active tweens do not pass from test to test.
 */
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Tweens;

public class TweenTimingTests
{
    private float _value;

    public TweenTimingTests() => Runtime.Reset();

    private Tween ValueTo(float end, float duration) => Mudworks.Engine.Tweens.To(() => _value, v => _value = v, end, duration);

    private static void Step(float dt, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Current.Tick(dt);
    }

    /// <summary>
    /// The second argument is the eased fraction at a quarter of the time: OutQuad gives 1 − 0.75²
    /// = 0.4375, and InOutCubic 4 × 0.25³ = 0.0625.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f)]
    [InlineData(Ease.InSine, 0.0761205f)]
    [InlineData(Ease.OutSine, 0.3826834f)]
    [InlineData(Ease.InOutSine, 0.1464466f)]
    [InlineData(Ease.InQuad, 0.0625f)]
    [InlineData(Ease.OutQuad, 0.4375f)]
    [InlineData(Ease.InOutQuad, 0.125f)]
    [InlineData(Ease.InCubic, 0.015625f)]
    [InlineData(Ease.OutCubic, 0.578125f)]
    [InlineData(Ease.InOutCubic, 0.0625f)]
    public void EachEaseShapesTheWayAndEndsExactlyOnTheEndValue(Ease ease, float atQuarter)
    {
        ValueTo(10f, 1f).Ease(ease);
        Step(0.25f);
        Assert.Equal(10f * atQuarter, _value, 4);
        Step(0.25f, 3);
        Assert.Equal(10f, _value);
        Assert.Equal(0, Runtime.Current.Tweens.ActiveCount);
    }

    [Fact]
    public void DefaultEaseIsOutQuad()
    {
        ValueTo(10f, 1f);
        Step(0.25f);
        Assert.Equal(4.375f, _value, 4);
    }

    /// <summary>
    /// Adding 1/60 sixty times in floats need not give exactly 1. The tween must still be active
    /// one frame before the end and finished on the last, not one later.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(0.1f, 0.3f, 3)]
    public void EndsOnTheFrameItsDurationIsReached_DespiteFrameTimeDrift(float frameTime, float duration, int frames)
    {
        var tween = ValueTo(1f, duration).Ease(Ease.Linear);
        Step(frameTime, frames - 1);
        Assert.True(tween.IsActive);
        Step(frameTime);
        Assert.False(tween.IsActive);
        Assert.Equal(1f, _value);
    }

    [Fact]
    public void StartValueIsReadWhenTheTweenStarts_NotWhenItIsMade()
    {
        _value = 0f;
        ValueTo(10f, 1f).Ease(Ease.Linear);
        _value = 6f;
        // Halfway from 6 to 10 is 8; a start value read at creation would give 5.
        Step(0.5f);
        Assert.Equal(8f, _value, 4);
    }

    [Fact]
    public void DelayHoldsTheValueThenCarriesItsOvershootIntoTheTween()
    {
        _value = 1f;
        var tween = ValueTo(5f, 1f).Ease(Ease.Linear).SetDelay(0.5f);
        Step(0.3f);
        Assert.Equal(1f, _value);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        _value = 2f;
        Step(0.3f);
        Assert.True(tween.IsPlaying);
        // Two steps of 0.3 pass the 0.5 delay by 0.1, and the start is read as 2 when the delay
        // ends. Dropping the overshoot would leave 2, and reading the start early would give 1.4.
        Assert.Equal(2f + 3f * 0.1f, _value, 4);
    }

    /// <summary>
    /// Negative and NaN durations count as zero, and even then the value changes on the next tick
    /// and not at creation.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void ZeroDurationCompletesOnTheNextUpdate_SoOnCompleteCanBeAttachedFirst(float duration)
    {
        var completed = 0;
        var tween = ValueTo(3f, duration).OnComplete(() => completed++);
        Assert.True(tween.IsActive);
        Assert.Equal(0f, _value);
        Step(0.016f);
        Assert.Equal(3f, _value);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(false, 2.5f, 0)]
    [InlineData(true, 10f, 1)]
    public void KillStopsWhereItIs_OrSnapsToTheEndAndCompletesOnce(bool complete, float expected, int completions)
    {
        var completed = 0;
        var tween = ValueTo(10f, 1f).Ease(Ease.Linear).OnComplete(() => completed++);
        Step(0.25f);
        tween.Kill(complete);
        // Two more seconds pass, well beyond the time left, so a tween that survived the kill
        // would reach 10. The second kill must not complete it afterwards.
        Step(0.25f, 8);
        tween.Kill(complete: true);
        Assert.False(tween.IsActive);
        Assert.Equal(expected, _value, 4);
        Assert.Equal(completions, completed);
    }

    [Fact]
    public void KillWithCompletionBeforeTheDelayEndsStillReadsTheStartAndLandsOnTheEnd()
    {
        _value = 4f;
        var tween = ValueTo(2f, 1f).SetDelay(5f).SetRelative();
        // No tick has run, so the kill itself reads the start of 4 and adds the relative 2.
        tween.Kill(complete: true);
        Assert.Equal(6f, _value);
    }

    [Fact]
    public void OnCompleteFiresExactlyOnce_AndSeesItsTweenNoLongerActive()
    {
        var completed = 0;
        var activeInside = true;
        var tween = default(Tween);
        tween = ValueTo(1f, 0.5f).OnComplete(() =>
        {
            completed++;
            activeInside = tween.IsActive;
        });
        Step(0.2f, 10);
        tween.Kill(complete: true);
        Assert.Equal(1, completed);
        Assert.False(activeInside);
    }

    [Fact]
    public void UnscaledTweensIgnoreTheTimeScale()
    {
        var scaled = 0f;
        var unscaled = 0f;
        Mudworks.Engine.Tweens.To(() => scaled, v => scaled = v, 1f, 1f);
        Mudworks.Engine.Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetUpdate(unscaled: true);
        Runtime.Current.Clock.TimeScale = 0f;
        // 1.5 seconds of frame time outlast the unscaled tween's one second, while the scaled one
        // gets no time.
        Step(0.5f, 3);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
    }

    /// <summary>
    /// Easing does not clamp: the curve's 1.5 at half time gives 10 × 1.5 = 15.
    /// </summary>
    [Fact]
    public void CurveEaseMayOvershoot_AndTheEndValueFollowsTheCurve()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.5f), new Keyframe(1f, 1f));
        ValueTo(10f, 1f).Ease(curve);
        Step(0.5f);
        Assert.Equal(15f, _value, 4);
        Step(0.5f);
        Assert.Equal(10f, _value, 4);
    }

    private sealed class Counter
    {
        public int Calls;
    }

    [Fact]
    public void A_completion_with_a_target_calls_it_once_and_leaves_nothing_behind_for_the_reused_core()
    {
        var counter = new Counter();
        ValueTo(1f, 0.5f).OnComplete(static c => c.Calls++, counter);
        // Completing by kill calls back at once, so 10 is counted before any tick; the first tween
        // adds its 1 when it ends.
        ValueTo(2f, 1f).OnComplete(static c => c.Calls += 10, counter).Kill(complete: true);
        Assert.Equal(10, counter.Calls);
        Step(0.25f, 2);
        Assert.Equal(11, counter.Calls);

        // The finished cores serve these tweens now; neither may call the old target.
        ValueTo(3f, 0.25f).OnComplete(() => { });
        ValueTo(3f, 0.25f);
        Step(0.25f, 2);
        Assert.Equal(11, counter.Calls);
    }

    [Fact]
    public void Tweens_with_target_callbacks_allocate_nothing_once_their_cores_are_reused()
    {
        var counter = new Counter();
        var target = new SceneObject("target").Transform;
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // Passing the counter as an argument lets the lambda be static, so it captures
                // nothing and its delegate is reused. The tween lasts two frames, so two overlap
                // and more than one core is in use.
                target.MoveTo(new System.Numerics.Vector3(i, 0f, 0f), 0.1f).Ease(Ease.OutSine).OnComplete(static c => c.Calls++, counter);
                Step(0.05f);
            }
        }

        Frames(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 109 of the 110 tweens have ended by now, so this shows that callbacks really ran during
        // the measurement.
        Assert.True(counter.Calls >= 100);
    }
}

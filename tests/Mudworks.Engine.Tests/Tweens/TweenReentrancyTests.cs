/*
 * Checks what happens when completion callbacks kill or start tweens while the runtime is still
 * updating them. Tweens write to plain fields through getter and setter lambdas, callbacks note
 * their names in a journal, and the tests tick by hand. The constructor resets the static runtime.
 */
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Tweens;

public class TweenReentrancyTests
{
    private readonly List<string> _journal = new();
    private float _a;
    private float _b;

    public TweenReentrancyTests() => Runtime.Reset();

    /// <summary>
    /// The full name is needed because this namespace also ends in Tweens, which would win the
    /// lookup. Linear easing keeps midway values easy to work out.
    /// </summary>
    private static Tween Float(Func<float> get, Action<float> set, float end, float duration) =>
        Mudworks.Engine.Tweens.To(get, set, end, duration).Ease(Ease.Linear);

    [Fact]
    public void KillingAnotherTweenInsideOnCompleteKeepsItFromCompleting()
    {
        var other = default(Tween);
        // Both tweens are due on the same tick. The first runs earlier and kills the other before
        // it writes, which is why _b stays 0.
        Float(() => _a, v => _a = v, 1f, 0.1f).OnComplete(() => other.Kill());
        other = Float(() => _b, v => _b = v, 1f, 0.1f).OnComplete(() => _journal.Add("other"));
        Runtime.Current.Tick(0.1f);
        Runtime.Current.Tick(0.1f);
        Assert.Empty(_journal);
        Assert.Equal(0f, _b);
        Assert.Equal(0, Runtime.Current.Tweens.ActiveCount);
    }

    [Fact]
    public void ChainsStartedFromOnCompleteRunFromTheNextFrame()
    {
        Float(() => _a, v => _a = v, 1f, 0.1f).OnComplete(() =>
        {
            _journal.Add("first");
            Float(() => _a, v => _a = v, 3f, 0.2f).OnComplete(() => _journal.Add("second"));
        });
        Runtime.Current.Tick(0.1f);
        Assert.Equal(new[] { "first" }, _journal);
        Assert.Equal(1f, _a);
        // The second tween started at 1 and is half done, so 1 + 2 × 0.5 = 2.
        Runtime.Current.Tick(0.1f);
        Assert.Equal(2f, _a, 4);
        Runtime.Current.Tick(0.1f);
        Assert.Equal(new[] { "first", "second" }, _journal);
    }

    /// <summary>
    /// Running a new link within the tick that made it would loop forever.
    /// </summary>
    [Fact]
    public void ZeroLengthTweensChainedForeverAdvanceOneLinkPerFrame()
    {
        var links = 0;
        void Next() => Float(() => _a, v => _a = v, 0f, 0f).OnComplete(() => { links++; Next(); });
        Next();
        Runtime.Current.Tick(0.1f);
        Runtime.Current.Tick(0.1f);
        Assert.Equal(2, links);
    }

    /// <summary>
    /// With true, the kill asks for completion from inside the completion, yet "done" must appear
    /// once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillingItselfInItsOwnCallbackIsHarmless(bool complete)
    {
        var self = default(Tween);
        self = Float(() => _a, v => _a = v, 1f, 0.1f).OnComplete(() =>
        {
            _journal.Add("done");
            self.Kill(complete);
        });
        Runtime.Current.Tick(0.1f);
        Runtime.Current.Tick(0.1f);
        Assert.Equal(new[] { "done" }, _journal);
    }

    [Fact]
    public void SeveralTweensOnOneValueAllRunToTheirOwnEnds()
    {
        Float(() => _a, v => _a = v, 10f, 0.2f).OnComplete(() => _journal.Add("long"));
        Float(() => _a, v => _a = v, 5f, 0.1f).OnComplete(() => _journal.Add("short"));
        Runtime.Current.Tick(0.1f);
        Assert.Equal(new[] { "short" }, _journal);
        // Both tweens give 5 here: the long one is halfway to 10, the short one at its end.
        Assert.Equal(5f, _a);
        Runtime.Current.Tick(0.1f);
        Assert.Equal(new[] { "short", "long" }, _journal);
        Assert.Equal(10f, _a);
    }
}

/*
 * Ends a tween, starts another that can take over its parts, then checks that nothing of the first
 * shows in the second. The constructor resets the static runtime, so the parts available come from
 * the test itself.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Tweens;

/// <summary>The runner reuses a finished tween's running part; a handle kept from before must not reach the new tween.</summary>
public class TweenReuseTests
{
    private readonly List<string> _journal = new();
    private float _old;
    private float _new;

    public TweenReuseTests() => Runtime.Reset();

    private static Tween Float(Func<float> get, Action<float> set, float end, float duration) =>
        Mudworks.Engine.Tweens.To(get, set, end, duration).Ease(Ease.Linear);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStaleHandleLeavesTheTweenThatReusedItsPartAlone(bool killedBeforeTheEnd)
    {
        var stale = Float(() => _old, v => _old = v, 1f, 0.1f);
        if (killedBeforeTheEnd)
            stale.Kill();
        Runtime.Current.Tick(0.1f);

        var fresh = Float(() => _new, v => _new = v, 1f, 1f).OnComplete(() => _journal.Add("fresh"));
        // Any of these reaching the new tween would show: the delay would hold _new at 0, the
        // callback would log "stale", and the completing kill would jump to 1.
        stale.SetDelay(5f).SetRelative().SetUpdate(true).OnComplete(() => _journal.Add("stale"));
        stale.Kill(complete: true);
        stale.Kill();

        Assert.False(stale.IsActive);
        Assert.True(fresh.IsActive);
        Runtime.Current.Tick(0.5f);
        Assert.Equal(0.5f, _new, 4);
        Runtime.Current.Tick(0.5f);
        Assert.Equal(new[] { "fresh" }, _journal);
        Assert.Equal(1f, _new);
        // A kill before the first tick leaves the old value at 0; a normal end leaves 1.
        Assert.Equal(killedBeforeTheEnd ? 0f : 1f, _old);
    }

    [Fact]
    public void AReusedPathFollowsItsOwnWaypointsFromItsOwnStart()
    {
        var first = new SceneObject("first").Transform;
        var second = new SceneObject("second").Transform;
        // Three waypoints here against one below, so leftovers from the longer path would bend the
        // second.
        first.PathTo([new Vector3(0, 0, 4), new Vector3(4, 0, 4), new Vector3(8, 0, 0)], 0.1f);
        Runtime.Current.Tick(0.1f);

        second.Position = new Vector3(1, 1, 1);
        second.PathTo([new Vector3(2, 1, 1)], 1f).Ease(Ease.Linear);
        Runtime.Current.Tick(0.5f);
        Assert.Equal(1.5f, second.Position.X, 3);
        // The first transform must stay put while the second moves.
        Assert.Equal(new Vector3(8, 0, 0), first.Position);
        Runtime.Current.Tick(0.5f);
        Assert.Equal(new Vector3(2, 1, 1), second.Position);
    }
}

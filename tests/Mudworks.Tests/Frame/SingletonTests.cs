/*
 * Checks how singletons come into being and go away. A plain one is created on first use and
 * dropped by GameReset.All, while a scene one is a component that Instance finds in the current
 * scene or adds to it. xUnit builds a new test class instance per test, so each test starts with
 * its own GameScope and disposes it at the end.
 */
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Frame;

public sealed class SingletonTests : IDisposable
{
    private readonly GameScope _scope = new();

    public SingletonTests()
    {
    }

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void A_plain_singleton_is_created_once_and_dropped_by_the_reset()
    {
        var first = GameStateMgr.Instance;
        Assert.Same(first, GameStateMgr.Instance);

        GameReset.All();

        Assert.NotSame(first, GameStateMgr.Instance);
    }

    [Fact]
    public void A_scene_singleton_with_no_component_in_the_scene_gets_an_object_named_after_its_type()
    {
        var delegator = CoDelegator.Instance;

        Assert.Equal("CoDelegator", delegator.Name);
        Assert.Same(delegator, Runtime.Current.Scene.FindObjectOfType<CoDelegator>());
        Assert.Same(delegator, CoDelegator.Instance);
    }

    [Fact]
    public void A_scene_singleton_already_in_the_scene_is_found()
    {
        var host = new SceneObject("Host");
        var placed = host.AddComponent<TimeDelayCtrl>();

        Assert.Same(placed, TimeDelayCtrl.Instance);
    }

    [Fact]
    public void A_second_component_destroys_itself_and_its_object_with_a_warning()
    {
        // Reading Instance first makes this component the holder, so the one added to Second below
        // is the duplicate.
        var first = TimeDelayCtrl.Instance;
        var second = new SceneObject("Second");

        second.AddComponent<TimeDelayCtrl>();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, TimeDelayCtrl.Instance);
        Assert.Contains((LogLevel.Warning, "has instance destory TimeDelayCtrl"), _scope.LogSink.Entries);
    }

    [Fact]
    public void A_destroyed_scene_singleton_is_resolved_again()
    {
        var first = CoDelegator.Instance;
        // Destroying the object takes its component with it, so Instance must not hand out the
        // reference it returned before.
        SceneObject.Destroy(first.SceneObject);

        var second = CoDelegator.Instance;

        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }
}

/*
 * Checks how the runtime's scene loader swaps scenes: a builder registered under a name runs at
 * once through Load, or on the next Tick through LoadAsync. xUnit creates a new instance for each
 * test, so the constructor's Runtime.Reset runs before each one and the tests can share the static
 * Runtime.Current.
 */
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Scene;

public class SceneLoaderTests
{
    public SceneLoaderTests() => Runtime.Reset();

    [Fact]
    public void LoadKeepsSurvivorsAndBuildsTheNewScene()
    {
        var survivor = new SceneObject("Launch") { DontDestroyOnLoad = true };
        var old = new SceneObject("old");
        Runtime.Current.Scenes.Register("Main", () => _ = new SceneObject("fresh"));

        Assert.True(Runtime.Current.Scenes.Load("Main"));

        Assert.True(old.IsDestroyed);
        Assert.False(survivor.IsDestroyed);
        // Order matters here: the survivor was a root before the builder ran, so it precedes the
        // object the builder adds.
        Assert.Equal(new[] { "Launch", "fresh" }, Runtime.Current.Scene.Roots.Select(r => r.Name));
        Assert.Equal("Main", Runtime.Current.Scenes.ActiveScene);
    }

    [Fact]
    public void AsyncLoadCompletesAtTheStartOfTheNextFrame()
    {
        var built = 0;
        Runtime.Current.Scenes.Register("Main", () => built++);

        var operation = Runtime.Current.Scenes.LoadAsync("Main");
        Assert.Equal(0f, operation.Progress);
        Assert.Equal(0, built);

        Runtime.Current.Tick(0.1f);
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(1, built);
    }

    [Fact]
    public void UnknownSceneIsReportedAndNothingIsDestroyed()
    {
        var sink = new CapturingLogSink();
        // The sink is static, so the finally block puts it back even when an assertion throws.
        var previous = Log.Sink;
        Log.Sink = sink;
        try
        {
            var obj = new SceneObject("stays");
            Assert.False(Runtime.Current.Scenes.Load("Nowhere"));
            Assert.False(obj.IsDestroyed);
            Assert.Single(sink.Errors);
        }
        finally
        {
            Log.Sink = previous;
        }
    }
}

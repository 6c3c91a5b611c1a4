/*
 * Tests LoadSceneMgr.LoadScene in its two modes. Both pass through GameState.Loading before the
 * requested state; the asynchronous one needs a tick to finish and sends LoadingProgress, the
 * synchronous one finishes within the call and sends none. The constructor registers an empty
 * scene, a surviving object to run routines on, and a handler that collects the progress values.
 */
using Mudworks.Engine;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Frame;

public sealed class LoadSceneMgrTests : IDisposable
{
    private readonly GameScope _scope = new();
    private readonly List<float> _progress = new();

    public LoadSceneMgrTests()
    {
        Runtime.Current.Scenes.Register("Main", () => { });
        // Routines run on the start object, which survives the scene change.
        new SceneObject("Launch") { DontDestroyOnLoad = true }.AddComponent<CoDelegator>();
        // The cast demands that progress is sent as a float; a double would throw inside the
        // delivery.
        Send.RegisterMsg(SendType.LoadingProgress, args => _progress.Add((float)args[0]));
    }

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void AsyncLoadReportsProgressEachFrameThenEntersTheNextState()
    {
        LoadSceneMgr.Instance.LoadScene("Main", GameState.GameOver, syn: false);
        // The first progress check happens in the step that starts the load.
        Assert.Equal(new[] { 0f }, _progress);
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.curState);

        Runtime.Current.Tick(0.1f);
        Assert.Equal(GameState.GameOver, GameStateMgr.Instance.curState);
        // The tick that completes the load sends no further progress, so a listener can't count on
        // seeing a final 1.
        Assert.Equal(new[] { 0f }, _progress);
    }

    [Fact]
    public void SyncLoadSwitchesStateAtOnce()
    {
        LoadSceneMgr.Instance.LoadScene("Main", GameState.GameOver, syn: true);
        Assert.Equal(GameState.GameOver, GameStateMgr.Instance.curState);
        // Even the immediate switch goes through Loading, which is why it shows up as the previous
        // state.
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.preState);
        Assert.Empty(_progress);
    }
}

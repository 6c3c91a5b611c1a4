using BenchmarkDotNet.Attributes;
using Mudworks.Engine;

namespace Mudworks.Benchmarks;

/// <summary>
/// The game's frame over a developed first factory, with the main screen and the currency bar open (a hired CEO, a
/// running auto-collect timer, coins coming in) and, beside it in the same run, the same frame with the UI root
/// switched off: the difference is the UI's share (layout, updates and the draw walk). Nothing should allocate
/// while nothing on screen changes.
/// </summary>
[MemoryDiagnoser]
public class MainScreenBenchmark
{
    private const float FrameTime = 1f / 60f;

    [Params(true, false)]
    public bool WithUi;

    [GlobalSetup]
    public void Setup()
    {
        Log.Sink = new CapturingLogSink();
        GameReset.All();
        Runtime.Reset(random: new SeededRandom(1));
        Runtime.Current.Screen.Width = 540;
        Runtime.Current.Screen.Height = 960;
        GameStart.CreateStartScene(new GameOptions("", AdManager.ADS_INSTANT));
        for (var i = 0; i < 100 && GameStateMgr.Instance.curState != GameState.Main; i++)
            Runtime.Current.Tick(FrameTime);
        FactoryMgr.Instance.GetCurrentFactory()!.Floors[0].TryUnlock(false, false);
        CEOMgr.Instance.infoList[0].Upgrade(free: true);
        Send.SendMsg(SendType.OpenAutoCollect);
        UIRootTwoD.Instance!.SceneObject.SetActive(WithUi);
        for (var i = 0; i < 240; i++)
            Frame();
    }

    [Benchmark]
    public void Frame()
    {
        var runtime = Runtime.Current;
        runtime.Tick(FrameTime);
        runtime.Ui.BuildDrawList();
    }
}

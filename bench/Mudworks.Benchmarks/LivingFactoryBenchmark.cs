using BenchmarkDotNet.Attributes;
using Mudworks.Engine;

namespace Mudworks.Benchmarks;

/// <summary>
/// A full first factory, headless: six floors at the top level with five workers each, chickens, eggs, fish and
/// coin piles, all alive after a minute of play. <see cref="Frame"/> is one whole engine frame without drawing;
/// <see cref="ViewLogic"/> is the factory view's own per-frame step (workers, god, resource points), which should
/// stay under 0.2 ms. The world moves on between iterations so the measured frames are not a frozen moment.
/// </summary>
[MemoryDiagnoser]
public class LivingFactoryBenchmark
{
    private const float FrameTime = 1f / 60f;

    private HeadlessHost _host = null!;
    private string _dataDirectory = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Sink = new CapturingLogSink();
        GameReset.All();
        _host = new HeadlessHost(preferences: new MemoryPreferenceStore(), random: new SeededRandom(1));
        _dataDirectory = Path.Combine(Path.GetTempPath(), "mudworks-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDirectory);
        GameStart.CreateStartScene(new GameOptions(_dataDirectory, AdManager.ADS_INSTANT));
        for (var i = 0; i < 200 && GameStateMgr.Instance.curState != GameState.Main; i++)
            _host.Step(FrameTime);
        var factory = FactoryViewMgr.Instance.CurrentFactoryView!.FactoryInfo;
        factory.UnlockAll();
        foreach (var floor in factory.FloorDic.Values)
        {
            floor.Level = 25;
            floor.RefreshData();
        }
        _host.StepFrames(3);
        foreach (var floor in factory.FloorDic.Values)
        {
            while (!floor.CheckWorkerIsMax())
                floor.Produce(false);
        }
        _host.StepSeconds(60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        GameReset.All();
        Directory.Delete(_dataDirectory, recursive: true);
    }

    [IterationSetup(Target = nameof(ViewLogic))]
    public void MoveOn() => _host.StepFrames(30);

    [Benchmark]
    public void Frame() => _host.Step(FrameTime);

    [Benchmark]
    [InvocationCount(30)]
    public void ViewLogic() => FactoryViewMgr.Instance.Update();
}

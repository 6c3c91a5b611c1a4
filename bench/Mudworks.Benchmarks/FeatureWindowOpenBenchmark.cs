using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Mudworks.Engine;

namespace Mudworks.Benchmarks;

/// <summary>
/// A feature window opened the first time (its template built and copied, its controls found, its lists filled) on
/// a developed save. Target: under 20 ms. Each iteration drops the window first, so every run copies it anew; the
/// first warm-up iteration of each window is its cold open (its template built, its code compiled), after another
/// window has been opened once, as in play.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class FeatureWindowOpenBenchmark
{
    private HeadlessHost _host = null!;

    [Params(nameof(UpgradeWindow), nameof(AchievementWindow), nameof(ShopWindow), nameof(CEOWindow), nameof(SpinWindow),
        nameof(MissionWindow), nameof(TipGiftWindow), nameof(ResetFloorWindow))]
    public string Window = "";

    [GlobalSetup]
    public void Setup()
    {
        _host = FeatureWindowGame.Start();
        WindowShowcase.Open(nameof(RateWindow));
        _host.StepFrames(30);
        WindowMgr.Instance.CloseWindow(nameof(RateWindow));
        _host.StepFrames(30);
    }

    [IterationSetup]
    public void DropWindow()
    {
        var windows = WindowMgr.Instance.allList;
        if (windows.TryGetValue(Window, out var window))
        {
            if (window.hasOpen)
            {
                WindowMgr.Instance.openList.Remove(Window);
                window.DoClose(needPlay: false);
            }
            windows.Remove(Window);
            SceneObject.Destroy(window.SceneObject);
        }
        _host.Step(FeatureWindowGame.FrameTime);
    }

    [Benchmark]
    public void FirstOpen() => WindowShowcase.Open(Window);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}

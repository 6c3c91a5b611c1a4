using BenchmarkDotNet.Attributes;
using Mudworks.Engine;

namespace Mudworks.Benchmarks;

/// <summary>
/// A feature window already made: closed and opened again (target under 2 ms), a frame while it stands open and
/// nothing changes, and a frame of its list scrolled by the wheel, down and back up (both: no allocation).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class FeatureWindowStandingBenchmark
{
    private HeadlessHost _host = null!;
    private int _frame;

    [Params(nameof(UpgradeWindow), nameof(AchievementWindow), nameof(ShopWindow), nameof(CEOWindow), nameof(MissionWindow))]
    public string Window = "";

    [GlobalSetup]
    public void Setup()
    {
        _host = FeatureWindowGame.Start();
        WindowShowcase.Open(Window);
        _host.StepFrames(60);
        var window = WindowMgr.Instance.allList[Window];
        var list = window.SceneObject.GetComponentInChildren<ScrollView>();
        if (list != null && list.SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            var canvas = Canvas.RootOf(rect.Transform)!;
            var point = UiSpace.CanvasWorldToScreen(canvas, rect.WorldCenter);
            _host.Input.MousePosition = point;
        }
        for (var i = 0; i < 240; i++)
            ScrollFrame();
        _host.StepFrames(120);
    }

    [Benchmark]
    public void Reopen()
    {
        WindowMgr.Instance.CloseWindow(Window);
        WindowShowcase.Open(Window);
    }

    [Benchmark]
    public void StandingFrame() => FeatureWindowGame.Frame(_host);

    /// <summary>Three notches down for a second, then three up: the research and achievement lists recycle their cells.</summary>
    [Benchmark]
    public void ScrollFrame()
    {
        _host.Input.AddScroll((_frame++ / 60 & 1) == 0 ? -3f : 3f);
        FeatureWindowGame.Frame(_host);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}

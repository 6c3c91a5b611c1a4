using System.Diagnostics;
using Mudworks.Engine;
using Mudworks.Engine.Raylib;

namespace Mudworks.Desktop;

/// <summary>The same frame loop as the window, without any window or GL: fixed 1/60 s frames, as fast as it goes.</summary>
public static class HeadlessRunner
{
    private const float FrameSeconds = 1f / 60f;

    public static int Run(DesktopOptions options)
    {
        var runtime = Runtime.Current;
        runtime.Screen.Width = options.Width;
        runtime.Screen.Height = options.Height;
        using var signals = new QuitSignals();
        var drawList = new DrawList();
        var stats = options.Bench ? new FrameStats(RaylibHost.BenchFrames) : null;
        var limit = options.Frames ?? (options.Bench ? RaylibHost.BenchWarmupFrames + RaylibHost.BenchFrames : (int?)null);
        var clock = Stopwatch.StartNew();
        var allocatedAtWarmup = 0L;
        for (var frame = 1; !signals.Requested && !runtime.QuitRequested && (limit == null || frame <= limit); frame++)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            runtime.Tick(FrameSeconds);
            drawList.Build(runtime);
            runtime.Ui.BuildDrawList();
            if (stats != null && frame > RaylibHost.BenchWarmupFrames)
                stats.Add(clock.Elapsed.TotalMilliseconds - start, drawList.DrawCallCount);
            if (frame == RaylibHost.BenchWarmupFrames)
                allocatedAtWarmup = GC.GetAllocatedBytesForCurrentThread();
        }
        if (stats != null)
            stats.AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmup;
        if (options.ScreenshotPath != null)
            Log.Warning("No screenshot without a window (--headless).");
        runtime.SendQuit();
        if (stats != null)
            Console.WriteLine(stats.Summary());
        return 0;
    }
}

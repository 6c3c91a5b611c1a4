using System.Diagnostics;
using Mudworks.Engine;
using Mudworks.Engine.Raylib;

namespace Mudworks.Desktop;

/// <summary>
/// The same frame loop as the window, without any window or GL: fixed 1/60 s frames. A run of a set number of frames
/// goes as fast as it can; an open-ended one keeps to 60 frames a wall-clock second, as the game would on a screen.
/// </summary>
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
        if (limit == null)
            Log.Info("Running headless until Ctrl+C.");
        var clock = Stopwatch.StartNew();
        var ran = 0;
        using var audio = new ClockAudioPump(runtime.Audio, options.AudioOutPath);
        for (var frame = 1; !signals.Requested && !runtime.QuitRequested && (limit == null || frame <= limit); frame++)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            runtime.Tick(FrameSeconds);
            audio.Advance(runtime.Clock);
            drawList.Build(runtime);
            runtime.Ui.BuildDrawList();
            if (stats != null && frame > RaylibHost.BenchWarmupFrames)
                stats.Add(clock.Elapsed.TotalMilliseconds - start, drawList.DrawCallCount);
            if (frame == RaylibHost.BenchWarmupFrames)
                stats?.BeginMeasuring();
            if (limit == null)
                WaitForFrameTime(clock, frame);
            ran = frame;
        }
        stats?.EndMeasuring();
        runtime.SendQuit();
        if (stats != null)
            Console.WriteLine(stats.Summary());
        if (limit == null)
            Log.Info("Headless run stopped after " + ran + " frames.");
        if (options.ScreenshotPath == null)
            return 0;
        Log.Error("No screenshot without a window (--headless): " + options.ScreenshotPath + " was not written.");
        return 1;
    }

    /// <summary>Sleeps until frame <paramref name="frame"/> is due, so a slow frame is caught up rather than dropped.</summary>
    private static void WaitForFrameTime(Stopwatch clock, int frame)
    {
        var ahead = frame * (double)FrameSeconds - clock.Elapsed.TotalSeconds;
        if (ahead > 0)
            Thread.Sleep(TimeSpan.FromSeconds(ahead));
    }
}

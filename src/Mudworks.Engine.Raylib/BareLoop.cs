using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// The benchmark's floor: a window of the same size that only clears and presents, no vsync, so the cost of the
/// window system and the GL driver alone is known and every scene can be judged against it.
/// </summary>
public static class BareLoop
{
    public static FrameStats Run(int width, int height)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(width, height, "Mudworks bench");
        var stats = new FrameStats(RaylibHost.BenchFrames);
        var phases = stats.Phases;
        for (var frame = 1; frame <= RaylibHost.BenchWarmupFrames + RaylibHost.BenchFrames && !WindowShouldClose(); frame++)
        {
            var start = Stopwatch.GetTimestamp();
            phases.Start();
            BeginDrawing();
            ClearBackground(Color.Black);
            phases.Mark(FramePhase.SceneSubmit);
            phases.WaitForGpu();
            EndDrawing();
            phases.Mark(FramePhase.Swap);
            if (frame == 1)
                stats.FirstFrameShown(ProcessClock.LogFirstFrame());
            if (frame > RaylibHost.BenchWarmupFrames)
                stats.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 0);
            if (frame == RaylibHost.BenchWarmupFrames)
                stats.BeginMeasuring();
        }
        stats.EndMeasuring();
        CloseWindow();
        return stats;
    }
}

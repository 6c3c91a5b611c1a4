using Mudworks.Engine;

namespace Mudworks.Benchmarks;

/// <summary>
/// Counts the managed bytes the living factory allocates per frame in steady state, headless: the game starts on the
/// full-factory save, runs ten minutes of game time, then the next frames are measured, whole and for the factory
/// view's own step, on the main thread and in the whole process. Run with <c>dotnet run -c Release -- alloc [frames]</c>;
/// the target is 0 B per frame everywhere.
/// </summary>
public static class AllocationProbe
{
    private const float FrameTime = 1f / 60f;

    public static void Run(int frames)
    {
        Log.Sink = new CapturingLogSink();
        GameReset.All();
        var store = new MemoryPreferenceStore();
        FullFactorySave.Write(store);
        var dataDirectory = Path.Combine(Path.GetTempPath(), "mudworks-alloc-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDirectory);
        using (var host = new HeadlessHost(preferences: store, random: new SeededRandom(1)))
        {
            GameStart.CreateStartScene(new GameOptions(dataDirectory, AdManager.ADS_INSTANT));
            FullFactorySave.FillYardOnStart();
            // The god throws the workers in one by one and the pools fill during the first minutes; the worker pools,
            // one per look chosen at random, take about eight minutes to hold enough.
            FullFactorySave.Settle();

            var thread = GC.GetAllocatedBytesForCurrentThread();
            var total = GC.GetTotalAllocatedBytes(true);
            for (var i = 0; i < frames; i++)
                host.Step(FrameTime);
            thread = GC.GetAllocatedBytesForCurrentThread() - thread;
            total = GC.GetTotalAllocatedBytes(true) - total;

            long view = 0;
            for (var i = 0; i < frames; i++)
            {
                host.Step(FrameTime);
                var before = GC.GetAllocatedBytesForCurrentThread();
                FactoryViewMgr.Instance.Update();
                view += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            // The whole process: the main thread, and any other (the thread pool, the runtime's own) that woke meanwhile.
            Console.WriteLine($"frame: {(double)thread / frames:0.0} B/frame on the main thread, {(double)total / frames:0.0} B/frame in the whole process ({(double)(total - thread) / frames:0.0} on other threads), over {frames} frames");
            Console.WriteLine($"FactoryViewMgr.Update: {(double)view / frames:0.0} B/frame");
        }
        GameReset.All();
        Directory.Delete(dataDirectory, recursive: true);
    }
}

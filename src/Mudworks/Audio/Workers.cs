using System.Runtime.ExceptionServices;

namespace Mudworks;

/// <summary>
/// Runs numbered jobs on one plain thread per processor, the caller's among them. It runs once, at start, when the
/// thread pool and the task library are still cold: warming them up would take a good part of the time budget.
/// </summary>
internal static class Workers
{
    public static void Run(int count, Action<int> job)
    {
        var next = -1;
        Exception? failure = null;
        void Work()
        {
            try
            {
                for (var i = Interlocked.Increment(ref next); i < count; i = Interlocked.Increment(ref next))
                    job(i);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref failure, e, null);
            }
        }

        var threads = new Thread[Math.Clamp(Environment.ProcessorCount, 1, count) - 1];
        for (var t = 0; t < threads.Length; t++)
        {
            threads[t] = new Thread(Work) { IsBackground = true, Name = "Sound synthesis" };
            threads[t].Start();
        }
        Work();
        foreach (var thread in threads)
            thread.Join();
        if (failure != null)
            ExceptionDispatchInfo.Capture(failure).Throw();
    }
}

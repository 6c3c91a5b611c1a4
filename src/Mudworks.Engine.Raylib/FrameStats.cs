namespace Mudworks.Engine.Raylib;

/// <summary>
/// The measured frames of a benchmark run: frame times, draw calls and triangles summarised as mean and tail
/// percentiles, the bytes allocated between <see cref="BeginMeasuring"/> and <see cref="EndMeasuring"/>, where the
/// frames went and the process's memory.
/// </summary>
public sealed class FrameStats
{
    private readonly double[] _milliseconds;
    private readonly int[] _drawCalls;
    private readonly long[] _triangles;
    private long _allocatedAtStart;
    private long _threadAllocatedAtStart;

    public FrameStats(int capacity)
    {
        _milliseconds = new double[capacity];
        _drawCalls = new int[capacity];
        _triangles = new long[capacity];
    }

    public int Count { get; private set; }

    public bool IsFull => Count == _milliseconds.Length;

    /// <summary>Bytes all threads allocated over the measured frames; steady frames should allocate none.</summary>
    public long AllocatedBytes { get; private set; }

    /// <summary>Bytes the measuring thread (the frame loop's) allocated over the measured frames.</summary>
    public long ThreadAllocatedBytes { get; private set; }

    /// <summary>Milliseconds from process start to the first frame on screen; 0 when not known.</summary>
    public double FirstFrameMilliseconds { get; private set; }

    public MemoryFigures Memory { get; private set; } = MemoryFigures.None;

    /// <summary>The frame split into phases, for a loop that marks them.</summary>
    public FramePhases Phases { get; } = new();

    /// <summary>Called once the first frame is on screen, <paramref name="milliseconds"/> after process start.</summary>
    public void FirstFrameShown(double milliseconds)
    {
        FirstFrameMilliseconds = milliseconds;
        Memory = Memory with { FirstFramePeakRss = ProcessMemory.PeakMegabytes() };
    }

    /// <summary>Called on the frame loop's thread after the last warm-up frame.</summary>
    public void BeginMeasuring()
    {
        Phases.Clear();
        _threadAllocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        _allocatedAtStart = GC.GetTotalAllocatedBytes(precise: true);
    }

    /// <summary>Called on the same thread after the last measured frame.</summary>
    public void EndMeasuring()
    {
        AllocatedBytes = GC.GetTotalAllocatedBytes(precise: true) - _allocatedAtStart;
        ThreadAllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - _threadAllocatedAtStart;
        var peak = ProcessMemory.PeakMegabytes();
        // After the peak is read, so the collection cannot lower it.
        GC.Collect();
        var heap = GC.GetGCMemoryInfo();
        Memory = Memory with { PeakRss = peak, ManagedHeap = Mebibytes(heap.HeapSizeBytes), GcCommitted = Mebibytes(heap.TotalCommittedBytes) };
    }

    public void Add(double milliseconds, int drawCalls, long triangles = 0)
    {
        if (IsFull)
            return;
        _milliseconds[Count] = milliseconds;
        _drawCalls[Count] = drawCalls;
        _triangles[Count] = triangles;
        Count++;
    }

    public BenchFigures Figures()
    {
        if (Count == 0)
            return new BenchFigures(0, 0, 0, 0, 0, 0, 0, 0, 0, FirstFrameMilliseconds, Memory, PhaseTimes.None);
        var sorted = _milliseconds[..Count];
        Array.Sort(sorted);
        return new BenchFigures(Count, sorted.Average(), Percentile(sorted, 0.95), Percentile(sorted, 0.99), sorted[^1],
            _drawCalls[..Count].Average(), _triangles[..Count].Average(), (double)AllocatedBytes / Count,
            (double)ThreadAllocatedBytes / Count, FirstFrameMilliseconds, Memory, Phases.Means());
    }

    public string Summary() => Count == 0 ? "bench: no frames measured" : Figures().ToLine();

    private static double Mebibytes(long bytes) => bytes / (1024.0 * 1024.0);

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    public static double Percentile(double[] sorted, double p)
    {
        var rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}

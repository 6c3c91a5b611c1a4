namespace Mudworks.Engine.Raylib;

/// <summary>Frame times, draw calls and triangles of measured frames, summarised as mean and tail percentiles.</summary>
public sealed class FrameStats
{
    private readonly double[] _milliseconds;
    private readonly int[] _drawCalls;
    private readonly long[] _triangles;

    public FrameStats(int capacity)
    {
        _milliseconds = new double[capacity];
        _drawCalls = new int[capacity];
        _triangles = new long[capacity];
    }

    public int Count { get; private set; }

    public bool IsFull => Count == _milliseconds.Length;

    /// <summary>Bytes all threads allocated over the measured frames; steady frames should allocate none.</summary>
    public long AllocatedBytes { get; set; }

    /// <summary>Milliseconds from process start to the first frame on screen; 0 when not known.</summary>
    public double FirstFrameMilliseconds { get; set; }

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
            return new BenchFigures(0, 0, 0, 0, 0, 0, 0, 0, FirstFrameMilliseconds);
        var sorted = _milliseconds[..Count];
        Array.Sort(sorted);
        return new BenchFigures(Count, sorted.Average(), Percentile(sorted, 0.95), Percentile(sorted, 0.99), sorted[^1],
            _drawCalls[..Count].Average(), _triangles[..Count].Average(), (double)AllocatedBytes / Count, FirstFrameMilliseconds);
    }

    public string Summary() => Count == 0 ? "bench: no frames measured" : Figures().ToLine();

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    public static double Percentile(double[] sorted, double p)
    {
        var rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}

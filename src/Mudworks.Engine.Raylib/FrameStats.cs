using System.Globalization;

namespace Mudworks.Engine.Raylib;

/// <summary>Frame times and draw calls of measured frames, summarised as mean and tail percentiles.</summary>
public sealed class FrameStats
{
    private readonly double[] _milliseconds;
    private readonly int[] _drawCalls;

    public FrameStats(int capacity)
    {
        _milliseconds = new double[capacity];
        _drawCalls = new int[capacity];
    }

    public int Count { get; private set; }

    public bool IsFull => Count == _milliseconds.Length;

    /// <summary>Bytes the main thread allocated over the measured frames; steady frames should allocate none.</summary>
    public long AllocatedBytes { get; set; }

    public void Add(double milliseconds, int drawCalls)
    {
        if (IsFull)
            return;
        _milliseconds[Count] = milliseconds;
        _drawCalls[Count] = drawCalls;
        Count++;
    }

    public string Summary()
    {
        if (Count == 0)
            return "bench: no frames measured";
        var sorted = _milliseconds[..Count];
        Array.Sort(sorted);
        var mean = sorted.Average();
        var calls = _drawCalls[..Count];
        return string.Create(CultureInfo.InvariantCulture,
            $"bench: {Count} frames, mean {mean:0.00} ms, p95 {Percentile(sorted, 0.95):0.00} ms, p99 {Percentile(sorted, 0.99):0.00} ms, max {sorted[^1]:0.00} ms, draw calls mean {calls.Average():0.0} max {calls.Max()}, allocated {AllocatedBytes / Count} B/frame");
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    public static double Percentile(double[] sorted, double p)
    {
        var rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}

using System.Globalization;

namespace Mudworks.Engine.Raylib;

/// <summary>
/// One benchmark run in numbers. Its line ("bench: frames=600 mean=2.71 ...") is what a benchmark child process prints
/// and what the leading process reads back. Bytes are per measured frame: all threads, and the frame loop's own.
/// </summary>
public sealed record BenchFigures(
    int Frames, double Mean, double P95, double P99, double Max, double DrawCalls, double Triangles, double BytesPerFrame,
    double MainThreadBytesPerFrame, double FirstFrame, MemoryFigures Memory, PhaseTimes Phases)
{
    private const string Prefix = "bench: ";

    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"{Prefix}frames={Frames} mean={Mean:0.000} p95={P95:0.000} p99={P99:0.000} max={Max:0.000} calls={DrawCalls:0.0} triangles={Triangles:0} bytes={BytesPerFrame:0.0} main-bytes={MainThreadBytesPerFrame:0.0} first={FirstFrame:0} rss-first-mb={Memory.FirstFramePeakRss:0.0} rss-mb={Memory.PeakRss:0.0} heap-mb={Memory.ManagedHeap:0.0} gc-mb={Memory.GcCommitted:0.0} update={Phases.Update:0.000} walk={Phases.SceneWalk:0.000} ui-walk={Phases.UiWalk:0.000} scene-gl={Phases.SceneSubmit:0.000} ui-gl={Phases.UiSubmit:0.000} finish={Phases.Finish:0.000} swap={Phases.Swap:0.000}");

    /// <summary>Reads a line written by <see cref="ToLine"/>; null for any other line.</summary>
    public static BenchFigures? Parse(string line)
    {
        if (!line.StartsWith(Prefix, StringComparison.Ordinal))
            return null;
        var values = new Dictionary<string, double>();
        foreach (var pair in line[Prefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = pair.IndexOf('=');
            if (equals > 0 && double.TryParse(pair[(equals + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                values[pair[..equals]] = value;
        }
        double Get(string key) => values.GetValueOrDefault(key);
        return values.ContainsKey("mean")
            ? new BenchFigures((int)Get("frames"), Get("mean"), Get("p95"), Get("p99"), Get("max"), Get("calls"),
                Get("triangles"), Get("bytes"), Get("main-bytes"), Get("first"),
                new MemoryFigures(Get("rss-first-mb"), Get("rss-mb"), Get("heap-mb"), Get("gc-mb")),
                new PhaseTimes(Get("update"), Get("walk"), Get("ui-walk"), Get("scene-gl"), Get("ui-gl"), Get("finish"),
                    Get("swap")))
            : null;
    }
}

using System.Globalization;
using System.Text;
using Mudworks.Engine.Raylib;

namespace Mudworks.Desktop;

/// <summary>The bench runs as a plain-text table, each run's mean and p95 also given as a multiple of the bare loop's.</summary>
public static class BenchTable
{
    public static string Format(int width, int height, IReadOnlyList<(string Name, BenchFigures Figures)> rows)
    {
        var text = new StringBuilder();
        var bare = rows[0].Figures;
        text.Append(CultureInfo.InvariantCulture,
            $"bench at {width}x{height}, {RaylibHost.BenchFrames} frames after {RaylibHost.BenchWarmupFrames} warm-up, {Environment.ProcessorCount} logical processors, no vsync");
        text.AppendLine();
        text.AppendLine("run          mean ms  p95 ms  p99 ms  calls  triangles  B/frame  first frame ms  mean ×bare  p95 ×bare");
        foreach (var (name, f) in rows)
        {
            text.Append(CultureInfo.InvariantCulture,
                $"{name,-11} {f.Mean,8:0.00} {f.P95,7:0.00} {f.P99,7:0.00} {f.DrawCalls,6:0.0} {f.Triangles,10:0} {f.BytesPerFrame,8:0} {f.FirstFrame,15:0} {Ratio(f.Mean, bare.Mean),11:0.00} {Ratio(f.P95, bare.P95),10:0.00}");
            text.AppendLine();
        }
        return text.ToString().TrimEnd();
    }

    private static double Ratio(double value, double floor) => floor > 0 ? value / floor : 0;
}

/*
 * Formats finished bench results as aligned text and judges them against fixed limits. Format
 * prints three blocks per window size, for frame times, phases and memory, and then one closing
 * block with a verdict per scene. It expects the bare loop as the first run of each size, as
 * BenchSuite adds it. Ratio relates a figure to the run's own bare loop, and Line writes numbers
 * the same way on any machine.
 */
using System.Globalization;
using System.Text;
using Mudworks.Engine.Raylib;

namespace Mudworks.Desktop;

/// <summary>
/// The bench runs as plain-text tables: per size the frame figures with their multiples of the bare loop's (each run's
/// own floor), where the frame goes and the memory, then every scene against the targets.
/// </summary>
public static class BenchTable
{
    /// <summary>
    /// The limits for p95 and the first frame may be met exactly, while peak memory must stay below
    /// its limit.
    /// </summary>
    public const double MaxP95OverBare = 3.0;
    public const double MaxFirstFrameMilliseconds = 600;
    public const double MaxPeakRssOverBare = 1.6;

    public static string Format(IReadOnlyList<BenchSizeRuns> sizes, string loadBefore, string loadAfter)
    {
        var text = new StringBuilder();
        Line(text, $"bench: {RaylibHost.BenchFrames} frames after {RaylibHost.BenchWarmupFrames} warm-up, no vsync; nproc {Environment.ProcessorCount}; load {loadBefore} before, {loadAfter} after");
        // Names are padded to 11 characters, the length of "empty scene"; a longer one would push
        // its row out of line with the headings. The bare loop's own row shows ratios of 1.00,
        // since its figures are also its floor.
        foreach (var size in sizes)
        {
            text.AppendLine();
            Line(text, $"{size.Width + "x" + size.Height,-11} mean ms  p95 ms  p99 ms  bare mean  bare p95  mean ×bare  p95 ×bare  calls  triangles  B/frame  main B/frame  first frame ms");
            foreach (var (name, f, bare) in size.Runs)
                Line(text, $"{name,-11} {f.Mean,8:0.00} {f.P95,7:0.00} {f.P99,7:0.00} {bare.Mean,10:0.00} {bare.P95,9:0.00} {Ratio(f.Mean, bare.Mean),11:0.00} {Ratio(f.P95, bare.P95),10:0.00} {f.DrawCalls,6:0.0} {f.Triangles,10:0} {f.BytesPerFrame,8:0} {f.MainThreadBytesPerFrame,13:0} {f.FirstFrame,15:0}");
            text.AppendLine("mean ms      update  scene walk  scene build  UI walk  scene GL  UI GL  GL finish   swap");
            foreach (var (name, f, _) in size.Runs)
            {
                var p = f.Phases;
                Line(text, $"{name,-11} {p.Update,7:0.00} {p.SceneWalk,11:0.00} {p.SceneBuild,12:0.00} {p.UiWalk,8:0.00} {p.SceneSubmit,9:0.00} {p.UiSubmit,6:0.00} {p.Finish,10:0.00} {p.Swap,6:0.00}");
            }
            text.AppendLine("MiB         peak RSS  ×bare  at first frame  managed heap  GC committed");
            foreach (var (name, f, bare) in size.Runs)
            {
                var m = f.Memory;
                Line(text, $"{name,-11} {m.PeakRss,8:0.0} {Ratio(m.PeakRss, bare.Memory.PeakRss),6:0.00} {m.FirstFramePeakRss,15:0.0} {m.ManagedHeap,13:0.0} {m.GcCommitted,13:0.0}");
            }
        }
        text.AppendLine();
        // The limits are printed from the constants with at most one decimal, so 3.0 shows as 3
        // and a finer limit would appear rounded.
        Line(text, $"targets               p95 ≤{MaxP95OverBare:0.#}× bare  first frame ≤{MaxFirstFrameMilliseconds:0} ms  peak RSS <{MaxPeakRssOverBare:0.#}× bare  0 B/frame, all threads / main");
        foreach (var size in sizes)
        {
            // The bare loop is the floor, not a run to judge.
            foreach (var (name, f, bare) in size.Runs.Skip(1))
            {
                // A p95 of 12 ms over a bare 5 ms gives 2.40× and is met. The unrounded ratio is
                // judged, so 3.004 prints as 3.00× but is missed.
                var p95 = Ratio(f.P95, bare.P95);
                var rss = Ratio(f.Memory.PeakRss, bare.Memory.PeakRss);
                // The allocation verdict looks at the figure for all threads and needs exactly 0;
                // the main thread's is shown only for comparison.
                Line(text, $"{size.Width + "x" + size.Height + " " + name,-21} {p95,6:0.00}× {Verdict(p95 <= MaxP95OverBare),-6} {f.FirstFrame,9:0} ms {Verdict(f.FirstFrame <= MaxFirstFrameMilliseconds),-6} {rss,10:0.00}× {Verdict(rss < MaxPeakRssOverBare),-6} {f.BytesPerFrame,8:0} / {f.MainThreadBytesPerFrame:0} {Verdict(f.BytesPerFrame == 0)}");
            }
        }
        // The last line break is dropped because the caller prints the text with WriteLine.
        return text.ToString().TrimEnd();
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is chosen; a plain string
    /// parameter would arrive already formatted with the machine's own decimal sign.
    /// </summary>
    private static void Line(StringBuilder text, FormattableString line) => text.AppendLine(line.ToString(CultureInfo.InvariantCulture));

    private static string Verdict(bool met) => met ? "met" : "missed";

    /// <summary>
    /// A floor of 0 gives 0, which keeps infinity and NaN out of the tables.
    /// </summary>
    private static double Ratio(double value, double floor) => floor > 0 ? value / floor : 0;
}

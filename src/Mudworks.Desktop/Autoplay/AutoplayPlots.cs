/*
 * Draws an automated run's recorded timeline as three PNG files in a directory that the caller has
 * already created. Write converts sample times from seconds to hours once and passes the same
 * array to both log plots, so each x value pairs with the y value at the same index. The purchase
 * plot is built from the events instead of the samples. MarkMilestones adds the same vertical
 * lines to all three, in hours like the x axis.
 */
using ScottPlot;

namespace Mudworks.Desktop;

/// <summary>The automated run's plots: income (log axis), gold (log axis), with the milestones marked; time between purchases.</summary>
public static class AutoplayPlots
{
    private const int Width = 1400;
    private const int Height = 700;

    public static void Write(string directory, AutoplayTimeline timeline, string strategy)
    {
        var samples = timeline.Samples;
        var hours = samples.Select(s => s.Time / 3600).ToArray();
        WriteLog(Path.Combine(directory, "income.png"), "Income per second, " + strategy, hours, samples.Select(s => s.Income).ToArray(), timeline);
        WriteLog(Path.Combine(directory, "gold.png"), "Gold, " + strategy, hours, samples.Select(s => s.Gold).ToArray(), timeline);
        WriteGaps(Path.Combine(directory, "purchase-gaps.png"), "Active minutes since the previous purchase, " + strategy, timeline);
    }

    private static void WriteLog(string path, string title, double[] hours, double[] values, AutoplayTimeline timeline)
    {
        var plot = new Plot();
        // The plot holds exponents, not amounts: 1000 is drawn at 3. Values below 1 are raised to
        // 1 and lie at 0, because the logarithm of 0 is minus infinity.
        var line = plot.Add.ScatterLine(hours, values.Select(v => Math.Log10(Math.Max(v, 1))).ToArray());
        line.LineWidth = 2;
        // Ticks stay on whole exponents and the label turns them back into amounts, so the tick at
        // 6 is labelled with 1000000 as ACNum formats it.
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = y => ToolMgr.Instance.ACNum(Math.Pow(10, Math.Round(y)), false, 3),
        };
        MarkMilestones(plot, timeline);
        plot.Title(title);
        plot.XLabel("game hours");
        plot.SavePng(path, Width, Height);
    }

    /// <summary>Each factory completed and each world entered as a labelled line; the first factory's floors as thin ones.</summary>
    private static void MarkMilestones(Plot plot, AutoplayTimeline timeline)
    {
        foreach (var e in timeline.Events)
        {
            if (e.Kind != TimelineEventKind.Milestone)
                continue;
            // The text of the event decides its weight, so rewording milestones changes the plots.
            // The space after the 1 matters in the floor test: "factory 10 floor 2" does not
            // match.
            var major = e.What.EndsWith(" complete", StringComparison.Ordinal) || e.What.StartsWith("world", StringComparison.Ordinal);
            if (!major && !e.What.StartsWith("factory 1 floor", StringComparison.Ordinal))
                continue;
            var mark = plot.Add.VerticalLine(e.Time / 3600);
            mark.LinePattern = LinePattern.Dashed;
            mark.LineWidth = major ? 1.5f : 0.75f;
            mark.Color = major ? Colors.DarkOrange : Colors.Gray;
            if (major)
                mark.LabelText = e.What;
        }
    }

    private static void WriteGaps(string path, string title, AutoplayTimeline timeline)
    {
        var times = new List<double>();
        var gaps = new List<double>();
        // Starting at 0 makes the first gap the active time from the start of the run. Purchases
        // at 120 and 420 active seconds give gaps of 2 and 5 minutes, while their x positions come
        // from game time.
        var previous = 0.0;
        foreach (var e in timeline.Events)
        {
            if (e.Kind != TimelineEventKind.Purchase)
                continue;
            times.Add(e.Time / 3600);
            gaps.Add((e.Active - previous) / 60);
            previous = e.Active;
        }
        var plot = new Plot();
        var marks = plot.Add.ScatterPoints(times.ToArray(), gaps.ToArray());
        marks.MarkerSize = 4;
        var limit = plot.Add.HorizontalLine(10);
        limit.LinePattern = LinePattern.Dashed;
        limit.LabelText = "10 min";
        MarkMilestones(plot, timeline);
        plot.Title(title);
        plot.XLabel("game hours");
        plot.YLabel("minutes");
        plot.SavePng(path, Width, Height);
    }
}

/*
 * Checks the two ends of a bench report: the text line that carries one run's figures, and the
 * table that judges runs against a bare loop. The first test sends figures through ToLine and
 * Parse. The second formats two window sizes and matches the ratios and verdicts in the rows.
 */
using Mudworks.Desktop;
using Mudworks.Engine.Raylib;

namespace Mudworks.Tests.Desktop;

/// <summary>A bench child's figures reach the leading process whole, and each run is judged against its own bare loop.</summary>
public sealed class BenchReportTests
{
    /// <summary>
    /// Builds figures from the few values the verdicts depend on and scales the other frame times
    /// and memory from them. The second byte figure is half the first, so bytes of 8 show up as "8
    /// / 4" in the table.
    /// </summary>
    private static BenchFigures Figures(double p95, double rss, double bytes = 0, double first = 300) =>
        new(600, p95 / 2, p95, p95 * 1.5, p95 * 2, 91.5, 35561, bytes, bytes / 2, first, new MemoryFigures(rss * 0.7, rss, rss / 8, rss / 4),
            new PhaseTimes(0.7, 0.49, 0.04, 4.1, 1.76, 13.1, 0.9));

    [Fact]
    public void A_figures_line_reads_back_as_the_same_figures()
    {
        // Every figure at the precision the line keeps.
        var figures = new BenchFigures(600, 16.504, 22.451, 25.812, 31.07, 91.4, 35561, 543.5, 512.2, 1287, new MemoryFigures(301.4, 443.9, 38.2, 61.3),
            new PhaseTimes(0.702, 0.491, 0.043, 4.101, 1.76, 13.104, 0.921));

        // The comparison covers each value, so a figure added to the record but not to the line,
        // or one given more decimals than the line keeps, fails here.
        Assert.Equal(figures, BenchFigures.Parse(figures.ToLine()));
        Assert.Null(BenchFigures.Parse("first frame after 1211 ms"));
    }

    [Fact]
    public void Each_run_is_judged_against_its_own_bare_loop()
    {
        // The last argument of each run is the bare loop it is compared with. The playground has
        // its own: 16 / 8 gives 2.00, whereas the shared portrait loop would give 16 / 5 = 3.20.
        var portraitBare = Figures(p95: 5, rss: 100);
        var portrait = new BenchSizeRuns(540, 960,
        [
            new("bare loop", portraitBare, portraitBare),
            new("playground", Figures(p95: 16, rss: 150), Figures(p95: 8, rss: 100)),
            new("game", Figures(p95: 15, rss: 150), portraitBare),
        ]);
        var landscapeBare = Figures(p95: 10, rss: 120);
        var landscape = new BenchSizeRuns(1280, 720,
            [new("bare loop", landscapeBare, landscapeBare), new("game", Figures(p95: 31, rss: 200, bytes: 8), landscapeBare)]);

        var lines = BenchTable.Format([portrait, landscape], "1.00 1.00 1.00", "1.00 1.00 1.00").Split('\n');

        var playground = Assert.Single(lines, l => l.StartsWith("540x960 playground", StringComparison.Ordinal));
        Assert.Matches(@"2\.00× met .* 1\.50× met .* 0 / 0 met", playground);
        var portraitGame = Assert.Single(lines, l => l.StartsWith("540x960 game", StringComparison.Ordinal));
        // 15 / 5 = 3.00 and 150 / 100 = 1.50 still count as met, so the game's limits include
        // those values.
        Assert.Matches(@"3\.00× met .* 1\.50× met .* 0 / 0 met", portraitGame);
        var landscapeGame = Assert.Single(lines, l => l.StartsWith("1280x720 game", StringComparison.Ordinal));
        // 31 / 10 = 3.10 and 200 / 120 = 1.67 are just over, and any bytes above 0 / 0 shown here
        // miss as well.
        Assert.Matches(@"3\.10× missed .* 1\.67× missed .* 8 / 4 missed", landscapeGame);
    }
}

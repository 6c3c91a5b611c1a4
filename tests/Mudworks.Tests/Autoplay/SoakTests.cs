using System.Globalization;
using System.Numerics;
using Mudworks.Engine;
using Mudworks.Tests.Desktop;
using Mudworks.Tests.Support;

namespace Mudworks.Tests.Autoplay;

/// <summary>The long-run checks: the census finds a transform gone bad, and a short headless soak of the real program stays clean.</summary>
public sealed class SoakTests : IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), "mudworks-soak-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_directory))
            Directory.Delete(_directory, recursive: true);
    }

    public static TheoryData<string, Action<Transform>> BadTransforms => new()
    {
        { "local position", t => t.LocalPosition = new Vector3(0, float.NaN, 0) },
        { "local rotation", t => t.LocalRotation = new Quaternion(float.NaN, 0, 0, 1) },
        { "local scale", t => t.LocalScale = new Vector3(1, 1, float.PositiveInfinity) },
        { "size", t => t.SceneObject.AddComponent<RectTransform>().SizeDelta = new Vector2(float.NegativeInfinity, 10) },
        // Every local value finite, the product of the chain not.
        { "position", t => { t.Parent!.LocalScale = new Vector3(1e30f); t.LocalPosition = new Vector3(1e30f, 0, 0); } },
    };

    [Theory]
    [MemberData(nameof(BadTransforms))]
    public void The_census_names_the_first_transform_that_is_not_finite(string what, Action<Transform> spoil)
    {
        using var scope = new GameScope();
        var root = new SceneObject("Root");
        new SceneObject("Fine").Transform.SetParent(root.Transform);
        var bad = new SceneObject("Bad");
        bad.Transform.SetParent(root.Transform);
        Assert.Equal(0, SceneCensus.Take(Runtime.Current).NonFinite);

        spoil(bad.Transform);

        var census = SceneCensus.Take(Runtime.Current);
        Assert.Equal(3, census.Objects);
        Assert.Equal(1, census.NonFinite);
        Assert.StartsWith("Root/Bad " + what + " ", census.FirstNonFinite);
    }

    [Fact]
    public void Two_game_hours_headless_log_no_error_keep_every_transform_finite_and_the_save_small()
    {
        var report = Path.Combine(_directory, "report");

        HeadlessRunTests.RunClean("--headless", "--autoplay", "greedy", "--autoplay-hours", "2", "--autoplay-report", report,
            "--data-dir", Path.Combine(_directory, "data"), "--seed", "1");

        var summary = File.ReadAllLines(Path.Combine(report, "summary.txt"));
        var rows = HourRows(summary);
        Assert.Equal([1.0, 2.0], rows.Select(r => r[0]));
        foreach (var row in rows)
        {
            Assert.Equal(0, row[13]); // error lines so far
            Assert.Equal(0, row[14]); // transforms not finite
            Assert.InRange(row[5], 1, 256); // save.db, KB: a few hundred keys
            Assert.InRange(row[6], 0, 8192); // its write-ahead log, KB: checkpointed at about 4 MB
            Assert.InRange(row[9], 0, row[8]); // the pool holds only what it made
        }
        Assert.Contains(summary, line => line.EndsWith("stopped early: no", StringComparison.Ordinal));
    }

    /// <summary>The soak table's rows, one array of numbers per game hour.</summary>
    private static List<double[]> HourRows(string[] summary)
    {
        var heading = Array.FindIndex(summary, line => line.TrimStart().StartsWith("hour ", StringComparison.Ordinal));
        Assert.True(heading >= 0, "no soak table in the summary");
        var rows = new List<double[]>();
        for (var i = heading + 1; i < summary.Length && char.IsDigit(summary[i].TrimStart().FirstOrDefault()); i++)
            rows.Add(summary[i].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => double.Parse(n, CultureInfo.InvariantCulture)).ToArray());
        return rows;
    }
}

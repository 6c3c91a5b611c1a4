using System.Diagnostics;
using System.Text.RegularExpressions;
using Mudworks.Tests.Shared;

namespace Mudworks.Tests.Desktop;

/// <summary>The desktop program itself, started headless as a player's machine would start it.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "mudworks-run-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void StartsUpLoadsEveryTableAndLeavesASave()
    {
        var output = Run("--headless", "--frames", "120", "--data-dir", _dataDir);

        var lines = output.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        Assert.Contains(" Launch Awake Begin......", lines);
        Assert.Contains(" BrackleFrameWork Version:0.1.5", lines);
        Assert.Contains(" Factory Version:1.1.2", lines);
        var tables = lines.Select(l => Regex.Match(l, @"^LoadTable:<(\w+)> end !!! cnt:(\d+)$")).Where(m => m.Success).ToList();
        Assert.Equal(17, tables.Count);
        Assert.All(tables, m => Assert.True(int.Parse(m.Groups[2].Value) > 0, m.Value));
        Assert.Contains("RefDataMgr Init End!!!", lines);
        Assert.True(File.Exists(Path.Combine(_dataDir, "save.db")));
    }

    [Fact]
    public void ResetMovesTheOldSaveAsideAndStartsANewOne()
    {
        Run("--headless", "--frames", "60", "--data-dir", _dataDir);
        Run("--headless", "--frames", "60", "--data-dir", _dataDir, "--reset");

        Assert.Single(Directory.GetFiles(_dataDir, "save.db.reset-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.True(File.Exists(Path.Combine(_dataDir, "save.db")));
    }

    internal static string Run(params string[] args)
    {
        var start = new ProcessStartInfo(BuiltProgram.DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(BuiltProgram.Path("src/Mudworks.Desktop", "Mudworks.Desktop"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the desktop program did not quit");
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}: {stderr.Result}");
        return stdout + stderr.Result;
    }
}

/*
 * Launches the built desktop program as a child process and judges it by exit code, output and the
 * files it leaves. Most tests go through Run, which waits for the program to end and returns both
 * streams; RunClean adds the demand for exit code 0. The open-ended test uses Start directly,
 * because it must read output and send a signal while the program is still running. Each test has
 * its own data path, which is not created up front, so a test can put a folder, a file or nothing
 * there.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Mudworks.Tests.Shared;

namespace Mudworks.Tests.Desktop;

/// <summary>The desktop program itself, started headless as a player's machine would start it.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// Written as a number so that a change of the exit code that callers see fails these tests.
    /// </summary>
    private const int UsageError = 2;

    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "mudworks-run-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The path may hold a directory or, after the unusable-directory cases, a plain file, and
        // each needs its own way of deleting.
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, recursive: true);
        else if (File.Exists(_dataDir))
            File.Delete(_dataDir);
    }

    [Fact]
    public void StartsUpLoadsEveryTableAndLeavesASave()
    {
        var output = RunClean("--headless", "--frames", "120", "--data-dir", _dataDir);

        var lines = output.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        Assert.Contains(" Launch Awake Begin......", lines);
        Assert.Contains(" BrackleFrameWork Version:0.1.5", lines);
        Assert.Contains(" Factory Version:1.1.2", lines);
        // Picks out the lines that report a loaded table with its row count. The number of tables
        // is fixed below, so adding or removing one means changing it, and a table with 0 rows
        // fails.
        var tables = lines.Select(l => Regex.Match(l, @"^LoadTable:<(\w+)> end !!! cnt:(\d+)$")).Where(m => m.Success).ToList();
        Assert.Equal(17, tables.Count);
        Assert.All(tables, m => Assert.True(int.Parse(m.Groups[2].Value) > 0, m.Value));
        Assert.Contains("RefDataMgr Init End!!!", lines);
        Assert.True(File.Exists(Path.Combine(_dataDir, "save.db")));
    }

    [Fact]
    public void ResetMovesTheOldSaveAsideAndStartsANewOne()
    {
        RunClean("--headless", "--frames", "60", "--data-dir", _dataDir);
        RunClean("--headless", "--frames", "60", "--data-dir", _dataDir, "--reset");

        // The pattern also matches the database's -wal and -shm companions, which are left out so
        // that exactly one old save is counted.
        Assert.Single(Directory.GetFiles(_dataDir, "save.db.reset-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.True(File.Exists(Path.Combine(_dataDir, "save.db")));
    }

    // One plain sentence that names the option and what it takes, the usage exit code, never a stack trace.
    [Theory]
    [InlineData("--frames", "abc", "whole number")]
    [InlineData("--frames", "1.5", "whole number")]
    [InlineData("--frames", "99999999999", "whole number")]
    [InlineData("--frames", "-1", "whole number")]
    [InlineData("--seed", "abc", "whole number")]
    [InlineData("--size", "wide", "540x960")]
    [InlineData("--size", "0x0", "at least 1")]
    [InlineData("--size", "9000x100", "8192")]
    [InlineData("--ads", "tv", "desktop, instant or off")]
    [InlineData("--data-dir", "", "directory")]
    public void BadOptionValuesGetOneSentenceAndTheUsageExitCode(string option, string value, string accepts)
    {
        // One frame at most, should the value be taken after all.
        var run = Run(option == "--frames" ? ["--headless", option, value] : ["--headless", "--frames", "1", option, value]);

        Assert.Equal(UsageError, run.ExitCode);
        // Assert.Single limits the error output to one line, which a usage text or a stack trace
        // would exceed.
        var line = Assert.Single(NonEmptyLines(run.Stderr));
        Assert.StartsWith(option + " ", line);
        Assert.Contains(accepts, line);
        Assert.DoesNotContain("System.", line);
        Assert.False(Directory.Exists(_dataDir));
    }

    public static TheoryData<string> UnusableDataDirectories => ["a file", "below a file", "save.db a folder"];

    [Theory]
    [MemberData(nameof(UnusableDataDirectories))]
    public void AnUnusableDataDirectoryStopsWithOneLineAndTouchesNothing(string kind)
    {
        // "below a file" asks for a directory inside what is a plain file. In the third kind the
        // directory itself is fine, but a folder takes the place of the save file.
        var dataDir = kind switch
        {
            "a file" => _dataDir,
            "below a file" => Path.Combine(_dataDir, "saves"),
            _ => _dataDir,
        };
        if (kind == "save.db a folder")
            Directory.CreateDirectory(Path.Combine(_dataDir, "save.db"));
        else
            File.WriteAllText(_dataDir, "mine");
        var before = Snapshot();

        var run = Run(["--headless", "--frames", "1", "--data-dir", dataDir]);

        Assert.NotEqual(0, run.ExitCode);
        // Both streams are joined, so the one line allowed is the message itself, with nothing
        // else logged before the program stops.
        var line = Assert.Single(NonEmptyLines(run.Stderr + run.Stdout));
        Assert.Contains(dataDir, line);
        Assert.Contains("--data-dir", line);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void AScreenshotThatCannotBeWrittenFailsTheRun()
    {
        var shot = Path.Combine(_dataDir, "shot.png");

        var run = Run(["--headless", "--frames", "5", "--data-dir", _dataDir, "--screenshot", shot]);

        Assert.NotEqual(0, run.ExitCode);
        // The exit code alone could come from another failure, so the error output must mention
        // the screenshot too.
        Assert.Contains("screenshot", run.Stderr, StringComparison.OrdinalIgnoreCase);
        Assert.False(File.Exists(shot));
    }

    // Without --frames the run lasts until Ctrl+C, at the pace of a 60 Hz screen rather than flat out.
    [Fact]
    public void AnOpenEndedHeadlessRunSaysHowToStopAndKeepsSixtyFramesASecond()
    {
        using var process = Start(["--headless", "--data-dir", _dataDir]);
        try
        {
            AssertStopsOnCtrlC(process);
        }
        finally
        {
            // A failed assertion can leave the program running, and without --frames it would not
            // end by itself.
            if (!process.HasExited)
                process.Kill();
        }
    }

    private static void AssertStopsOnCtrlC(Process process)
    {
        // Read in the background from the start, so the program cannot block on a full error pipe
        // while the test watches standard output.
        var stderr = process.StandardError.ReadToEndAsync();
        // ReadLine blocks, so it runs on a task that can be waited for with a limit. The result is
        // false if the output ends before the hint appears.
        var announced = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line.Contains("Ctrl+C"))
                    return true;
            }
            return false;
        });
        // The message is built even when the check passes. The error text is therefore read only
        // after the program has exited, since asking for it earlier would block until then.
        Assert.True(announced.Wait(TimeSpan.FromMinutes(1)) && announced.Result, "no word on how to stop: " + (process.HasExited ? stderr.Result : ""));
        var started = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(2));
        // SIGTERM takes the same way out as Ctrl+C's SIGINT, which a shell running the tests in the background ignores
        // for its children.
        using (var interrupt = Process.Start("kill", ["-TERM", process.Id.ToString()]))
            interrupt.WaitForExit();
        // Starts only after the task above has finished with this stream, as two reads must not
        // overlap. It drains the remaining output while the program shuts down.
        var reading = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), "the program did not stop on the quit signal");
        var rest = reading.Result;
        var seconds = started.Elapsed.TotalSeconds;

        Assert.Equal(0, process.ExitCode);
        var frames = int.Parse(Regex.Match(rest, @"after (\d+) frames").Groups[1].Value);
        // The extra second allows for frames run before the stopwatch started. With 2.5 s
        // measured, up to 60 × 3.5 = 210 frames pass, while an unpaced run would go far beyond
        // that.
        Assert.InRange(frames, 1, 60 * (seconds + 1));
    }

    [Fact]
    public void WithoutAnAbsoluteHomeAndNoDataDirectoryItStopsRatherThanWriteHere()
    {
        Directory.CreateDirectory(_dataDir);

        // The program runs inside the empty directory with both home variables relative. A save
        // placed by either of them would land there and be caught by the last check.
        var run = Run(["--headless", "--frames", "1"], _dataDir, new() { ["HOME"] = "nowhere", ["XDG_DATA_HOME"] = "relative" });

        Assert.Equal(UsageError, run.ExitCode);
        Assert.Contains("--data-dir", Assert.Single(NonEmptyLines(run.Stderr)));
        Assert.Empty(Directory.EnumerateFileSystemEntries(_dataDir));
    }

    /// <summary>
    /// Gives a form that can be compared before and after a run: the text of a plain file, or the
    /// sorted paths below a directory. Contents of files inside a directory are not compared, and
    /// the path must exist.
    /// </summary>
    private string[] Snapshot() =>
        File.Exists(_dataDir) ? ["file " + File.ReadAllText(_dataDir)]
            : Directory.GetFileSystemEntries(_dataDir, "*", SearchOption.AllDirectories).Order().ToArray();

    private static string[] NonEmptyLines(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Returns standard output followed by the error output, so the order of lines across the two
    /// streams is lost.
    /// </summary>
    internal static string RunClean(params string[] args)
    {
        var run = Run(args);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Stderr}");
        return run.Stdout + run.Stderr;
    }

    private static Process Start(string[] args, string? workingDirectory = null, Dictionary<string, string>? environment = null)
    {
        var start = BuiltProgram.Desktop(args);
        // An empty working directory lets the child inherit the test's own. The environment
        // entries are laid over the inherited ones, so variables not named stay as they are.
        start.WorkingDirectory = workingDirectory ?? "";
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    private static (int ExitCode, string Stdout, string Stderr) Run(string[] args, string? workingDirectory = null,
        Dictionary<string, string>? environment = null)
    {
        using var process = Start(args, workingDirectory, environment);
        // One stream is read in the background while the other is read here. Reading them one
        // after the other could hang once the program fills the pipe nobody is reading.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the desktop program did not quit");
        return (process.ExitCode, stdout, stderr.Result);
    }
}

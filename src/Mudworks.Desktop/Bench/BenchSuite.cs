using System.Diagnostics;
using System.Globalization;
using Mudworks.Engine;
using Mudworks.Engine.Raylib;

namespace Mudworks.Desktop;

/// <summary>
/// <c>--bench</c>: the bare loop (clear only), the host with an empty scene (its start-up assets and frame loop
/// alone), the playground and the game scene, each in a fresh process of this program so every first frame is timed
/// and every peak of memory taken from its own process start, and each after a bare loop of its own, at the portrait
/// and the landscape size (or at --size alone). Prints one table per size with each run's frame times, draw calls,
/// triangles, allocation, memory, where the frame goes and its ratio to its bare loop, then the targets. Every run has a scratch data directory; the game's
/// starts as a copy of the save in --data-dir, so each size plays from the same state and the save itself is left as
/// it was.
/// </summary>
public static class BenchSuite
{
    /// <summary>Set in a child's environment: it benchmarks its one scene and prints its figures line.</summary>
    private const string ChildVariable = "MUDWORKS_BENCH_CHILD";
    /// <summary>The child variable's value for a child that runs the bare loop instead of a scene.</summary>
    private const string BareLoopChild = "bare-loop";
    private const string BareLoopRun = "bare loop";
    private const string GameRun = "game";
    /// <summary>The runs after the bare loop, each with the scene its child runs.</summary>
    private static readonly (string Name, string Scene)[] Runs =
        [("empty scene", "bare"), ("playground", "playground"), (GameRun, "game")];
    private static readonly (int Width, int Height)[] Sizes = [(540, 960), (1280, 720)];

    /// <summary>The window the game run has open unless --open-window names another: the research list.</summary>
    public const string DefaultWindow = nameof(UpgradeWindow);

    /// <summary>True for a <c>--bench</c> run in a window that was not started by another bench run.</summary>
    public static bool Leads(DesktopOptions options) =>
        options.Bench && !options.Headless && Environment.GetEnvironmentVariable(ChildVariable) == null;

    /// <summary>True for the child a bench run started to measure the bare loop.</summary>
    public static bool RunsBareLoop(DesktopOptions options) =>
        options.Bench && Environment.GetEnvironmentVariable(ChildVariable) == BareLoopChild;

    public static int RunBareLoop(DesktopOptions options)
    {
        Console.WriteLine(BareLoop.Run(options.Width, options.Height).Figures().ToLine());
        return 0;
    }

    public static int Run(DesktopOptions options)
    {
        var loadBefore = SystemLoad.Averages();
        (int Width, int Height)[] sizes = options.SizeGiven ? [(options.Width, options.Height)] : Sizes;
        var results = new List<BenchSizeRuns>();
        foreach (var (width, height) in sizes)
        {
            var sized = options with { Width = width, Height = height };
            var runs = new List<BenchRun>();
            foreach (var (run, scene) in Runs)
            {
                // Each scene right after a bare loop of its own, the first of which is the bare loop's row.
                var bare = RunChild(sized, BareLoopRun, null);
                var figures = bare == null ? null : RunChild(sized, run, scene);
                if (bare == null || figures == null)
                    return 1;
                if (runs.Count == 0)
                    runs.Add(new BenchRun(BareLoopRun, bare, bare));
                runs.Add(new BenchRun(run, figures, bare));
            }
            results.Add(new BenchSizeRuns(width, height, runs));
        }
        Console.WriteLine(BenchTable.Format(results, loadBefore, SystemLoad.Averages()));
        return 0;
    }

    private static BenchFigures? RunChild(DesktopOptions options, string run, string? scene)
    {
        var dataDirectory = Directory.CreateTempSubdirectory("mudworks-bench-").FullName;
        try
        {
            if (run == GameRun)
                CopySave(options.DataDirectory, dataDirectory);
            var start = ChildStart(options, run, scene, dataDirectory);
            using var child = Process.Start(start)!;
            BenchFigures? figures = null;
            while (child.StandardOutput.ReadLine() is { } line)
                figures ??= BenchFigures.Parse(line);
            child.WaitForExit();
            if (child.ExitCode != 0 || figures == null)
                Console.Error.WriteLine($"bench: the {run} run at {options.Width}x{options.Height} failed (exit code {child.ExitCode})");
            return child.ExitCode == 0 ? figures : null;
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    private static ProcessStartInfo ChildStart(DesktopOptions options, string run, string? scene, string dataDirectory)
    {
        var start = SelfStart();
        foreach (var arg in new[]
                 {
                     "--bench", "--data-dir", dataDirectory,
                     "--size", string.Create(CultureInfo.InvariantCulture, $"{options.Width}x{options.Height}"),
                 })
            start.ArgumentList.Add(arg);
        AddOption(start, "--scene", scene);
        AddOption(start, "--font", options.FontPath);
        if (options.Msaa)
            start.ArgumentList.Add("--msaa");
        if (run == GameRun)
        {
            AddOption(start, "--bench-save", options.BenchSave);
            AddOption(start, "--open-window", options.OpenWindow ?? DefaultWindow);
        }
        start.Environment[ChildVariable] = run == BareLoopRun ? BareLoopChild : "1";
        start.RedirectStandardOutput = true;
        return start;
    }

    /// <summary>The save with its journal files; no process has it open while the bench runs.</summary>
    private static void CopySave(string from, string to)
    {
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            var file = Path.Combine(from, SqlitePreferenceStore.FileName + suffix);
            if (File.Exists(file))
                File.Copy(file, Path.Combine(to, SqlitePreferenceStore.FileName + suffix));
        }
    }

    private static void AddOption(ProcessStartInfo start, string name, string? value)
    {
        if (value == null)
            return;
        start.ArgumentList.Add(name);
        start.ArgumentList.Add(value);
    }

    // Under "dotnet Mudworks.Desktop.dll" the process is the dotnet host; the program's own file is the assembly.
    private static ProcessStartInfo SelfStart()
    {
        var host = Environment.ProcessPath!;
        var assembly = typeof(BenchSuite).Assembly.Location;
        var start = new ProcessStartInfo(host) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            start.ArgumentList.Add(assembly);
        return start;
    }
}

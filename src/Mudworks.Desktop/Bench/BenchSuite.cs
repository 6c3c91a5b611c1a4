using System.Diagnostics;
using System.Globalization;
using Mudworks.Engine.Raylib;

namespace Mudworks.Desktop;

/// <summary>
/// <c>--bench</c>: the bare loop (clear only) in this process, then the playground and the game scene each in a fresh
/// process of this program, so every first frame is timed from its own process start. Prints one table with each
/// run's frame times, draw calls, triangles, allocation and its ratio to the bare loop.
/// </summary>
public static class BenchSuite
{
    /// <summary>Set in a child's environment: it benchmarks its one scene and prints its figures line.</summary>
    private const string ChildVariable = "MUDWORKS_BENCH_CHILD";
    private static readonly string[] Scenes = ["playground", "game"];

    /// <summary>True for a <c>--bench</c> run in a window that was not started by another bench run.</summary>
    public static bool Leads(DesktopOptions options) =>
        options.Bench && !options.Headless && Environment.GetEnvironmentVariable(ChildVariable) == null;

    public static int Run(DesktopOptions options)
    {
        var rows = new List<(string Name, BenchFigures Figures)> { ("bare loop", BareLoop.Run(options.Width, options.Height).Figures()) };
        foreach (var scene in Scenes)
        {
            var figures = RunChild(options, scene);
            if (figures == null)
                return 1;
            rows.Add((scene, figures));
        }
        Console.WriteLine(BenchTable.Format(options.Width, options.Height, rows));
        return 0;
    }

    private static BenchFigures? RunChild(DesktopOptions options, string scene)
    {
        // The game is measured on the save in --data-dir (written first with --bench-save), the playground on nothing.
        var game = scene == "game";
        var dataDirectory = game ? options.DataDirectory : Path.Combine(Path.GetTempPath(), "mudworks-bench-" + Guid.NewGuid().ToString("N"));
        var start = SelfStart();
        foreach (var arg in new[]
                 {
                     "--bench", "--scene", scene, "--data-dir", dataDirectory,
                     "--size", string.Create(CultureInfo.InvariantCulture, $"{options.Width}x{options.Height}"),
                 })
            start.ArgumentList.Add(arg);
        if (options.FontPath != null)
        {
            start.ArgumentList.Add("--font");
            start.ArgumentList.Add(options.FontPath);
        }
        if (options.Msaa)
            start.ArgumentList.Add("--msaa");
        if (game && options.BenchSave != null)
        {
            start.ArgumentList.Add("--bench-save");
            start.ArgumentList.Add(options.BenchSave);
        }
        start.Environment[ChildVariable] = "1";
        start.RedirectStandardOutput = true;
        try
        {
            using var child = Process.Start(start)!;
            BenchFigures? figures = null;
            while (child.StandardOutput.ReadLine() is { } line)
                figures ??= BenchFigures.Parse(line);
            child.WaitForExit();
            if (child.ExitCode != 0 || figures == null)
                Console.Error.WriteLine("bench: the " + scene + " run failed (exit code " + child.ExitCode + ")");
            return child.ExitCode == 0 ? figures : null;
        }
        finally
        {
            // Only the playground's scratch folder: the game's is the player's own save.
            if (!game && Directory.Exists(dataDirectory))
                Directory.Delete(dataDirectory, recursive: true);
        }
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

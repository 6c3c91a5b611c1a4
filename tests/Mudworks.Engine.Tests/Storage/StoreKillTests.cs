using System.Diagnostics;
using System.Globalization;

namespace Mudworks.Engine.Tests.Storage;

public sealed class StoreKillTests : IDisposable
{
    private const int WritesBeforeKill = 300;

    private readonly TempDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    [Fact]
    public async Task WritesAcknowledgedBeforeAHardKillSurviveIt()
    {
        var start = new ProcessStartInfo(DotnetHost(), new[] { ProbePath(), _directory.Path })
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var probe = Process.Start(start)!;
        var acknowledged = -1;
        try
        {
            var reading = Task.Run(() =>
            {
                while (acknowledged < WritesBeforeKill && probe.StandardOutput.ReadLine() is { } line)
                    acknowledged = int.Parse(line, CultureInfo.InvariantCulture);
            });
            // A guard against a hung child, not a timing target.
            await reading.WaitAsync(TimeSpan.FromMinutes(2));
        }
        finally
        {
            // SIGKILL: no finalisers, no disposal, no checkpoint.
            probe.Kill();
            probe.WaitForExit();
        }
        Assert.True(acknowledged >= WritesBeforeKill, "the probe ended early: " + probe.StandardError.ReadToEnd());

        using var store = new SqlitePreferenceStore(_directory.Path);
        Assert.True(store.GetInt("last", -1) >= acknowledged);
        for (var i = 0; i <= acknowledged; i++)
        {
            var key = "key" + i.ToString(CultureInfo.InvariantCulture);
            object expected = (i % 3) switch
            {
                0 => i,
                1 => i + 0.5f,
                _ => "value " + i.ToString(CultureInfo.InvariantCulture),
            };
            PreferenceStoreContract.AssertHolds(store, key, expected);
        }
    }

    // The probe is built beside this project, with the same configuration and framework.
    private static string ProbePath()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = output.Parent!;
        var tests = configuration.Parent!.Parent!.Parent!;
        var probe = Path.Combine(tests.FullName, "Mudworks.StoreProbe", "bin", configuration.Name, output.Name, "Mudworks.StoreProbe.dll");
        Assert.True(File.Exists(probe), $"{probe} is missing: build the solution first");
        return probe;
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host))
            return host;
        var current = Environment.ProcessPath;
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}

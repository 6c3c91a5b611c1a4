/*
 * Checks that the SQLite store keeps its promises when its process is killed. Each test starts a
 * separate probe program on a temporary directory, waits for its output to show how far it has
 * come, and kills it. The test then opens the same directory with a store of its own and compares
 * what is on disk with what the probe had reported.
 */
using System.Diagnostics;
using System.Globalization;
using Mudworks.Tests.Shared;

namespace Mudworks.Engine.Tests.Storage;

public sealed class StoreKillTests : IDisposable
{
    private const int WritesBeforeKill = 300;

    private readonly TempDirectory _directory = new();

    public void Dispose() => _directory.Dispose();

    private Process StartProbe(params string[] mode)
    {
        // The probe receives the data directory first and the optional mode after it.
        var start = new ProcessStartInfo(BuiltProgram.DotnetHost(), [BuiltProgram.Path("tests/Mudworks.StoreProbe", "Mudworks.StoreProbe"), _directory.Path, .. mode])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        return Process.Start(start)!;
    }

    [Fact]
    public async Task AKillInsideABatchLeavesNoneOfItsWrites()
    {
        using var probe = StartProbe("batch");
        try
        {
            // A null line means the probe closed its output without reaching the batch, and its
            // error text is then reported.
            var line = await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2));
            if (line != "in batch")
                Assert.Fail("the probe ended early: " + probe.StandardError.ReadToEnd());
        }
        finally
        {
            probe.Kill();
            // Kill only requests the end; waiting ensures the process has let go of the files
            // before they are reopened.
            probe.WaitForExit();
        }

        using var store = new SqlitePreferenceStore(_directory.Path);
        Assert.Equal(1, store.GetInt("before"));
        Assert.False(store.HasKey("inside"));
    }

    [Fact]
    public async Task WritesAcknowledgedBeforeAHardKillSurviveIt()
    {
        using var probe = StartProbe();
        var acknowledged = -1;
        try
        {
            var reading = Task.Run(() =>
            {
                // Stops at the first number that reaches 300, or at end of output if the probe
                // dies early.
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
        // The probe may have written more between its last line read here and the kill, so the
        // stored value can be ahead but not behind.
        Assert.True(store.GetInt("last", -1) >= acknowledged);
        for (var i = 0; i <= acknowledged; i++)
        {
            var key = "key" + i.ToString(CultureInfo.InvariantCulture);
            // The kind of value rotates with the index: key3 holds 3, key4 holds 4.5 and key5
            // holds "value 5".
            object expected = (i % 3) switch
            {
                0 => i,
                1 => i + 0.5f,
                _ => "value " + i.ToString(CultureInfo.InvariantCulture),
            };
            PreferenceStoreContract.AssertHolds(store, key, expected);
        }
    }
}

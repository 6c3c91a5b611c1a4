/*
 * Starts the built desktop program as a child process on a temporary data directory and checks its
 * exit code, its output and the save it leaves. For most cases Damage lets a healthy run create a
 * real save, spoils it and returns its bytes; a second Run then meets the damage, and the test
 * compares the bytes afterwards. The set-up relies on Unix file modes and, when the tests run as
 * root, on the chown and setpriv commands.
 */
using System.Diagnostics;
using Mudworks.Tests.Shared;

namespace Mudworks.Tests.Reliability;

/// <summary>The desktop program started headless on a data directory whose save is damaged or cannot be written.</summary>
public sealed class BadSaveFileTests : IDisposable
{
    private const int Nobody = 65534;

    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "mudworks-badsave-" + Guid.NewGuid().ToString("N"));

    private string SavePath => Path.Combine(_dataDir, "save.db");

    public void Dispose()
    {
        if (!Directory.Exists(_dataDir))
            return;
        // Removing entries needs write permission on their directory, which the read-only case
        // took away, so modes are opened before the delete.
        foreach (var entry in Directory.EnumerateFileSystemEntries(_dataDir, "*", SearchOption.AllDirectories).Append(_dataDir))
            File.SetUnixFileMode(entry, (UnixFileMode)0b111_111_111);
        Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>How the save is damaged; whether the game then plays; what its output must say.</summary>
    public static TheoryData<string, bool, string> Cases => new()
    {
        { "truncated", true, "moved it aside" },
        { "zero bytes", true, "OffTime" },
        { "read-only data directory", false, "is read-only; pass --data-dir" },
        { "read-only save", false, "is read-only: make it writable" },
        { "read-only log left by another user", false, "cannot be opened" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void StartUpNeverHangsOrCrashesAndNeverOverwritesTheSave(string damage, bool plays, string says)
    {
        var damaged = Damage(damage);

        // The "read-only" prefix of the case name decides which user runs the program, so renaming
        // a case can change how it is run.
        var (exitCode, output) = Run(asNobody: damage.StartsWith("read-only", StringComparison.Ordinal));

        Assert.True(plays == (exitCode == 0), $"exit code {exitCode}: {output}");
        Assert.Contains(says, output);
        Assert.DoesNotContain("Unhandled", output);
        // Stack trace lines start this way in .NET, so an exception that was caught but printed
        // whole fails too.
        Assert.DoesNotContain("   at ", output);
        if (plays)
            Assert.True(new FileInfo(SavePath).Length > 0, "no new save");
        else
            Assert.Single(output.Split('\n'), line => line.Contains("--data-dir"));
        if (damaged == null)
            return;
        // Kept byte for byte: where it was when the game stopped, or moved aside when it started a new save.
        var kept = plays ? Directory.GetFiles(_dataDir, "save.db.corrupt-*").Single(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")) : SavePath;
        Assert.Equal(damaged, File.ReadAllBytes(kept));
    }

    /// <summary>Damages the data directory; returns the bytes of the damaged save, when it holds anything to keep.</summary>
    private byte[]? Damage(string damage)
    {
        Directory.CreateDirectory(_dataDir);
        if (damage == "zero bytes")
        {
            File.WriteAllBytes(SavePath, []);
            return null;
        }
        // The save must come from a healthy run; checking its exit code here keeps a general
        // start-up failure from being taken for an effect of the damage.
        Assert.Equal(0, Run(asNobody: false).ExitCode);
        switch (damage)
        {
            case "truncated":
                using (var file = File.OpenWrite(SavePath))
                    file.SetLength(file.Length / 2);
                break;
            case "read-only data directory":
                File.SetUnixFileMode(_dataDir, (UnixFileMode)0b101_101_101);
                return null;
            case "read-only save":
                // With the directory handed over as well, the save's own mode (r--r--r--) is what
                // stops the write.
                File.SetUnixFileMode(SavePath, (UnixFileMode)0b100_100_100);
                OwnByNobody();
                break;
            case "read-only log left by another user":
                // The order matters: the log is created after the hand-over, so under root it
                // belongs to root while the directory and the save belong to the program's user.
                OwnByNobody();
                File.WriteAllBytes(SavePath + "-wal", []);
                File.SetUnixFileMode(SavePath + "-wal", (UnixFileMode)0b100_100_100);
                break;
        }
        return File.ReadAllBytes(SavePath);
    }

    // Root writes whatever the permissions say, so the read-only cases run the program as an ordinary user.
    private static bool IsRoot => Environment.UserName == "root";

    private void OwnByNobody()
    {
        // An ordinary user cannot give files away and need not, since the program then runs as
        // their owner.
        if (!IsRoot)
            return;
        foreach (var entry in Directory.EnumerateFileSystemEntries(_dataDir, "*", SearchOption.AllDirectories).Append(_dataDir))
        {
            using var chown = Process.Start("chown", [Nobody + ":" + Nobody, entry]);
            chown.WaitForExit();
        }
    }

    private (int ExitCode, string Output) Run(bool asNobody)
    {
        var program = new List<string> { BuiltProgram.DotnetHost(), BuiltProgram.Path("src/Mudworks.Desktop", "Mudworks.Desktop"), "--headless", "--frames", "120", "--data-dir", _dataDir };
        // The prefix goes in front, so setpriv becomes the program started and the dotnet host one
        // of its arguments. HOME moves to the temporary directory, as root's home may be closed to
        // the other user.
        if (asNobody && IsRoot)
            program.InsertRange(0, ["setpriv", "--reuid=" + Nobody, "--regid=" + Nobody, "--clear-groups", "env", "HOME=" + Path.GetTempPath(), "DOTNET_CLI_HOME=" + Path.GetTempPath()]);
        var start = new ProcessStartInfo(program[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in program.Skip(1))
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both pipes are drained at once: read one after the other, a full error pipe could block
        // the child while this side waits for its output to end.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the desktop program did not quit");
        return (process.ExitCode, stdout + stderr.Result);
    }
}

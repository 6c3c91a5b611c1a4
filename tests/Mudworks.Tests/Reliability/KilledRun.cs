using System.Diagnostics;
using Mudworks.Tests.Shared;

namespace Mudworks.Tests.Reliability;

/// <summary>The desktop program played headless by the automated player, killed with SIGKILL while it plays.</summary>
internal static class KilledRun
{
    /// <summary>Logged once the game has reached its main screen and the player is about to play.</summary>
    private const string Playing = "headless for";

    /// <summary>Starts the program, lets it play <paramref name="play"/> after it has started, kills it, and returns everything it logged.</summary>
    public static List<string> Play(IEnumerable<string> args, TimeSpan play)
    {
        using var process = Process.Start(BuiltProgram.Desktop(args))!;
        var lines = new List<string>();
        var playing = new TaskCompletionSource();
        var readers = new[] { Read(process.StandardOutput, lines, playing), Read(process.StandardError, lines, playing) };
        try
        {
            // A guard against a program that hangs in start-up, not a timing target.
            if (Task.WhenAny(playing.Task, Task.Delay(TimeSpan.FromMinutes(2))).Result != playing.Task || process.HasExited)
                Assert.Fail("the game did not start playing:\n" + Text(lines));
            Thread.Sleep(play);
            Assert.False(process.HasExited, "the game stopped before it was killed:\n" + Text(lines));
        }
        finally
        {
            // SIGKILL: no quit, no save on the way out, no checkpoint.
            process.Kill();
            process.WaitForExit();
        }
        Task.WaitAll(readers);
        return lines;
    }

    public static string Text(List<string> lines)
    {
        lock (lines)
            return string.Join('\n', lines);
    }

    private static Task Read(StreamReader reader, List<string> lines, TaskCompletionSource playing) => Task.Run(() =>
    {
        while (reader.ReadLine() is { } line)
        {
            lock (lines)
                lines.Add(line);
            if (line.Contains(Playing, StringComparison.Ordinal))
                playing.TrySetResult();
        }
    });
}

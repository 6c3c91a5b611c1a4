using Mudworks.Desktop;
using Mudworks.Engine;

namespace Mudworks.Tests.Desktop;

public sealed class LogSinkTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("mudworks-log-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    // The logger comes up on a worker while lines are already being written from several threads: none may be lost,
    // and each thread's lines keep their order across the moment the logger becomes ready.
    [Fact]
    public void LinesWrittenWhileTheLoggerStartsAllReachTheFileInOrder()
    {
        const int threads = 4, lines = 300;
        using (var sink = new SerilogLogSink(_directory))
        {
            Parallel.For(0, threads, t =>
            {
                for (var i = 0; i < lines; i++)
                    sink.Write(i % 3 == 0 ? LogLevel.Warning : LogLevel.Info, $"thread {t} line {i}");
            });
        }

        var written = File.ReadAllLines(Directory.GetFiles(Path.Combine(_directory, "logs")).Single());
        for (var t = 0; t < threads; t++)
        {
            var prefix = $"thread {t} line ";
            var numbers = written.Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).Select(l => int.Parse(l[prefix.Length..])).ToList();
            Assert.Equal(Enumerable.Range(0, lines), numbers);
        }
    }
}

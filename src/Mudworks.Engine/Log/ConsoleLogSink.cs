/*
 * Sends errors to standard error and the other levels to standard output.
 */
namespace Mudworks.Engine;

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        var writer = level == LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine(line);
    }
}

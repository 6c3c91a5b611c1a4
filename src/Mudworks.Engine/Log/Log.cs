namespace Mudworks.Engine;

/// <summary>The engine's and the game's log: plain lines at three levels.</summary>
public static class Log
{
    public static ILogSink Sink { get; set; } = new ConsoleLogSink();

    public static void Info(string line) => Sink.Write(LogLevel.Info, line);

    public static void Warning(string line) => Sink.Write(LogLevel.Warning, line);

    public static void Error(string line) => Sink.Write(LogLevel.Error, line);
}

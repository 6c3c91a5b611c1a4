using Mudworks.Engine;
using Serilog;
using Serilog.Events;
using Serilog.Sinks.SystemConsole.Themes;

namespace Mudworks.Desktop;

/// <summary>The engine's log lines, written as they are through Serilog.</summary>
public sealed class SerilogLogSink(ILogger logger) : ILogSink
{
    public void Write(LogLevel level, string line) =>
        logger.Write(level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        }, "{Line:l}", line);

    /// <summary>Console and a daily rolling file in the data directory, each line just the message, uncoloured.</summary>
    public static Serilog.Core.Logger CreateLogger(string dataDirectory) =>
        new LoggerConfiguration()
            .MinimumLevel.Information()
            .WriteTo.Console(outputTemplate: "{Message:l}{NewLine}", standardErrorFromLevel: LogEventLevel.Error,
                theme: ConsoleTheme.None)
            .WriteTo.File(Path.Combine(dataDirectory, "logs", "mudworks-.log"), outputTemplate: "{Message:l}{NewLine}",
                rollingInterval: RollingInterval.Day, retainedFileCountLimit: 7)
            .CreateLogger();
}

using Mudworks.Engine;
using Serilog;
using Serilog.Events;
using Serilog.Sinks.SystemConsole.Themes;

namespace Mudworks.Desktop;

/// <summary>
/// The engine's log lines, written as they are through Serilog. Making the logger and writing its first line took about
/// 80 ms of start-up (most of it compiling Serilog's own code) before the window could open, so the logger is made on a
/// worker: lines logged before it is ready wait, in order, and go out as soon as it is; disposing writes any still
/// waiting before it closes the logger.
/// </summary>
public sealed class SerilogLogSink : ILogSink, IDisposable
{
    private readonly Task<Serilog.Core.Logger> _logger;
    private readonly Lock _gate = new();
    private List<(LogLevel Level, string Line)>? _waiting = new();

    public SerilogLogSink(string dataDirectory)
    {
        _logger = Task.Run(() => CreateLogger(dataDirectory));
        _logger.ContinueWith(_ => WriteWaiting());
    }

    public void Write(LogLevel level, string line)
    {
        lock (_gate)
        {
            if (_waiting != null)
            {
                _waiting.Add((level, line));
                return;
            }
        }
        Emit(level, line);
    }

    public void Dispose()
    {
        Task.WaitAny(_logger);
        WriteWaiting();
        // Rethrows what stopped the logger from being made, as making it on the caller's thread did.
        _logger.GetAwaiter().GetResult().Dispose();
    }

    private void WriteWaiting()
    {
        lock (_gate)
        {
            if (_waiting == null)
                return;
            foreach (var (level, line) in _waiting)
                Emit(level, line);
            _waiting = null;
        }
    }

    // A logger that could not be made still leaves the lines on the console, not waiting forever.
    private void Emit(LogLevel level, string line)
    {
        if (_logger.IsCompletedSuccessfully)
            Emit(_logger.Result, level, line);
        else
            Console.Error.WriteLine(line);
    }

    private static void Emit(ILogger logger, LogLevel level, string line) =>
        logger.Write(level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        }, "{Line:l}", line);

    /// <summary>Console and a daily rolling file in the data directory, each line just the message, uncoloured.</summary>
    private static Serilog.Core.Logger CreateLogger(string dataDirectory) =>
        new LoggerConfiguration()
            .MinimumLevel.Information()
            .WriteTo.Console(outputTemplate: "{Message:l}{NewLine}", standardErrorFromLevel: LogEventLevel.Error,
                theme: ConsoleTheme.None)
            .WriteTo.File(Path.Combine(dataDirectory, "logs", "mudworks-.log"), outputTemplate: "{Message:l}{NewLine}",
                rollingInterval: RollingInterval.Day, retainedFileCountLimit: 7)
            .CreateLogger();
}

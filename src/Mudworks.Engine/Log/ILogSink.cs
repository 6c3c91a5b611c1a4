namespace Mudworks.Engine;

/// <summary>Where log lines go: Serilog in the desktop app, a capture in tests.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}

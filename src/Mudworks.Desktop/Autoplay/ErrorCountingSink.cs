using Mudworks.Engine;

namespace Mudworks.Desktop;

/// <summary>Passes every line on and counts the error lines, so a long run can say when they started.</summary>
public sealed class ErrorCountingSink(ILogSink inner) : ILogSink
{
    public ILogSink Inner => inner;

    public int Errors { get; private set; }

    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
            Errors++;
        inner.Write(level, line);
    }
}

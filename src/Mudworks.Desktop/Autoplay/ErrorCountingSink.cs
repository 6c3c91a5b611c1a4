using Mudworks.Engine;

namespace Mudworks.Desktop;

/// <summary>Passes every line on and counts the error lines, so a long run can say when they started.</summary>
public sealed class ErrorCountingSink(ILogSink inner) : ILogSink
{
    public ILogSink Inner => inner;

    private int _errors;

    // Workers log too (the set-up while the window opens).
    public int Errors => Volatile.Read(ref _errors);

    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
            Interlocked.Increment(ref _errors);
        inner.Write(level, line);
    }
}

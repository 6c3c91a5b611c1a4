/*
 * Appends each line with its level to an in-memory list that grows until Clear.
 */
namespace Mudworks.Engine;

/// <summary>Keeps every line so tests can assert on what was logged.</summary>
public sealed class CapturingLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Line)> _entries = new();

    /// <summary>
    /// A live view, not a copy: later writes and Clear show through it.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Line)> Entries => _entries;

    public IEnumerable<string> Lines => _entries.Select(e => e.Line);

    /// <summary>
    /// Filtered afresh on each enumeration.
    /// </summary>
    public IEnumerable<string> Errors => _entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Line);

    public void Write(LogLevel level, string line) => _entries.Add((level, line));

    public void Clear() => _entries.Clear();
}

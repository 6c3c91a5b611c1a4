namespace Mudworks.Engine;

/// <summary>
/// Writes made between <see cref="IPreferenceStore.BeginBatch"/> and <see cref="Commit"/> reach the save together or
/// not at all: disposing the batch without committing it (a write threw, say) drops them. A batch begun inside
/// another joins it; only the outermost one commits, and none of it when an inner one was dropped.
/// </summary>
public sealed class PreferenceBatch : IDisposable
{
    private readonly Action<bool> _end;
    private bool _ended;

    /// <param name="end">Called once, with true on commit and false when disposed uncommitted.</param>
    public PreferenceBatch(Action<bool> end) => _end = end;

    public void Commit() => End(true);

    public void Dispose() => End(false);

    private void End(bool commit)
    {
        if (_ended)
            return;
        _ended = true;
        _end(commit);
    }
}

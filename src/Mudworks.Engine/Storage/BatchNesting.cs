namespace Mudworks.Engine;

/// <summary>Counts nested batches of a store: the outermost begins and ends the store's own transaction.</summary>
internal sealed class BatchNesting
{
    private readonly Action _begin;
    private readonly Action<bool> _finish;
    private readonly Action<bool> _end;
    private int _depth;
    private bool _dropped;

    /// <param name="begin">Opens the transaction.</param>
    /// <param name="finish">Commits it (true) or rolls it back (false).</param>
    public BatchNesting(Action begin, Action<bool> finish)
    {
        _begin = begin;
        _finish = finish;
        _end = End;
    }

    public bool Active => _depth > 0;

    public PreferenceBatch Begin()
    {
        if (_depth == 0)
        {
            _begin();
            _dropped = false;
        }
        _depth++;
        return new PreferenceBatch(_end);
    }

    private void End(bool commit)
    {
        _dropped |= !commit;
        if (--_depth == 0)
            _finish(!_dropped);
    }
}

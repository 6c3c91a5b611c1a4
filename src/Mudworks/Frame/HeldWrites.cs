using System.Data.Common;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Save writes that have not reached the store: those of an open batch, written together at its commit, and those
/// the store refused, written again together by <see cref="Retry"/>. While any write is refused, later ones wait
/// with it, so the save never holds a newer value beside an older one it belongs with (the gold and the coin store).
/// </summary>
internal sealed class HeldWrites
{
    private readonly Dictionary<string, object> _batch = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _refused = new(StringComparer.Ordinal);
    private readonly Func<IPreferenceStore> _store;
    private readonly Action<bool> _endBatch;
    private int _depth;
    private bool _dropped;

    public HeldWrites(Func<IPreferenceStore> store)
    {
        _store = store;
        _endBatch = EndBatch;
    }

    /// <summary>Writes go here rather than to the store: a batch is open, or the store refuses writes.</summary>
    public bool Active => _depth > 0 || _refused.Count > 0;

    public bool Refused => _refused.Count > 0;

    /// <summary>What the store would refuse to write, or to open, without the game being at fault.</summary>
    public static bool IsRefusal(Exception e) => e is DbException or IOException;

    public bool TryGet(string key, out object? value) =>
        _batch.TryGetValue(key, out value) || _refused.TryGetValue(key, out value);

    public void Hold(string key, object value)
    {
        if (_depth > 0)
            _batch[key] = value;
        else
            _refused[key] = value;
    }

    /// <summary>The store refused this write, the first since the save last took them all: it is held until a retry.</summary>
    public void Refuse(string key, object value, Exception e)
    {
        _refused[key] = value;
        Report(key, e);
    }

    public PreferenceBatch BeginBatch()
    {
        if (_depth++ == 0)
            _dropped = false;
        return new PreferenceBatch(_endBatch);
    }

    public void Retry()
    {
        if (_refused.Count == 0)
            return;
        try
        {
            WriteTogether(_store(), _refused);
        }
        catch (Exception e) when (IsRefusal(e))
        {
            // Reported once when the first write was refused; the next save tries again.
            return;
        }
        _refused.Clear();
        Log.Info("The save takes writes again: the progress held in memory is saved");
        Send.SendMsg(SendType.SaveRefusedChange);
    }

    public void Clear()
    {
        _batch.Clear();
        _refused.Clear();
        _depth = 0;
    }

    private void EndBatch(bool commit)
    {
        _dropped |= !commit;
        if (--_depth > 0)
            return;
        if (!_dropped)
            Commit();
        _batch.Clear();
    }

    private void Commit()
    {
        if (_refused.Count > 0)
        {
            foreach (var (key, value) in _batch)
                _refused[key] = value;
            return;
        }
        try
        {
            WriteTogether(_store(), _batch);
        }
        catch (Exception e) when (IsRefusal(e))
        {
            foreach (var (key, value) in _batch)
                _refused[key] = value;
            Report(string.Join(", ", _batch.Keys), e);
        }
    }

    // Only the first refusal is reported: from then on every write is held, until a retry gets them all in.
    private static void Report(string keys, Exception e)
    {
        Log.Error("The save refused a write of " + keys + " (" + e.Message + "); progress is kept in memory and every autosave tries again");
        Send.SendMsg(SendType.SaveRefusedChange);
    }

    private static void WriteTogether(IPreferenceStore store, Dictionary<string, object> writes)
    {
        using var batch = store.BeginBatch();
        foreach (var (key, value) in writes)
        {
            switch (value)
            {
                case int i:
                    store.SetInt(key, i);
                    break;
                case float f:
                    store.SetFloat(key, f);
                    break;
                default:
                    store.SetString(key, (string)value);
                    break;
            }
        }
        batch.Commit();
    }
}

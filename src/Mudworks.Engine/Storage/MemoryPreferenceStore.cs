/*
 * Values sit boxed in one dictionary, and a getter returns its default unless the stored type
 * matches exactly. Setters and deletes change that dictionary at once, so reads inside a batch see
 * them; each first passes the key to Remember, which saves the old value while a batch is open.
 * When the outermost batch ends, Finish keeps the changes or puts the saved values back.
 */
namespace Mudworks.Engine;

/// <summary>Preferences held in memory, for tests and throwaway runs.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    // The counts and levels a game writes while it plays, boxed once: writing them again allocates nothing.
    private const int SmallIntCount = 1024;
    private static readonly object[] SmallInts = BoxSmallInts();

    // While a batch is open: each key's value from before it (null = absent), to put back if it is dropped.
    private readonly Dictionary<string, object?> _before = new(StringComparer.Ordinal);
    private readonly BatchNesting _batches;

    public MemoryPreferenceStore() => _batches = new BatchNesting(_before.Clear, Finish);

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    /// <summary>
    /// Boxes for 0 to 1023 are shared; 1024 or -1 gets a new box on each write.
    /// </summary>
    public void SetInt(string key, int value) => Write(key, value is >= 0 and < SmallIntCount ? SmallInts[value] : value);

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public void SetFloat(string key, float value) => Write(key, value);

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value)
    {
        // A stored null would look like an absent key to Finish, which would then remove it on
        // rollback.
        ArgumentNullException.ThrowIfNull(value);
        Write(key, value);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        Remember(key);
        _values.Remove(key);
    }

    public void DeleteAll()
    {
        // Remember changes only _before, so enumerating _values here stays valid.
        foreach (var key in _values.Keys)
            Remember(key);
        _values.Clear();
    }

    public PreferenceBatch BeginBatch() => _batches.Begin();

    public void Dispose() { }

    private void Write(string key, object value)
    {
        Remember(key);
        _values[key] = value;
    }

    /// <summary>
    /// Must run before the change. Only the first call per key in a batch records: with 5 stored,
    /// writing 7 then 9 leaves 5 in _before, and a drop restores 5.
    /// </summary>
    private void Remember(string key)
    {
        if (_batches.Active && !_before.ContainsKey(key))
            _before[key] = _values.GetValueOrDefault(key);
    }

    private static object[] BoxSmallInts()
    {
        var boxes = new object[SmallIntCount];
        for (var i = 0; i < boxes.Length; i++)
            boxes[i] = i;
        return boxes;
    }

    private void Finish(bool commit)
    {
        if (!commit)
        {
            foreach (var (key, value) in _before)
            {
                if (value == null)
                    _values.Remove(key);
                else
                    _values[key] = value;
            }
        }
        _before.Clear();
    }
}

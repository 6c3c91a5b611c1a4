using Mudworks.Engine;

namespace Mudworks.Tests.Support;

/// <summary>A store in memory whose writes of one key throw once armed: a kill between two writes, or a full disk.</summary>
internal sealed class FailingStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner;

    /// <summary>Over <paramref name="save"/>, or an empty store.</summary>
    public FailingStore(MemoryPreferenceStore? save = null) => _inner = save ?? new MemoryPreferenceStore();

    /// <summary>Writes of this key throw while it is set.</summary>
    public string? FailingKey { get; set; }

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Check(key);
        _inner.SetInt(key, value);
    }

    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value)
    {
        Check(key);
        _inner.SetFloat(key, value);
    }

    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        Check(key);
        _inner.SetString(key, value);
    }

    public bool HasKey(string key) => _inner.HasKey(key);

    public void DeleteKey(string key)
    {
        Check(key);
        _inner.DeleteKey(key);
    }

    public void DeleteAll() => _inner.DeleteAll();

    public PreferenceBatch BeginBatch() => _inner.BeginBatch();

    public void Dispose() => _inner.Dispose();

    private void Check(string key)
    {
        if (key == FailingKey)
            throw new IOException("disk I/O error writing " + key);
    }
}

using Mudworks.Engine;

namespace Mudworks.Tests.Reliability;

/// <summary>A store in memory that notes every key the game reads and the type it reads it as.</summary>
internal sealed class ReadKeys : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner = new();

    /// <summary>Each key read, by the type asked for: "int", "float" or "string".</summary>
    public Dictionary<string, string> Types { get; } = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0)
    {
        Types.TryAdd(key, "int");
        return _inner.GetInt(key, defaultValue);
    }

    public void SetInt(string key, int value) => _inner.SetInt(key, value);

    public float GetFloat(string key, float defaultValue = 0f)
    {
        Types.TryAdd(key, "float");
        return _inner.GetFloat(key, defaultValue);
    }

    public void SetFloat(string key, float value) => _inner.SetFloat(key, value);

    public string GetString(string key, string defaultValue = "")
    {
        Types.TryAdd(key, "string");
        return _inner.GetString(key, defaultValue);
    }

    public void SetString(string key, string value) => _inner.SetString(key, value);

    public bool HasKey(string key) => _inner.HasKey(key);

    public void DeleteKey(string key) => _inner.DeleteKey(key);

    public void DeleteAll() => _inner.DeleteAll();

    public PreferenceBatch BeginBatch() => _inner.BeginBatch();

    public void Dispose() => _inner.Dispose();
}

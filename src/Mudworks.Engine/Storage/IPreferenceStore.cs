namespace Mudworks.Engine;

/// <summary>
/// The persistent key-value store behind the game's saves. Keys are case-sensitive; reads see writes at once.
/// A key holds one value of one type: reading it as another type, or reading an absent key, yields the default.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Groups the writes that follow into one commit: <c>using var batch = store.BeginBatch(); ...; batch.Commit();</c></summary>
    PreferenceBatch BeginBatch();
}

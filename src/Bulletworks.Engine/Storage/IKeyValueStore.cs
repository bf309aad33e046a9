namespace Bulletworks.Engine.Storage;

/// <summary>
/// A small persistent store of integers, floats and texts by key. Reading never throws: a missing key or a
/// value of another kind gives the default.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes pending changes to durable storage (a no-op for memory stores).</summary>
    void Save();
}

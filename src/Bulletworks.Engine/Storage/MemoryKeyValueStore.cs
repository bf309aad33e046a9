/*
 * Holds typed values in a dictionary and reports changes through an overridable hook. The setters
 * go through Set, which stores the value and then calls Changed; deletions call the same hook,
 * which is how FileKeyValueStore learns that its file is out of date. Getters compare the stored
 * kind and never convert, so after SetInt("x", 2) GetFloat("x") still gives its default.
 */
namespace Bulletworks.Engine.Storage;

/// <summary>A key-value store held in memory; what tests use, and the base of the file-backed store.</summary>
public class MemoryKeyValueStore : IKeyValueStore
{
    protected Dictionary<string, StoredValue> Values { get; } = new(StringComparer.Ordinal);

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v.Kind == StoredKind.String ? v.Text ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, new StoredValue(StoredKind.Int, value, 0, null));

    public void SetFloat(string key, float value) => Set(key, new StoredValue(StoredKind.Float, 0, value, null));

    /// <summary>
    /// A null text is stored as an empty one, so the key exists afterwards and GetString returns
    /// that text instead of the caller's default.
    /// </summary>
    public void SetString(string key, string value) => Set(key, new StoredValue(StoredKind.String, 0, 0, value ?? string.Empty));

    public void DeleteKey(string key)
    {
        // Removing an absent key changes nothing, so a durable store is not made dirty by it.
        if (Values.Remove(key))
        {
            Changed();
        }
    }

    public void DeleteAll()
    {
        Values.Clear();
        Changed();
    }

    public virtual void Save()
    {
    }

    /// <summary>Called after every change; a durable store marks itself dirty here.</summary>
    protected virtual void Changed()
    {
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Values[key] = value;
        Changed();
    }
}

public enum StoredKind
{
    Int,
    Float,
    String,
}

public readonly record struct StoredValue(StoredKind Kind, int Int, float Float, string? Text);

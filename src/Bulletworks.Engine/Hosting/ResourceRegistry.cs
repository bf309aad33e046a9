using Bulletworks.Engine.Diagnostics;

namespace Bulletworks.Engine.Hosting;

/// <summary>
/// Assets by path ("Icons/Rewards/gold", "Prefabs/Drops/Gold"): entity templates, sprites, clips. The game
/// registers what it builds in code; the desktop layer supplies pictures and meshes for the paths it draws.
/// A missing path answers null and is logged once, never thrown.
/// </summary>
public sealed class ResourceRegistry(Log log)
{
    private readonly Dictionary<string, object> items = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public IEnumerable<string> Paths => items.Keys;

    public void Register(string path, object asset) => items[path] = asset;

    public bool Contains(string path) => items.ContainsKey(path);

    public T? Load<T>(string path)
        where T : class
    {
        if (items.TryGetValue(path, out var asset) && asset is T typed)
        {
            return typed;
        }

        if (reported.Add(path))
        {
            log.Warning($"Resource not found: {path} ({typeof(T).Name})");
        }

        return null;
    }
}

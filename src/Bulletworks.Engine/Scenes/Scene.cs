using System.Numerics;

namespace Bulletworks.Engine.Scenes;

/// <summary>
/// A loaded scene: an ordered list of root entities. The host keeps one active scene and one persistent
/// scene for entities that survive loads.
/// </summary>
public sealed class Scene
{
    private readonly List<Entity> roots = [];

    internal Scene(World world, string name, int buildIndex)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
    }

    public World World { get; }

    public string Name { get; }

    /// <summary>The index the scene was registered under; −1 for the persistent scene.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<Entity> Roots => roots;

    /// <summary>
    /// Creates an entity under <paramref name="parent"/> (or as a root). While a scene or template is being
    /// built, creation hooks wait until the build is complete.
    /// </summary>
    public Entity CreateEntity(string name, Entity? parent = null)
    {
        var e = new Entity(name, parent?.Scene ?? this);
        if (parent != null)
        {
            e.Scene.AddRoot(e);
            e.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            AddRoot(e);
        }

        return e;
    }

    /// <summary>Builds a copy of <paramref name="template"/> under <paramref name="parent"/> and runs its creation hooks.</summary>
    public Entity Spawn(EntityTemplate template, Entity? parent = null) => World.Spawn(this, template, parent, null, null);

    public Entity Spawn(EntityTemplate template, Vector3 position, Quaternion rotation, Entity? parent = null) =>
        World.Spawn(this, template, parent, position, rotation);

    /// <summary>Destroys the entity and its subtree; during a frame the teardown happens after LateUpdate.</summary>
    public void Destroy(Entity entity) => World.Destroy(entity);

    public void Destroy(Entity entity, float delay) =>
        World.Host.Scheduler.Invoke(() => World.Destroy(entity), delay, null, "destroy");

    public void Destroy(Component component) => World.Destroy(component);

    /// <summary>Finds an entity by a slash-separated path starting at a root name ("Canvas/Shop/Buy").</summary>
    public Entity? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != rootName || root.IsDestroyed)
            {
                continue;
            }

            var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public IEnumerable<Entity> AllEntities() => roots.ToArray().SelectMany(r => r.SelfAndDescendants());

    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in roots)
        {
            if (root.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list;
    }

    /// <summary>The same search into <paramref name="into"/> (emptied first), for a caller that searches often.</summary>
    public void FindObjectsOfType<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        foreach (var root in roots)
        {
            root.GetComponentsInChildren(into, includeInactive, clear: false);
        }
    }

    public IEnumerable<Entity> FindWithTag(string tag) => AllEntities().Where(e => e.Tag == tag && e.ActiveInHierarchy);

    public override string ToString() => $"Scene({BuildIndex}: {Name})";

    internal void AddRoot(Entity e)
    {
        if (!roots.Contains(e))
        {
            roots.Add(e);
        }
    }

    internal void RemoveRoot(Entity e) => roots.Remove(e);

    internal int RootIndexOf(Entity e) => roots.IndexOf(e);

    internal void SetRootIndex(Entity e, int index)
    {
        if (roots.Remove(e))
        {
            roots.Insert(Math.Clamp(index, 0, roots.Count), e);
        }
    }
}

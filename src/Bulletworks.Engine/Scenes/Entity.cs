namespace Bulletworks.Engine.Scenes;

/// <summary>
/// A node of the scene: a name, a tag, a physics/render layer (0–31), an active flag, a parent and
/// ordered children, a <see cref="Transform"/> and components. Created through <see cref="Scene.CreateEntity"/>
/// or by spawning an <see cref="EntityTemplate"/>.
/// </summary>
public sealed partial class Entity
{
    private readonly List<Entity> children = [];
    private readonly List<Component> components = [];
    private int layer;
    private bool activeInHierarchy = true;
    private bool isDestroyed;

    internal Entity(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0 to 31.");
    }

    public Transform Transform { get; }

    /// <summary>The layout root on this entity, if any (see <see cref="ILayoutRoot"/>).</summary>
    internal ILayoutRoot? LayoutRoot { get; private set; }

    /// <summary>True once a UI rectangle sits on this entity: its moves and changes matter to a layout.</summary>
    internal bool InLayout { get; set; }

    public Scene Scene { get; internal set; }

    public World World => Scene.World;

    public Entity? Parent { get; private set; }

    public IReadOnlyList<Entity> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The entity's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and every ancestor active (kept up to date on every change, not walked).</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>True once the entity has been torn down; a destroyed entity must not be used.</summary>
    public bool IsDestroyed
    {
        get => isDestroyed;
        internal set
        {
            isDestroyed = value;
            RefreshActiveInHierarchy();
        }
    }

    /// <summary>True from the moment <see cref="Scene.Destroy(Entity)"/> was called until the teardown.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Alive: neither destroyed nor about to be.</summary>
    public bool IsAlive => !IsDestroyed && !IsDestroyPending;

    /// <summary>The template this entity was spawned from, if any.</summary>
    public EntityTemplate? Template { get; internal set; }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Scene.RootIndexOf(this);

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds a component made by the caller (for components whose fields are set before creation hooks).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        Attach(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyPendingSelf)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T RequireComponent<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"Entity '{Name}' has no {typeof(T).Name}.");

    public IEnumerable<T> GetComponents<T>()
        where T : class =>
        components.Where(c => !c.IsDestroyPendingSelf).OfType<T>();

    /// <summary>First matching component on this entity or a descendant (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The same search into <paramref name="into"/>, emptied first unless <paramref name="clear"/> is false.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false, bool clear = true)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(into);
        if (clear)
        {
            into.Clear();
        }

        CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var e = this; e != null; e = e.Parent)
        {
            if (e.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of child names ("Panel/Buy").</summary>
    public Entity? Find(string path)
    {
        var e = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            e = e.children.FirstOrDefault(c => c.Name == part && !c.IsDestroyed);
            if (e == null)
            {
                return null;
            }
        }

        return e;
    }

    /// <summary>Finds the first descendant with the name at any depth.</summary>
    public Entity? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && !child.IsDestroyed)
            {
                return child;
            }

            if (child.FindDeep(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The path of names from the scene root ("Canvas/TopPanel/Gold").</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    public IEnumerable<Entity> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children.ToArray())
        {
            foreach (var e in child.SelfAndDescendants())
            {
                yield return e;
            }
        }
    }

    public override string ToString() => $"Entity({Name})";

    private void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        // A plain walk (the same order as GetComponents): this runs over whole trees, often.
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].IsDestroyPendingSelf && components[i] is T match)
            {
                list.Add(match);
            }
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].CollectInChildren(list, includeInactive);
        }
    }
}

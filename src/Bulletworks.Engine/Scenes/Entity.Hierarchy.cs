namespace Bulletworks.Engine.Scenes;

public sealed partial class Entity
{
    /// <summary>
    /// Activates or deactivates the entity. Components whose active-in-hierarchy state changes get their
    /// creation hook (first activation), <c>OnEnable</c> or <c>OnDisable</c>, in creation order.
    /// </summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed)
        {
            return;
        }

        var before = ActiveInHierarchy;
        ActiveSelf = value;
        RefreshActiveInHierarchy();
        MarkLayoutDirty();
        if (before != ActiveInHierarchy)
        {
            World.OnHierarchyActiveChanged(this, ActiveInHierarchy);
        }
    }

    /// <summary>
    /// Moves the entity under a new parent (null: a root of its scene). With <paramref name="worldPositionStays"/>
    /// the world position and rotation are kept.
    /// </summary>
    public void SetParent(Entity? parent, bool worldPositionStays = true)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");
            }
        }

        var position = Transform.Position;
        var rotation = Transform.Rotation;
        var before = ActiveInHierarchy;
        MarkLayoutDirty();

        if (Parent != null)
        {
            Parent.children.Remove(this);
        }
        else
        {
            Scene.RemoveRoot(this);
        }

        Parent = parent;
        Transform.MarkWorldStale();
        RefreshActiveInHierarchy();
        MarkLayoutDirty();
        if (parent != null)
        {
            parent.children.Add(this);
            MoveToScene(parent.Scene);
        }
        else
        {
            Scene.AddRoot(this);
        }

        if (worldPositionStays)
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
        }

        if (before != ActiveInHierarchy)
        {
            World.OnHierarchyActiveChanged(this, ActiveInHierarchy);
        }
    }

    /// <summary>Moves the entity among its siblings (UI draws later siblings on top).</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children;
        if (list == null)
        {
            Scene.SetRootIndex(this, index);
            return;
        }

        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        MarkLayoutDirty();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Keeps this root entity (and its subtree) alive when another scene is loaded.</summary>
    public void DontDestroyOnLoad()
    {
        if (Parent != null)
        {
            SetParent(null);
        }

        Scene.RemoveRoot(this);
        MoveToScene(World.PersistentScene);
        Scene.AddRoot(this);
    }

    // Brings the cached active-in-hierarchy flag of this entity and its subtree up to date after a change of
    // its own flag, its parent or its teardown; a subtree whose root keeps its state is left as it is.
    internal void RefreshActiveInHierarchy()
    {
        var now = ActiveSelf && !isDestroyed && (Parent == null || Parent.activeInHierarchy);
        if (now == activeInHierarchy)
        {
            return;
        }

        activeInHierarchy = now;
        for (var i = 0; i < components.Count; i++)
        {
            World.RefreshRunLists(components[i]);
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshActiveInHierarchy();
        }
    }

    internal void MoveToScene(Scene scene)
    {
        foreach (var e in SelfAndDescendants())
        {
            e.Scene = scene;
        }
    }

    internal void DetachForDestroy()
    {
        MarkLayoutDirty();
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent = null;
            Transform.MarkWorldStale();
        }
        else
        {
            Scene.RemoveRoot(this);
        }
    }

    internal void Attach(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed entity '{Name}'.");
        }

        component.Bind(this);
        components.Add(component);
        if (component is ILayoutRoot root)
        {
            LayoutRoot ??= root;
        }

        MarkLayoutDirty();
        World.Register(component);
    }

    internal void RemoveComponent(Component component)
    {
        MarkLayoutDirty();
        components.Remove(component);
        if (ReferenceEquals(LayoutRoot, component))
        {
            LayoutRoot = null;
            foreach (var c in components)
            {
                if (c is ILayoutRoot other)
                {
                    LayoutRoot = other;
                    break;
                }
            }
        }
    }

    /// <summary>Tells every layout root at or above this entity that its layout must run again.</summary>
    public void MarkLayoutDirty()
    {
        for (var e = this; e != null; e = e.Parent)
        {
            e.LayoutRoot?.InvalidateLayout();
        }
    }
}

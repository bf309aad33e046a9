using System.Numerics;
using Bulletworks.Engine.Hosting;

namespace Bulletworks.Engine.Scenes;

/// <summary>
/// Everything alive in a host: the active scene, the persistent scene and the component registry that
/// drives the lifecycle described on <see cref="Component"/>.
/// </summary>
public sealed partial class World
{
    private readonly List<Component> addedDuringFrame = [];
    private readonly List<Component> startQueue = [];
    private readonly List<Component> startBatch = [];
    private readonly List<Entity> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private readonly List<Component> all = [];
    private long nextCreationIndex;
    private int buildDepth;
    private bool removedSinceCompact;

    internal World(GameHost host)
    {
        Host = host;
        PersistentScene = new Scene(this, "DontDestroyOnLoad", -1) { IsLoaded = true };
        ActiveScene = new Scene(this, "Empty", -1) { IsLoaded = true };
    }

    public GameHost Host { get; }

    public Scene ActiveScene { get; internal set; }

    public Scene PersistentScene { get; }

    /// <summary>True between the start and the end of a host frame.</summary>
    public bool InFrame { get; internal set; }

    /// <summary>Number of live components (all scenes).</summary>
    public int ComponentCount => all.Count;

    public IEnumerable<Scene> LoadedScenes => [ActiveScene, PersistentScene];

    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class =>
        ActiveScene.FindObjectOfType<T>(includeInactive) ?? PersistentScene.FindObjectOfType<T>(includeInactive);

    public List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var list = ActiveScene.FindObjectsOfType<T>(includeInactive);
        list.AddRange(PersistentScene.FindObjectsOfType<T>(includeInactive));
        return list;
    }

    /// <summary>Finds by path in the active scene, then in the persistent scene.</summary>
    public Entity? Find(string path) => ActiveScene.Find(path) ?? PersistentScene.Find(path);

    /// <summary>
    /// Runs <paramref name="build"/> with creation hooks held back, then awakens everything that was created
    /// active, in creation order. Scene loading and template spawning both go through here.
    /// </summary>
    public void Build(Action build)
    {
        var first = nextCreationIndex;
        buildDepth++;
        try
        {
            build();
        }
        finally
        {
            buildDepth--;
        }

        if (buildDepth == 0)
        {
            AwakenCreatedSince(first);
        }
    }

    internal Entity Spawn(Scene scene, EntityTemplate template, Entity? parent, Vector3? position, Quaternion? rotation)
    {
        Entity? root = null;
        Build(() =>
        {
            root = scene.CreateEntity(template.Name, parent);
            root.Template = template;
            template.Build(root);
            if (position is { } p)
            {
                root.Transform.Position = p;
            }

            if (rotation is { } r)
            {
                root.Transform.Rotation = r;
            }
        });
        return root!;
    }

    internal void Register(Component component)
    {
        component.CreationIndex = nextCreationIndex++;
        all.Add(component);
        if (component.HasUpdate || component.HasLateUpdate)
        {
            if (InFrame)
            {
                addedDuringFrame.Add(component);
            }
            else
            {
                Enlist(component);
            }
        }

        if (buildDepth == 0 && component.Entity.ActiveInHierarchy)
        {
            Awaken(component);
        }
    }

    internal void QueueStart(Component component) => startQueue.Add(component);

    internal void OnHierarchyActiveChanged(Entity root, bool active)
    {
        if (buildDepth > 0 && active)
        {
            // Hooks of a tree under construction run when the build completes.
            return;
        }

        Propagate(root, root, active);
    }

    // Walks the subtree whose active-in-hierarchy state changed, without allocating: pooled copies are
    // activated and deactivated many times a second. A child inactive by itself keeps its whole subtree out.
    private void Propagate(Entity e, Entity root, bool active)
    {
        if ((e != root && !e.ActiveSelf) || (active && !e.ActiveInHierarchy))
        {
            return;
        }

        var components = e.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            if (active)
            {
                Awaken(c);
            }
            else
            {
                Host.Scheduler.StopCoroutines(c);
                if (c.EnableCalled)
                {
                    c.CallDisable();
                }
            }
        }

        if (!active)
        {
            Host.Physics.OnEntityDeactivated(e);
        }

        var children = e.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Propagate(children[i], root, active);
        }
    }

    private void Awaken(Component c)
    {
        if (c.IsDestroyed || !c.Entity.ActiveInHierarchy)
        {
            return;
        }

        c.CallAwake();
        if (c.Enabled && !c.EnableCalled && c.Entity.ActiveInHierarchy && !c.IsDestroyed)
        {
            c.CallEnable();
        }
    }

    private void AwakenCreatedSince(long firstIndex)
    {
        // Components were appended in creation order, so the tail of the registry is exactly this build.
        var start = all.Count;
        while (start > 0 && all[start - 1].CreationIndex >= firstIndex)
        {
            start--;
        }

        var created = all.GetRange(start, all.Count - start);
        foreach (var c in created)
        {
            Awaken(c);
        }
    }

    private void Enlist(Component c)
    {
        c.Enlisted = true;
        RefreshRunLists(c);
    }
}

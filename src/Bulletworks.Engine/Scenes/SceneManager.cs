using Bulletworks.Engine.Hosting;

namespace Bulletworks.Engine.Scenes;

/// <summary>A scene the game can load: its build index, its name and the code that builds it.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<Scene> Build);

/// <summary>
/// Loads scenes by build index, synchronously or asynchronously. Loading replaces the active scene; roots
/// marked with <see cref="Entity.DontDestroyOnLoad"/> live in the persistent scene and survive. A load asked
/// for during a frame happens between frames.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<int, SceneDefinition> definitions = [];
    private readonly GameHost host;
    private SceneLoadOperation? pending;

    internal SceneManager(GameHost host) => this.host = host;

    public Scene ActiveScene => host.World.ActiveScene;

    /// <summary>Raised after a scene has been built and its creation hooks have run.</summary>
    public SafeEvent<Scene> SceneLoaded { get; } = new();

    public int SceneCount => definitions.Count;

    /// <summary>Frames an asynchronous load spends "loading" before it activates (progress steps up meanwhile).</summary>
    public int AsyncLoadFrames { get; set; } = 4;

    public bool IsLoading => pending != null;

    public void Register(SceneDefinition definition) => definitions[definition.BuildIndex] = definition;

    public void Register(int buildIndex, string name, Action<Scene> build) => Register(new SceneDefinition(buildIndex, name, build));

    public bool IsValid(int buildIndex) => definitions.ContainsKey(buildIndex);

    /// <summary>Loads a scene now (between frames when called during one). Returns false for an unknown index.</summary>
    public bool LoadScene(int buildIndex)
    {
        if (!definitions.TryGetValue(buildIndex, out var def))
        {
            host.Log.Error($"Scene with build index {buildIndex} cannot be loaded: it is not registered.");
            return false;
        }

        if (host.World.InFrame)
        {
            var op = new SceneLoadOperation(def, 0);
            op.Activate();
            pending = op;
        }
        else
        {
            Activate(def);
        }

        return true;
    }

    /// <summary>
    /// Starts an asynchronous load. The returned operation reports progress for a few frames, then the scene
    /// replaces the active one between frames. Returns an operation already failed for an unknown index.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        if (!definitions.TryGetValue(buildIndex, out var def))
        {
            host.Log.Error($"Scene with build index {buildIndex} cannot be loaded: it is not registered.");
            return SceneLoadOperation.Failed(buildIndex);
        }

        if (pending != null)
        {
            host.Log.Warning($"A scene load is already running; the load of scene {buildIndex} waits for it to finish.");
        }

        var op = new SceneLoadOperation(def, Math.Max(1, AsyncLoadFrames));
        if (pending == null)
        {
            pending = op;
        }
        else
        {
            queued.Enqueue(op);
        }

        return op;
    }

    private readonly Queue<SceneLoadOperation> queued = new();

    /// <summary>Called by the host between frames.</summary>
    internal void EndFrame()
    {
        if (pending == null)
        {
            return;
        }

        if (pending.Tick())
        {
            var op = pending;
            pending = queued.Count > 0 ? queued.Dequeue() : null;
            Activate(op.Definition);
            op.Complete();
        }
    }

    private void Activate(SceneDefinition def)
    {
        var world = host.World;
        var old = world.ActiveScene;
        old.IsLoaded = false;
        world.TearDownScene(old);

        var scene = new Scene(world, def.Name, def.BuildIndex);
        world.ActiveScene = scene;
        world.Build(() => def.Build(scene));
        scene.IsLoaded = true;
        SceneLoaded.Invoke(scene, host.Log);
    }
}

/// <summary>An asynchronous scene load: progress from 0 to 1, done once the scene is active.</summary>
public sealed class SceneLoadOperation
{
    private readonly int frames;
    private int elapsed;

    internal SceneLoadOperation(SceneDefinition definition, int frames)
    {
        Definition = definition;
        this.frames = frames;
    }

    private SceneLoadOperation(int buildIndex)
    {
        Definition = new SceneDefinition(buildIndex, "(missing)", _ => { });
        HasFailed = true;
        IsDone = true;
    }

    internal SceneDefinition Definition { get; }

    public int BuildIndex => Definition.BuildIndex;

    /// <summary>0 to 0.9 while loading, 1 when done.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>True when the scene index was invalid; such an operation is done at once and loads nothing.</summary>
    public bool HasFailed { get; }

    /// <summary>Raised once when the scene has become active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal static SceneLoadOperation Failed(int buildIndex) => new(buildIndex);

    internal void Activate() => elapsed = frames;

    /// <summary>Advances the load by one frame; true when it is time to activate the scene.</summary>
    internal bool Tick()
    {
        if (elapsed >= frames)
        {
            return true;
        }

        elapsed++;
        Progress = 0.9f * elapsed / frames;
        return false;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}

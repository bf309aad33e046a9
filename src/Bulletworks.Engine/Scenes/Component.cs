using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Timing;

namespace Bulletworks.Engine.Scenes;

/// <summary>
/// Behaviour attached to an entity. The engine calls the hooks below; subclasses override what they need.
///
/// Lifecycle, in this order:
/// <list type="number">
/// <item><c>Awake</c> — once, when the entity is first active in a loaded scene, or when it is spawned active.
/// An entity that starts inactive is awoken on its first activation. A scene builder sets every field before
/// any creation hook of its scene runs; a spawned template is built completely before its hooks run.</item>
/// <item><c>OnEnable</c> / <c>OnDisable</c> — each time the component becomes enabled and active in the hierarchy,
/// or stops being so. <c>OnEnable</c> follows <c>Awake</c> directly.</item>
/// <item><c>Start</c> — once, at the start of the first frame in which the component is enabled, before any
/// <c>Update</c> of that frame.</item>
/// <item><c>Update</c>, then (after timed calls, coroutines, tweens and physics contacts) <c>LateUpdate</c> — every
/// frame while enabled and active, in creation order. Only components that override them are visited.</item>
/// <item><c>OnTriggerEnter</c>/<c>OnTriggerExit</c> during the physics step; <c>OnApplicationPause</c> and
/// <c>OnApplicationQuit</c> when the host pauses or quits; <c>OnDestroy</c> last, once, for an awoken component.</item>
/// </list>
/// Entities and components spawned or destroyed during a frame take effect between frames: a component added
/// mid-frame gets its creation hooks at once but is first updated in the next frame; a destroy requested
/// mid-frame runs <c>OnDisable</c> and <c>OnDestroy</c> after <c>LateUpdate</c>. Coroutines stop when the
/// entity is deactivated or the component destroyed; timed calls (<see cref="Invoke"/>) stop only on destroy.
/// </summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, HookKinds> Overrides = new();
    private Entity? entity;
    private bool enabled = true;
    private bool destroyedSelf;
    private HookKinds hooks;

    public Entity Entity => entity ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an entity.");

    public Transform Transform => Entity.Transform;

    public Scene Scene => Entity.Scene;

    public World World => Entity.World;

    public GameHost Host => World.Host;

    public Log Log => World.Host.Log;

    public FrameClock Time => World.Host.Time;

    public IClock Clock => World.Host.Clock;

    public string Name => Entity.Name;

    /// <summary>Whether the component wants its per-frame hooks and counts as enabled.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (entity != null)
            {
                World.RefreshRunLists(this);
                entity.MarkLayoutDirty();
            }

            if (Awoken && Entity.ActiveInHierarchy && !IsDestroyed)
            {
                if (value)
                {
                    CallEnable();
                }
                else
                {
                    CallDisable();
                }
            }
        }
    }

    /// <summary>Enabled and on an entity active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && entity != null && entity.ActiveInHierarchy && !IsDestroyed;

    public bool IsDestroyed => DestroyedSelf || entity == null || entity.IsDestroyed;

    /// <summary>Alive: attached, not destroyed and no destroy pending.</summary>
    public bool IsAlive => !IsDestroyed && !IsDestroyPendingSelf && Entity.IsAlive;

    internal bool Awoken { get; private set; }

    internal bool Started { get; private set; }

    internal bool EnableCalled { get; private set; }

    internal bool IsDestroyPendingSelf { get; set; }

    internal bool DestroyedSelf
    {
        get => destroyedSelf;
        set
        {
            destroyedSelf = value;
            if (entity != null)
            {
                World.RefreshRunLists(this);
            }
        }
    }

    /// <summary>Where a frame profiler books this component's hooks (see <c>FrameProfiler</c>).</summary>
    internal object? ProfileSlot { get; set; }

    /// <summary>Registered for the per-frame lists (from the end of the frame it was created in).</summary>
    internal bool Enlisted { get; set; }

    /// <summary>In the world's list of components whose per-frame hook runs.</summary>
    internal bool InUpdateList { get; set; }

    /// <summary>In the world's list of components whose late per-frame hook runs.</summary>
    internal bool InLateUpdateList { get; set; }

    internal long CreationIndex { get; set; }

    /// <summary>Whether this component's <c>Update</c> runs on its host (fixed when it registers).</summary>
    internal bool HasUpdate => (hooks & HookKinds.Update) != 0;

    internal bool HasLateUpdate => (hooks & HookKinds.Late) != 0;

    public T? GetComponent<T>()
        where T : class => Entity.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Entity.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => Entity.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => Entity.GetComponentInParent<T>();

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> scaled seconds.</summary>
    public TimedCall Invoke(Action action, float delay, string? name = null) =>
        World.Host.Scheduler.Invoke(action, delay, this, name);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/>, with <paramref name="ended"/> when it can (see <see cref="Scheduler.InvokeAgain"/>).</summary>
    public TimedCall InvokeAgain(TimedCall? ended, Action action, float delay, string? name = null) =>
        World.Host.Scheduler.InvokeAgain(ended, action, delay, this, name);

    public TimedCall InvokeRepeating(Action action, float delay, float rate, string? name = null) =>
        World.Host.Scheduler.InvokeRepeating(action, delay, rate, this, name);

    public void CancelInvoke(string? name = null) => World.Host.Scheduler.CancelInvoke(this, name);

    public bool IsInvoking(string? name = null) => World.Host.Scheduler.IsInvoking(this, name);

    /// <summary>Runs an iterator as a coroutine owned by this component; it runs to its first yield at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Host.Scheduler.StartCoroutine(routine, this);

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    public void StopAllCoroutines() => World.Host.Scheduler.StopCoroutines(this);

    /// <summary>Spawns a template under <paramref name="parent"/> (or as a root of this component's scene).</summary>
    public Entity Spawn(EntityTemplate template, Entity? parent = null) => Scene.Spawn(template, parent);

    public void Destroy(Entity target) => target.Scene.Destroy(target);

    public void Destroy(Entity target, float delay) => target.Scene.Destroy(target, delay);

    public void Destroy(Component target) => target.Scene.Destroy(target);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    protected virtual void OnTriggerExit(Collider other)
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void Bind(Entity owner)
    {
        if (entity != null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{entity.Name}'.");
        }

        entity = owner;
        hooks = RunningHooks(Overrides.GetOrAdd(GetType(), Inspect), owner.World.Host.Options.Draws);
        OnAttached();
    }

    /// <summary>Tells the layout roots above that something the layout reads changed (no-op before attaching).</summary>
    private protected void MarkLayoutDirty() => entity?.MarkLayoutDirty();

    /// <summary>Sets a value the layout reads, marking the layout when it really changes.</summary>
    private protected void SetLayoutValue<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            MarkLayoutDirty();
        }
    }

    /// <summary>Called once, when the component is put on its entity (before any lifecycle hook).</summary>
    private protected virtual void OnAttached()
    {
    }

    internal void CallAwake()
    {
        if (Awoken)
        {
            return;
        }

        Awoken = true;
        try
        {
            Awake();
        }
        catch (Exception ex)
        {
            Report(ex, "Awake");
        }
    }

    internal void CallStart()
    {
        if (Started)
        {
            return;
        }

        Started = true;
        World.RefreshRunLists(this);
        try
        {
            Start();
        }
        catch (Exception ex)
        {
            Report(ex, "Start");
        }
    }

    internal void CallEnable()
    {
        EnableCalled = true;
        try
        {
            OnEnable();
        }
        catch (Exception ex)
        {
            Report(ex, "OnEnable");
        }

        if (!Started)
        {
            World.QueueStart(this);
        }
    }

    internal void CallDisable()
    {
        EnableCalled = false;
        try
        {
            OnDisable();
        }
        catch (Exception ex)
        {
            Report(ex, "OnDisable");
        }
    }

    internal void CallUpdate()
    {
        try
        {
            Update();
        }
        catch (Exception ex)
        {
            Report(ex, "Update");
        }
    }

    internal void CallLateUpdate()
    {
        try
        {
            LateUpdate();
        }
        catch (Exception ex)
        {
            Report(ex, "LateUpdate");
        }
    }

    internal void CallTriggerEnter(Collider other)
    {
        try
        {
            OnTriggerEnter(other);
        }
        catch (Exception ex)
        {
            Report(ex, "OnTriggerEnter");
        }
    }

    internal void CallTriggerExit(Collider other)
    {
        try
        {
            OnTriggerExit(other);
        }
        catch (Exception ex)
        {
            Report(ex, "OnTriggerExit");
        }
    }

    internal void CallPause(bool paused)
    {
        try
        {
            OnApplicationPause(paused);
        }
        catch (Exception ex)
        {
            Report(ex, "OnApplicationPause");
        }
    }

    internal void CallQuit()
    {
        try
        {
            OnApplicationQuit();
        }
        catch (Exception ex)
        {
            Report(ex, "OnApplicationQuit");
        }
    }

    internal void CallDestroy()
    {
        try
        {
            OnDestroy();
        }
        catch (Exception ex)
        {
            Report(ex, "OnDestroy");
        }
    }

    // The per-frame hooks a kind overrides, and which of them only change what is drawn.
    private static HookKinds Inspect(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        var visualKind = type.IsDefined(typeof(VisualOnlyAttribute), inherit: true);
        var kinds = HookKinds.None;
        var update = type.GetMethod(nameof(Update), flags, Type.EmptyTypes);
        if (update != null && update.DeclaringType != typeof(Component))
        {
            kinds |= HookKinds.Update;
            if (visualKind || update.IsDefined(typeof(VisualOnlyAttribute), inherit: true))
            {
                kinds |= HookKinds.VisualUpdate;
            }
        }

        var late = type.GetMethod(nameof(LateUpdate), flags, Type.EmptyTypes);
        if (late != null && late.DeclaringType != typeof(Component))
        {
            kinds |= HookKinds.Late;
            if (visualKind || late.IsDefined(typeof(VisualOnlyAttribute), inherit: true))
            {
                kinds |= HookKinds.VisualLate;
            }
        }

        return kinds;
    }

    // On a host that draws nothing, the hooks declared visual-only are dropped.
    private static HookKinds RunningHooks(HookKinds kinds, bool draws)
    {
        if (draws)
        {
            return kinds & (HookKinds.Update | HookKinds.Late);
        }

        var running = kinds;
        if ((kinds & HookKinds.VisualUpdate) != 0)
        {
            running &= ~HookKinds.Update;
        }

        if ((kinds & HookKinds.VisualLate) != 0)
        {
            running &= ~HookKinds.Late;
        }

        return running & (HookKinds.Update | HookKinds.Late);
    }

    [Flags]
    private enum HookKinds
    {
        None = 0,
        Update = 1,
        Late = 2,
        VisualUpdate = 4,
        VisualLate = 8,
    }

    // A hook that throws is logged and the frame goes on: one broken component never stops the game.
    private void Report(Exception ex, string hook) =>
        World.Host.Log.Exception(ex, $"{GetType().Name}.{hook} on '{entity?.Name}'");
}

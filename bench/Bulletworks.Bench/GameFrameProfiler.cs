/*
 * Steps a host's frame from outside: the constructor looks up the engine's step methods once and
 * binds them to the host's own objects, and Frame then runs them in a fixed order, each through
 * Measure. Measure adds time, bytes and one call to the entry in costs under the step's name;
 * component hooks are named by type, so components of one type share an entry. A caller runs Frame
 * repeatedly, uses Reset after a warm-up and reads Costs or Table at the end. Frame stands in for
 * the host's own frame call, so calling both advances the game twice.
 */
using System.Diagnostics;
using System.Reflection;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Timing;

namespace Bulletworks.Bench;

/// <summary>
/// Where a frame's time and allocations go, without a profiler: runs the host's frame step by step as
/// <see cref="GameHost.Frame"/> does (input and UI events, first-run hooks and per-frame hooks, timed calls,
/// tweens, physics, late hooks, end of frame), timing each step and each component type's hooks with a
/// stopwatch and counting the bytes each allocates with <see cref="GC.GetAllocatedBytesForCurrentThread"/>. The
/// engine keeps these steps internal, so they are reached by reflection; a profiled frame does exactly what a
/// normal frame does.
/// </summary>
internal sealed class GameFrameProfiler
{
    /// <summary>
    /// Covers instance members of any visibility; a static member would not be found.
    /// </summary>
    private const BindingFlags Any = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    /// <summary>
    /// Open delegates: the component is passed as the argument, so one delegate serves them all.
    /// </summary>
    private static readonly Func<Component, bool> Started = Getter("Started");
    private static readonly Func<Component, bool> DestroyPending = Getter("IsDestroyPendingSelf");
    private static readonly MethodInfo CallUpdate = Method(typeof(Component), "CallUpdate");
    private static readonly MethodInfo CallLateUpdate = Method(typeof(Component), "CallLateUpdate");

    private readonly GameHost host;
    /// <summary>
    /// Keyed by reference, so an Equals override cannot merge two components. Entries stay for the
    /// profiler's lifetime, through Reset too.
    /// </summary>
    private readonly Dictionary<Component, (Action Update, Action Late)> hooks = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Cost> costs = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, (string Update, string Late)> names = [];
    /// <summary>
    /// The world's own list, not a copy, so components it adds or removes later show up here.
    /// </summary>
    private readonly List<Component> updaters;
    private readonly List<Component> lateUpdaters;
    private readonly Action<float> advance;
    private readonly Action<bool> setInFrame;
    private readonly Action beginInput;
    private readonly Action endInput;
    private readonly Action processEvents;
    private readonly Action runStarts;
    private readonly Action endWorld;
    private readonly Action endScenes;
    private readonly Action tickScheduler;
    private readonly Action<float, float> tickTweens;
    private readonly Action<float> stepPhysics;
    /// <summary>
    /// The composed steps are kept as delegates, so Frame creates no new ones inside the run it
    /// measures.
    /// </summary>
    private readonly Action clock;
    private readonly Action events;
    private readonly Action tweens;
    private readonly Action physics;
    private readonly Action end;
    /// <summary>
    /// Carries the frame's seconds to Clock, because Measure only takes steps without parameters.
    /// </summary>
    private float dt;

    public GameFrameProfiler(GameHost host)
    {
        this.host = host;
        updaters = (List<Component>)typeof(World).GetField("updaters", Any)!.GetValue(host.World)!;
        lateUpdaters = (List<Component>)typeof(World).GetField("lateUpdaters", Any)!.GetValue(host.World)!;
        advance = Method(typeof(FrameClock), "Advance").CreateDelegate<Action<float>>(host.Time);
        setInFrame = typeof(World).GetProperty("InFrame", Any)!.SetMethod!.CreateDelegate<Action<bool>>(host.World);
        beginInput = Method(typeof(Engine.Input.InputSystem), "BeginFrame").CreateDelegate<Action>(host.Input);
        endInput = Method(typeof(Engine.Input.InputSystem), "EndFrame").CreateDelegate<Action>(host.Input);
        processEvents = Method(typeof(Engine.UI.EventSystem), "Process").CreateDelegate<Action>(host.Events);
        runStarts = Method(typeof(World), "RunStarts").CreateDelegate<Action>(host.World);
        endWorld = Method(typeof(World), "EndFrame").CreateDelegate<Action>(host.World);
        endScenes = Method(typeof(SceneManager), "EndFrame").CreateDelegate<Action>(host.Scenes);
        tickScheduler = Method(typeof(Scheduler), "Tick").CreateDelegate<Action>(host.Scheduler);
        tickTweens = Method(typeof(Engine.Tweening.TweenRunner), "Tick").CreateDelegate<Action<float, float>>(host.Tweens);
        stepPhysics = Method(typeof(Engine.Physics.PhysicsWorld), "Step").CreateDelegate<Action<float>>(host.Physics);
        clock = Clock;
        events = () =>
        {
            beginInput();
            processEvents();
        };
        // The deltas are read when the step runs, after Clock has advanced the time for this
        // frame.
        tweens = () => tickTweens(host.Time.DeltaTime, host.Time.UnscaledDeltaTime);
        physics = () => stepPhysics(host.Time.DeltaTime);
        end = () =>
        {
            endWorld();
            endScenes();
            endInput();
        };
    }

    public long Frames { get; private set; }

    /// <summary>Time and bytes per step or component type, summed over the profiled frames.</summary>
    public IReadOnlyDictionary<string, Cost> Costs => costs;

    /// <summary>One frame of <paramref name="seconds"/>, as the host runs it, with every step measured.</summary>
    public void Frame(float seconds)
    {
        Frames++;
        dt = seconds;
        Measure("frame: clock", clock);
        // The flag is raised after the clock step and lowered before the end step, so hooks, timed
        // calls, tweens and physics run with it set.
        setInFrame(true);
        Measure("frame: input and UI events", events);
        Measure("frame: first-run hooks", runStarts);
        RunHooks(updaters, late: false);
        Measure("frame: timed calls and coroutines", tickScheduler);
        Measure("frame: tweens", tweens);
        Measure("frame: physics", physics);
        RunHooks(lateUpdaters, late: true);
        setInFrame(false);
        Measure("frame: end (destroys, new components, loads)", end);
    }

    /// <summary>Forgets the figures so far (after a warm-up).</summary>
    public void Reset()
    {
        // The hook and name caches are kept, so the frames after a warm-up need not rebuild them.
        costs.Clear();
        Frames = 0;
    }

    /// <summary>The costs, largest time first, as a table with per-frame figures.</summary>
    public string Table(int rows = 25)
    {
        // With no frames yet, dividing by 1 makes the total row show 0 rather than NaN.
        var frames = Math.Max(1, Frames);
        var total = costs.Values.Sum(c => c.Ticks);
        var lines = new List<string> { $"{"where",-58} {"µs/frame",10} {"share",7} {"bytes/frame",12} {"calls/frame",12}" };
        foreach (var (name, c) in costs.OrderByDescending(c => c.Value.Ticks).Take(rows))
        {
            // At a frequency of 10,000,000, 54,000 ticks are 5,400 µs; over 1,800 frames that
            // prints 3.0.
            lines.Add($"{name,-58} {c.Ticks * 1e6 / Stopwatch.Frequency / frames,10:0.0} {100.0 * c.Ticks / Math.Max(1, total),6:0.0}% {(double)c.Bytes / frames,12:0.0} {(double)c.Calls / frames,12:0.0}");
        }

        // Sums every entry, including those cut off by the row limit, so the shares listed above
        // can add up to less than 100%.
        lines.Add($"{"total",-58} {total * 1e6 / Stopwatch.Frequency / frames,10:0.0} {100,6:0.0}% {(double)costs.Values.Sum(c => c.Bytes) / frames,12:0.0}");
        return string.Join(Environment.NewLine, lines);
    }

    private void RunHooks(List<Component> list, bool late)
    {
        // Indexing with a fresh Count tolerates a hook that changes the list; a foreach would
        // throw.
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Checked right before each call, so a component disabled or destroyed by an earlier
            // hook in this pass is skipped.
            if (Started(c) && c.Enabled && !DestroyPending(c) && !c.IsDestroyed && c.Entity.ActiveInHierarchy)
            {
                // Both lookups happen before Measure, so building a delegate or name is not
                // charged to the component.
                var hook = Hooks(c);
                var name = Names(c.GetType());
                Measure(late ? name.Late : name.Update, late ? hook.Late : hook.Update);
            }
        }
    }

    private (Action Update, Action Late) Hooks(Component c)
    {
        if (!hooks.TryGetValue(c, out var hook))
        {
            hook = (CallUpdate.CreateDelegate<Action>(c), CallLateUpdate.CreateDelegate<Action>(c));
            hooks[c] = hook;
        }

        return hook;
    }

    /// <summary>
    /// Caches the joined names, as building them on each call would allocate. Types with the same
    /// short name share a cost entry.
    /// </summary>
    private (string Update, string Late) Names(Type type)
    {
        if (!names.TryGetValue(type, out var name))
        {
            name = ("Update: " + type.Name, "LateUpdate: " + type.Name);
            names[type] = name;
        }

        return name;
    }

    private void Clock()
    {
        // Must come first: the wall clock below moves by the delta this call produces.
        advance(dt);
        if (host.Options.AdvanceWallClockWithFrames && host.Clock is ManualClock manual)
        {
            manual.AdvanceSeconds(host.Time.UnscaledDeltaTime);
        }
    }

    /// <summary>
    /// The dictionary is updated after both readings, so its own cost stays out. Only bytes
    /// allocated on the calling thread count. A missing name starts from zeros: calls of 40 and 10
    /// ticks leave 50 ticks and 2 calls.
    /// </summary>
    private void Measure(string name, Action step)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        step();
        var ticks = Stopwatch.GetTimestamp() - start;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        var c = costs.GetValueOrDefault(name);
        costs[name] = new Cost(c.Ticks + ticks, c.Bytes + allocated, c.Calls + 1);
    }

    private static Func<Component, bool> Getter(string property) =>
        typeof(Component).GetProperty(property, Any)!.GetMethod!.CreateDelegate<Func<Component, bool>>();

    /// <summary>
    /// Fails with the missing name while the profiler is being set up, rather than in mid-frame.
    /// </summary>
    private static MethodInfo Method(Type type, string name) =>
        type.GetMethod(name, Any) ?? throw new MissingMethodException(type.Name, name);

    /// <summary>
    /// Ticks are Stopwatch ticks, whose length depends on Stopwatch.Frequency, not TimeSpan ticks.
    /// </summary>
    internal readonly record struct Cost(long Ticks, long Bytes, long Calls);
}

using Bulletworks.Engine.Audio;
using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Input;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Storage;
using Bulletworks.Engine.Timing;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Hosting;

/// <summary>
/// Owns one running game: clocks, scene manager, scheduler, tweens, physics, input, storage, log and
/// services. The desktop loop and the tests drive it the same way, one <see cref="Frame"/> at a time.
///
/// One frame: input → first-run hooks and Update → timed calls and coroutines → tweens → physics contacts →
/// LateUpdate → (between frames) destroys, new components and scene loads take effect.
/// </summary>
public sealed partial class GameHost : IDisposable
{
    private readonly bool ownsDataFolder;
    private bool disposed;

    public GameHost(HostOptions? options = null)
    {
        Options = options ?? HostOptions.Headless();
        Clock = Options.Clock;
        Time = new FrameClock();
        Log = new Log(() => Time.UnscaledTotalTime);
        Scheduler = new Scheduler(Time, Log);
        Tweens = new TweenRunner(Log);
        Physics = new PhysicsWorld();
        Input = new InputSystem(Log);
        Events = new EventSystem(this);
        Cameras = new CameraRegistry();
        Audio = new AudioSystem(Log);
        Resources = new ResourceRegistry(Log);
        Services = new ServiceRegistry();
        App = new AppInfo();

        var folder = Options.DataFolderPath;
        if (folder == null)
        {
            folder = Path.Combine(Path.GetTempPath(), $"bulletworks-{Guid.NewGuid():N}");
            ownsDataFolder = true;
        }

        Data = new DataFolder(folder);
        Directory.CreateDirectory(Data.Path);
        Storage = Options.Store ?? Options.CreateStore?.Invoke(Data, Log) ?? new MemoryKeyValueStore();
        World = new World(this);
        Scenes = new SceneManager(this);
    }

    public HostOptions Options { get; }

    public IClock Clock { get; }

    /// <summary>The wall clock when it is manual (headless hosts), else null.</summary>
    public ManualClock? ManualClock => Clock as ManualClock;

    public FrameClock Time { get; }

    public Log Log { get; }

    public Scheduler Scheduler { get; }

    public TweenRunner Tweens { get; }

    public PhysicsWorld Physics { get; }

    public InputSystem Input { get; }

    public EventSystem Events { get; }

    /// <summary>The enabled cameras; <see cref="CameraRegistry.Main"/> is the one that draws the world.</summary>
    public CameraRegistry Cameras { get; }

    public AudioSystem Audio { get; }

    public AppSettings Settings { get; } = new();

    public ResourceRegistry Resources { get; }

    public ServiceRegistry Services { get; }

    public AppInfo App { get; }

    public IKeyValueStore Storage { get; }

    public DataFolder Data { get; }

    public World World { get; }

    /// <summary>When set, every frame is measured into it (see <see cref="FrameProfiler"/>).</summary>
    public FrameProfiler? Profiler { get; set; }

    public SceneManager Scenes { get; }

    public bool IsHeadless => Options.IsHeadless;

    /// <summary>Whether anything shows the frames (see <see cref="HostOptions.Draws"/>).</summary>
    public bool Draws => Options.Draws;

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Frame(float deltaTime)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        Time.Advance(deltaTime);
        if (Options.AdvanceWallClockWithFrames && Clock is ManualClock manual)
        {
            manual.AdvanceSeconds(Time.UnscaledDeltaTime);
        }

        var profiler = Profiler;
        profiler?.BeginFrame();
        World.InFrame = true;
        try
        {
            Input.BeginFrame();
            profiler?.Mark(FramePhase.Input);
            if (Options.Draws)
            {
                Events.UpdateLayout();
            }

            profiler?.Mark(FramePhase.Layout);
            Events.Process();
            profiler?.Mark(FramePhase.Pointer);
            World.RunStarts();
            profiler?.Mark(FramePhase.Starts);
            World.RunUpdates(profiler);
            profiler?.Mark(FramePhase.Updates);
            Scheduler.Tick();
            profiler?.Mark(FramePhase.Scheduler);
            Tweens.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
            profiler?.Mark(FramePhase.Tweens);
            Physics.Step(Time.DeltaTime);
            profiler?.Mark(FramePhase.Physics);
            World.RunLateUpdates(profiler);
            profiler?.Mark(FramePhase.LateUpdates);
        }
        catch (Exception ex)
        {
            // Hooks guard themselves; this catches faults in the engine's own passes so the loop survives.
            Log.Exception(ex, "Frame");
        }
        finally
        {
            World.InFrame = false;
        }

        World.EndFrame();
        Scenes.EndFrame();
        Input.EndFrame();
        profiler?.EndFrame();
    }

    /// <summary>Sends the pause hooks (minimised, focus lost) or the resume hooks.</summary>
    public void Pause(bool paused)
    {
        if (App.IsPaused == paused)
        {
            return;
        }

        App.IsPaused = paused;
        World.BroadcastPause(paused);
        Storage.Save();
    }

    /// <summary>Runs the quit hooks once and flushes the key-value store.</summary>
    public void Quit()
    {
        if (App.HasQuit)
        {
            return;
        }

        App.HasQuit = true;
        World.BroadcastQuit();
        try
        {
            Storage.Save();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Saving the key-value store on quit");
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (ownsDataFolder)
        {
            try
            {
                Directory.Delete(Data.Path, recursive: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // A temp folder that cannot be removed is left for the system to clean.
            }
        }
    }
}

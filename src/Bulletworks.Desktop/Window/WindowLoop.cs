using Bulletworks.Desktop.Audio;
using Bulletworks.Desktop.Cli;
using Bulletworks.Desktop.Input;
using Bulletworks.Desktop.Rendering;
using Bulletworks.Desktop.Runtime;
using Bulletworks.Desktop.Ui;
using Bulletworks.Engine.Hosting;
using Raylib_cs;

namespace Bulletworks.Desktop.Window;

/// <summary>
/// The game window: a resizable portrait window that runs one host frame per drawn frame at up to 60 FPS.
/// Each frame: input → host frame (its time clamped to <see cref="MaxFrameTime"/>) → audio → clear and 3D
/// pass → UI pass. Closing the window, the game's quit request, SIGINT/SIGTERM and the end of a
/// <c>--frames</c> run all end the loop the same way: the host's quit hooks run and the game saves.
/// Minimising or losing the focus pauses the game; coming back resumes it.
/// </summary>
internal sealed class WindowLoop
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    /// <summary>Longest frame the game is told about: a stall (window dragged, debugger) is not a time jump.</summary>
    public const float MaxFrameTime = 0.1f;

    private readonly WindowSettings settings;
    private readonly GameHost host;
    private readonly TextWriter error;
    private readonly string name;
    private readonly PauseTracker pause = new();
    private readonly FailureGuard failures = new();
    private bool viewNoticeTold;
    private bool interactiveTold;
    private Func<GameHost, bool>? isInteractive;

    private WindowLoop(WindowSettings settings, GameHost host, TextWriter error, string name)
    {
        this.settings = settings;
        this.host = host;
        this.error = error;
        this.name = name;
    }

    public static int Run(WindowSettings settings, TextWriter error, SessionGame? game = null)
    {
        game ??= SessionGame.Defence;
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            error.WriteLine(noDisplay);
            return ExitCodes.Failure;
        }

        if (settings.Screenshot != null && !Screenshot.PrepareFolder(settings.Screenshot, error))
        {
            return ExitCodes.Failure;
        }

        using var session = GameSession.Open(new SessionSettings(settings.DataDir, settings.View, settings.Verbose), error, game);
        if (session == null)
        {
            return ExitCodes.Failure;
        }

        RaylibLog.RouteTo(session.Host.Log);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var (width, height) = settings.Size ?? (DefaultWidth, DefaultHeight);
        Raylib.InitWindow(width, height, game.Name);
        if (!Raylib.IsWindowReady())
        {
            error.WriteLine("bulletworks: the window could not be opened (no display, or no OpenGL 3.3 driver).");
            session.Host.Quit();
            return ExitCodes.Failure;
        }

        try
        {
            Raylib.SetWindowMinSize(Math.Min(width, DefaultWidth / 2), Math.Min(height, DefaultHeight / 2));
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(settings.Timings == null ? 60 : 0);
            var code = new WindowLoop(settings, session.Host, error, game.Name) { isInteractive = game.IsInteractive }.Loop();

            // A quit whose save failed was told on stderr; it is not a success.
            return session.SaveFailing ? ExitCodes.Failure : code;
        }
        finally
        {
            // Quit runs once: here it only matters when the loop itself failed, so the game still saves.
            session.Host.Quit();
            Raylib.CloseWindow();
        }
    }

    private int Loop()
    {
        using var signals = new QuitSignals();
        using var renderer = new Renderer3D(host);
        using var quality = new QualityPass(host);
        using var ui = new UiRenderer(host);
        using var audio = new AudioBridge(host);
        if (GlfwEvents.TryInstall() is { } noHook)
        {
            host.Log.Warning($"Input: {noHook}; a press and release between two frames may go unseen.");
        }

        var input = new InputBridge(host, GlfwEvents.Latch);
        host.Services.Set<Engine.Input.IClipboard>(new SystemClipboard());
        var drops = host.Services.GetOrAdd(() => new Engine.Input.FileDrops());
        var timings = settings.Timings == null ? null : new FrameTimings(host, settings.Timings);
        var frames = new FrameRunner(host, renderer, quality, ui, input, audio, new Splash(name), timings);
        var mode = new WindowMode(host, fixedWindow: settings.Screenshot != null || settings.Frames != null, fixedPace: settings.Timings != null);
        var shotWritten = settings.Screenshot == null;
        var gaveUp = false;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        long frame = 0;
        while (!Raylib.WindowShouldClose() && !host.App.QuitRequested && !signals.Requested)
        {
            UpdatePause();
            mode.Update();
            DroppedFiles.Collect(drops);
            var last = settings.Frames is { } n && frame + 1 >= n;
            timings?.BeginFrame();
            var ran = frames.Run(last ? settings.Screenshot : null, out var shotOk);
            timings?.EndFrame();
            if (ran)
            {
                failures.Succeeded();
                shotWritten |= shotOk;
            }
            else if (failures.Failed())
            {
                host.Log.Error($"Window: {failures.Limit} frames failed in a row; quitting with a save.");
                error.WriteLine($"bulletworks: the game failed {failures.Limit} frames in a row and was closed (saved). See {GameSession.DiagnosticsFileName}.");
                gaveUp = true;
                break;
            }

            TellViewNotice();
            TellInteractive();
            frame++;
            if (last)
            {
                break;
            }
        }

        signals.Saving = true;
        host.Quit();
        ReportRate(frame, clock.Elapsed.TotalSeconds);
        var timingsWritten = timings?.Write(error) ?? true;
        if (!shotWritten)
        {
            error.WriteLine($"bulletworks: no screenshot was written to '{settings.Screenshot}' (see {GameSession.DiagnosticsFileName}).");
        }

        return shotWritten && timingsWritten && !gaveUp ? ExitCodes.Ok : ExitCodes.Failure;
    }

    // The first frame the game can be played in, counted from the start of the program: in the diagnostics log, and on stderr with --verbose.
    private void TellInteractive()
    {
        if (interactiveTold || isInteractive?.Invoke(host) != true)
        {
            return;
        }

        interactiveTold = true;
        var seconds = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalSeconds;
        host.Log.Info($"Window: {name} can be played {seconds.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)} s after the program started.");
        if (settings.Verbose)
        {
            error.WriteLine($"bulletworks: {name} can be played {seconds.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)} s after start");
        }
    }

    // What the game says about a --view it could not open as asked, once, where the player typed it.
    private void TellViewNotice()
    {
        if (!viewNoticeTold && host.Services.Get<LaunchOptions>()?.ViewNotice is { } notice)
        {
            viewNoticeTold = true;
            error.WriteLine($"bulletworks: --view {settings.View}: {notice}");
        }
    }

    private void UpdatePause()
    {
        if (pause.Update(Raylib.IsWindowMinimized(), Raylib.IsWindowFocused()))
        {
            host.Pause(pause.Paused);
        }
    }

    private void ReportRate(long frames, double seconds)
    {
        if (settings.Verbose && seconds > 0)
        {
            error.WriteLine($"bulletworks: {frames} frames in {seconds:0.00} s ({frames / seconds:0.0} FPS)");
        }
    }
}

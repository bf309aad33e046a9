/*
 * Boots the game over a key-value store with the tutorial off and checks which scene follows the
 * first one, what the loading screen shows and what the main scene holds. Boot is the common start
 * of the tests. Run goes further: it plays one start over a data folder on disk, so two calls in a
 * row behave like two launches of one installation. The other tests use a new memory store and
 * therefore always begin as a first run.
 */
using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Storage;
using Bulletworks.Engine.Timing;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Services;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tutorial;

namespace Bulletworks.Game.Tests.Shell;

public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test, so the new Guid gives each test a
    /// folder of its own and no run count leaks from one to another.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), $"bw-startup-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // The tests on a memory store do not use the folder, and Directory.Delete throws when it
        // is missing.
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    [Fact]
    public void TheFirstRunLoadsTheFirstRunSceneAndLaterRunsTheOther()
    {
        var (firstScene, firstCount, firstStart, firstReports) = Run();
        var (secondScene, secondCount, _, secondReports) = Run();

        Assert.Equal((GameSetup.FirstRunScene, 1), (firstScene, firstCount));
        Assert.Equal((GameSetup.LaterRunScene, 2), (secondScene, secondCount));
        // The expected value comes from a new ManualClock, so the loader's start time must match
        // that clock's starting time in whole Unix seconds.
        Assert.Equal(new ManualClock().UtcNow.ToUnixTimeSeconds(), firstStart);
        Assert.Equal([0L], firstReports);
        Assert.Equal([0L], secondReports);
    }

    [Fact]
    public void TheLoadingScreenShowsTheTitleAndFillsItsBar()
    {
        using var host = Boot(new MemoryKeyValueStore());
        host.StepFrames(3);

        Assert.Equal(StartScene.Title, host.World.Find("Canvas/Title")?.GetComponent<Label>()?.Text);
        var bar = host.Find<SceneLoader>()!.progress!;
        // Three frames are enough to start the bar but must not fill it; the bounds reject both an
        // untouched and a finished bar.
        Assert.InRange(bar.Value, 0.1f, 0.9f);
        Assert.NotNull(Camera.Main(host.World));
    }

    [Fact]
    public void TheMainScenesFactoriesButtonFliesToTheFactoryRowAndShowsItsPanel()
    {
        using var host = Boot(new MemoryKeyValueStore());
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.BuildIndex == GameSetup.FirstRunScene, 5));
        host.StepFrames(2);
        var rig = host.Find<SwitchCamera>()!;
        var factoryPanel = rig.factoryPanel!;
        Assert.Equal(0f, factoryPanel.Alpha);

        Assert.True(host.Click("Canvas/BottomPanel/FactoriesButton"));
        host.Step(1.2);

        // Exact equality, so the flight must have ended on the target and not merely close to it.
        Assert.Equal(rig.UpgradeFactoryGeneral!.Transform.Position, rig.Transform.Position);
        Assert.False(rig.isLocked);
        Assert.Equal(1f, factoryPanel.Alpha);
        Assert.Equal(0f, rig.defaultPanel!.Alpha);
        Assert.Equal(MainMenuView.Factories, host.Find<MainMenuManager>()!.CurrentView);
    }

    [Fact]
    public void TheMainSceneHasACameraALightAndLitShapes()
    {
        using var host = Boot(new MemoryKeyValueStore());

        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.BuildIndex == GameSetup.FirstRunScene, 5));
        host.StepFrames(2);

        Assert.NotNull(Camera.Main(host.World));
        Assert.NotNull(host.Find<Light>());
        var renderers = host.FindAll<MeshRenderer>();
        Assert.True(renderers.Count >= 4, $"{renderers.Count} renderers");
        Assert.Contains(renderers, r => r.Shape == MeshShape.Sphere);
        Assert.Null(host.Find<SceneSelection>());
        Assert.Empty(host.Log.Diagnostics.Entries);
    }

    /// <summary>One run of the installation: a fresh host over the same data folder, from the first scene to the chosen one.</summary>
    private (int Scene, int RunCount, long LoadStart, List<long> Reports) Run()
    {
        var store = new FileKeyValueStore(new DataFolder(dataFolder), new Log());
        using var host = Boot(store);
        host.StepFrames(1);
        // The loader and its start time are taken while the first scene is still up, because the
        // loader is destroyed once the next scene is active.
        var loader = host.Find<SceneLoader>()!;
        var start = loader.loadStartTime;

        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.BuildIndex != GameSetup.FirstScene, 5));
        Assert.True(loader.IsDestroyed);
        var recorder = AnalyticsServices.GetInstance(host).Recorder;
        var reports = recorder.Firebase
            .Where(r => r.Name == GameSetup.LoadReportName)
            .Select(r => (long)r[SceneLoader.LoadingTimeParam]!)
            .ToList();
        Assert.Empty(recorder.Errors);
        // The count is read through a second store over the same folder, which shows that it
        // reached the disk and does not live only in the first store's memory.
        return (host.Scenes.ActiveScene.BuildIndex, new FileKeyValueStore(new DataFolder(dataFolder), new Log()).GetInt("run_count"), start, reports);
    }

    private static GameHost Boot(IKeyValueStore store)
    {
        var host = new GameHost(HostOptions.Headless(store: store));
        // Set before Install and before the scene loads, so that whatever these two build finds
        // the tutorial already switched off.
        host.Services.Set(new TutorialOptions { Enabled = false });
        GameSetup.Install(host);
        host.Scenes.LoadScene(GameSetup.FirstScene);
        return host;
    }
}

/*
 * Checks how a scene loader brings in its target scene, when it notes its start time and what it
 * reports to analytics when it is torn down. Start places the loader in a boot scene and loads
 * that scene, after which the tests step the host and watch the shared list of loaded build
 * indices. The report is sent as the loader is destroyed by the scene change, so the tests wait
 * for IsDestroyed before reading the recorder. A selection component that picks the scene by run,
 * and the component that keeps an entity across loads, are checked here too.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Services;
using Bulletworks.Game.Services.Recording;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Tests.Shell;

public sealed class SceneLoaderTests : IDisposable
{
    private const int Boot = 0;
    private const int Target = 1;
    private const int Other = 2;

    private readonly GameHost host = new();
    /// <summary>
    /// Build indices in load order. The boot scene is the first entry, so [Boot, Target] means
    /// exactly one load followed.
    /// </summary>
    private readonly List<int> loaded = [];
    private readonly AnalyticsRecorder analytics;
    private SceneLoader loader = null!;

    public SceneLoaderTests()
    {
        // Reset hands back the recorder that the tests read reports and errors from.
        analytics = AnalyticsServices.GetInstance(host).Reset();
        host.Scenes.Register(Target, "Target", scene => scene.CreateEntity("TargetRoot"));
        host.Scenes.Register(Other, "Other", scene => scene.CreateEntity("OtherRoot"));
        host.Scenes.SceneLoaded.Add(s => loaded.Add(s.BuildIndex));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The seconds are cut, not rounded up: 300 frames report 5, and half as many report 2 where
    /// the time is about two and a half seconds. A load of 4 frames still sends a report, with 0.
    /// </summary>
    [Theory]
    [InlineData(4, 0L)]
    [InlineData(150, 2L)]
    [InlineData(300, 5L)]
    public void TheTeardownReportsTheWholeSecondsTheLoadTook(int loadFrames, long expectedSeconds)
    {
        host.Scenes.AsyncLoadFrames = loadFrames;
        Start(new SceneLoader { sceneToLoad = Target, loadAtStart = true, loadAnalyticName = "scene_loaded" });

        Assert.True(host.RunUntil(() => loader.IsDestroyed, 10));

        Assert.Equal([expectedSeconds], Reports("scene_loaded"));
        Assert.Empty(analytics.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LoadingProceedsTheSameWayWithOrWithoutAProgressBar(bool withBar)
    {
        var shown = new List<float>();
        host.Scenes.AsyncLoadFrames = 10;
        Start(new SceneLoader { sceneToLoad = Target, loadAtStart = true, loadAnalyticName = "scene_loaded" }, bar: withBar);
        // The slider exists only once Start has loaded the boot scene, so the listener is added
        // here; without a bar there is nothing to listen to.
        loader.progress?.OnValueChanged.Add(shown.Add);

        var frames = 0;
        // The limit of 100 frames ends the loop if the loader is never destroyed, and the exact
        // count below then fails.
        while (!loader.IsDestroyed && frames < 100)
        {
            host.StepFrames(1);
            frames++;
        }

        // Ten frames of loading and one more, the same with and without a bar.
        Assert.Equal(11, frames);
        Assert.Equal([Boot, Target], loaded);
        Assert.Equal([0L], Reports("scene_loaded"));
        if (withBar)
        {
            // Progress never goes back. The last value seen lies between 0.8 and 0.9, since the
            // loader goes away with its scene before the bar is full.
            Assert.Equal(shown.Order(), shown);
            Assert.InRange(shown.Count, 8, 10);
            Assert.InRange(shown[^1], 0.8f, 0.9f);
        }
    }

    [Fact]
    public void ALoaderThatNeverLoadsIsDestroyedWithoutStarting()
    {
        // With loadAtStart left unset and no call to LoadScene, the loader stays idle.
        Start(new SceneLoader { sceneToLoad = Target, loadAnalyticName = "scene_loaded" });
        host.Step(1);

        Assert.Equal(0, loader.loadStartTime);
        // Another load removes the loader. As its start time is still 0, the teardown has no
        // duration to report and must stay silent.
        host.Scenes.LoadScene(Other);

        Assert.True(loader.IsDestroyed);
        Assert.Equal([Boot, Other], loaded);
        Assert.Empty(analytics.Firebase);
        Assert.Empty(analytics.Errors);
    }

    /// <summary>
    /// Null and empty names are treated alike: the scene loads, but no report and no error is sent.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void ALoaderWithoutAReportNameSendsNothing(string? name)
    {
        Start(new SceneLoader { sceneToLoad = Target, loadAtStart = true, loadAnalyticName = name });

        Assert.True(host.RunUntil(() => loader.IsDestroyed, 2));
        Assert.Empty(analytics.Firebase);
        Assert.Empty(analytics.Errors);
    }

    [Fact]
    public void LoadAtStartLoadsTheSceneAndNotesTheStartTime()
    {
        Start(new SceneLoader { sceneToLoad = Target, loadAtStart = true });
        host.StepFrames(1);

        Assert.True(loader.IsLoading);
        // The start time is in Unix seconds from the host's clock, which is what the teardown
        // measures against.
        Assert.Equal(host.Clock.UnixSeconds, loader.loadStartTime);
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.BuildIndex == Target, 2));
        Assert.True(loader.IsDestroyed);
        Assert.Equal([Boot, Target], loaded);
    }

    [Fact]
    public void AnInvalidSceneIndexIsLoggedAndRefused()
    {
        // Scene 99 is not registered. The refusal must come before the start time is set, or the
        // later teardown would report a load that never ran.
        Start(new SceneLoader { sceneToLoad = 99, loadAtStart = true, loadAnalyticName = "scene_loaded" });
        host.Step(1);

        Assert.Contains(host.Log.Diagnostics.Errors, e => e.Message.Contains("99 is not the build index", StringComparison.Ordinal));
        Assert.Equal(0, loader.loadStartTime);
        Assert.False(loader.IsLoading);
        Assert.Equal([Boot], loaded);

        host.Scenes.LoadScene(Other);
        Assert.True(loader.IsDestroyed);
        Assert.Empty(analytics.Firebase);
    }

    [Fact]
    public void ASecondLoadWhileLoadingIsIgnored()
    {
        host.Scenes.AsyncLoadFrames = 120;
        Start(new SceneLoader { sceneToLoad = Target, loadAtStart = true });
        // At this point the 120-frame load is still running, with a start time already noted.
        host.Step(1.5);
        var start = loader.loadStartTime;

        // Changing the target in the middle of a load must have no effect: the second call only
        // warns, and the scene first asked for arrives.
        loader.sceneToLoad = Other;
        loader.LoadScene();

        Assert.Contains(host.Log.Diagnostics.Warnings, w => w.Message.Contains("already running", StringComparison.Ordinal));
        Assert.Equal(start, loader.loadStartTime);
        host.Step(3);
        Assert.Equal([Boot, Target], loaded);
    }

    [Fact]
    public void TheSelectionsLoadKeepsItsStartTimeWhenTheLoaderIsFirstRunAfterIt()
    {
        // The selection is first run before the loader on the same entity; the loader must neither zero the
        // start time nor start a second load of its own scene.
        Start(new SceneLoader { sceneToLoad = Other, loadAtStart = true }, new SceneSelection { firstTimeScene = Target, otherTimeScene = Other });
        host.StepFrames(1);

        Assert.Equal(host.Clock.UnixSeconds, loader.loadStartTime);
        // This is the first run, so the selection chooses firstTimeScene and stores a count of 1.
        Assert.Equal(1, host.Storage.GetInt(SceneSelection.RunCountKey));
        host.Step(1);
        Assert.Equal([Boot, Target], loaded);
    }

    [Fact]
    public void ASelectionWithoutALoaderIsLoggedAndCountsNoRun()
    {
        // Registers the boot scene with the selection alone, in place of the one Start would build
        // with a loader.
        host.Scenes.Register(Boot, "Boot", scene => scene.CreateEntity("Loader").AddComponent(new SceneSelection { firstTimeScene = Target }));
        host.Scenes.LoadScene(Boot);
        host.Step(1);

        Assert.Contains(host.Log.Diagnostics.Errors, e => e.Message.Contains("needs a SceneLoader", StringComparison.Ordinal));
        // No run is counted when nothing could be loaded, so the next proper start would still be
        // the first.
        Assert.False(host.Storage.HasKey(SceneSelection.RunCountKey));
        Assert.Equal([Boot], loaded);
    }

    [Fact]
    public void DontDestroyKeepsItsEntityAcrossLoads()
    {
        // Two entities differ only in the DontDestroy component, so the one that goes shows that
        // the load really clears the scene.
        host.Scenes.Register(Boot, "Boot", scene =>
        {
            scene.CreateEntity("Keeper").AddComponent<DontDestroy>();
            scene.CreateEntity("Goner");
        });
        host.Scenes.LoadScene(Boot);
        host.Scenes.LoadScene(Target);

        Assert.NotNull(host.World.Find("Keeper"));
        Assert.Null(host.World.Find("Goner"));
        Assert.NotNull(host.World.Find("TargetRoot"));
    }

    private List<long> Reports(string name) =>
        [.. analytics.Firebase.Where(r => r.Name == name).Select(r => (long)r[SceneLoader.LoadingTimeParam]!)];

    /// <summary>
    /// Builds the boot scene around the given loader and loads it. The bar is assigned before the
    /// loader is added to its entity, and the selection is added before the loader, an order that
    /// the test with both components relies on.
    /// </summary>
    private void Start(SceneLoader sceneLoader, SceneSelection? selection = null, bool bar = false)
    {
        loader = sceneLoader;
        host.Scenes.Register(Boot, "Boot", scene =>
        {
            if (bar)
            {
                sceneLoader.progress = scene.CreateEntity("Bar").AddComponent<Slider>();
            }

            var e = scene.CreateEntity("Loader");
            if (selection != null)
            {
                e.AddComponent(selection);
            }

            e.AddComponent(sceneLoader);
        });
        host.Scenes.LoadScene(Boot);
    }
}

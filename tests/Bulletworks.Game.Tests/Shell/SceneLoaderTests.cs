using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Tests.Shell;

public sealed class SceneLoaderTests : IDisposable
{
    private const int Boot = 0;
    private const int Target = 1;
    private const int Other = 2;

    private readonly GameHost host = new();
    private readonly List<int> loaded = [];
    private SceneLoader loader = null!;

    public SceneLoaderTests()
    {
        host.Scenes.Register(Target, "Target", scene => scene.CreateEntity("TargetRoot"));
        host.Scenes.Register(Other, "Other", scene => scene.CreateEntity("OtherRoot"));
        host.Scenes.SceneLoaded.Add(s => loaded.Add(s.BuildIndex));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ALoaderThatNeverLoadsIsDestroyedWithoutStarting()
    {
        Start(new SceneLoader { sceneToLoad = Target, loadAnalyticName = "scene_loaded" });
        host.Step(1);

        Assert.Equal(0, loader.loadStartTime);
        host.Scenes.LoadScene(Other);

        Assert.True(loader.IsDestroyed);
        Assert.Equal([Boot, Other], loaded);
    }

    [Fact]
    public void LoadAtStartLoadsTheSceneAndNotesTheStartTime()
    {
        Start(new SceneLoader { sceneToLoad = Target, loadAtStart = true });
        host.StepFrames(1);

        Assert.True(loader.IsLoading);
        Assert.Equal(host.Clock.UnixSeconds, loader.loadStartTime);
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.BuildIndex == Target, 2));
        Assert.True(loader.IsDestroyed);
        Assert.Equal([Boot, Target], loaded);
    }

    [Fact]
    public void AnInvalidSceneIndexIsLoggedAndRefused()
    {
        Start(new SceneLoader { sceneToLoad = 99, loadAtStart = true, loadAnalyticName = "scene_loaded" });
        host.Step(1);

        Assert.Contains(host.Log.Diagnostics.Errors, e => e.Message.Contains("99 is not the build index", StringComparison.Ordinal));
        Assert.Equal(0, loader.loadStartTime);
        Assert.False(loader.IsLoading);
        Assert.Equal([Boot], loaded);

        loader.sceneToLoad = Target;
        loader.LoadScene();
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.BuildIndex == Target, 2));
    }

    [Fact]
    public void ASecondLoadWhileLoadingIsIgnored()
    {
        host.Scenes.AsyncLoadFrames = 120;
        Start(new SceneLoader { sceneToLoad = Target, loadAtStart = true });
        host.Step(1.5);
        var start = loader.loadStartTime;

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
        Assert.Equal(1, host.Storage.GetInt(SceneSelection.RunCountKey));
        host.Step(1);
        Assert.Equal([Boot, Target], loaded);
    }

    [Fact]
    public void ASelectionWithoutALoaderIsLoggedAndCountsNoRun()
    {
        host.Scenes.Register(Boot, "Boot", scene => scene.CreateEntity("Loader").AddComponent(new SceneSelection { firstTimeScene = Target }));
        host.Scenes.LoadScene(Boot);
        host.Step(1);

        Assert.Contains(host.Log.Diagnostics.Errors, e => e.Message.Contains("needs a SceneLoader", StringComparison.Ordinal));
        Assert.False(host.Storage.HasKey(SceneSelection.RunCountKey));
        Assert.Equal([Boot], loaded);
    }

    [Fact]
    public void DontDestroyKeepsItsEntityAcrossLoads()
    {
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

    private void Start(SceneLoader sceneLoader, SceneSelection? selection = null)
    {
        loader = sceneLoader;
        host.Scenes.Register(Boot, "Boot", scene =>
        {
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

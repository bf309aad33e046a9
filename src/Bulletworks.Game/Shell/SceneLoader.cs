using System.Collections;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Timing;
using Bulletworks.Game.Services;

namespace Bulletworks.Game.Shell;

/// <summary>
/// Loads <see cref="sceneToLoad"/> asynchronously, by itself when first run if <see cref="loadAtStart"/> is set or
/// when <see cref="LoadScene"/> is called (a button, the scene selection, the prestige flow). When its entity
/// is destroyed after a load started — which is what the loaded scene replacing this one does — it reports the
/// whole seconds the load took as the analytics event <see cref="loadAnalyticName"/>.
///
/// The start time is 0 from creation and is not reset when the loader is first run, so a load that another
/// component started earlier in the same frame keeps its time. A second <see cref="LoadScene"/> while a load
/// runs is ignored, and an index that is not a registered scene is logged and refused.
/// </summary>
public sealed partial class SceneLoader : Component
{
    /// <summary>Parameter of the loading-time report: whole seconds from the start of the load to the teardown.</summary>
    public const string LoadingTimeParam = "loading_time";

    /// <summary>Build index of the scene to load; set in the scene or by <see cref="SceneSelection"/>.</summary>
    public int sceneToLoad;

    /// <summary>Whether the loader starts loading by itself when first run.</summary>
    public bool loadAtStart;

    /// <summary>Name of the analytics event reporting the loading time; null or empty sends nothing.</summary>
    public string? loadAnalyticName;

    /// <summary>Unix seconds at which loading started; 0 until then.</summary>
    public long loadStartTime;

    private Coroutine? loading;

    /// <summary>True from <see cref="LoadScene"/> until the load has finished (or this loader is gone).</summary>
    public bool IsLoading => loading is { IsDone: false };

    /// <summary>Starts loading <see cref="sceneToLoad"/>; ignored while a load runs, refused for an unknown index.</summary>
    public void LoadScene()
    {
        if (IsLoading)
        {
            Log.Warning($"SceneLoader on '{Name}': a load is already running; LoadScene for scene {sceneToLoad} is ignored.");
            return;
        }

        if (!Host.Scenes.IsValid(sceneToLoad))
        {
            Log.Error($"SceneLoader on '{Name}': {sceneToLoad} is not the build index of any scene; nothing is loaded.");
            return;
        }

        loadStartTime = Clock.UnixSeconds;
        loading = StartCoroutine(LoadSceneAsync());
    }

    /// <summary>The load sequence, one step per frame: start the load, then mirror its progress until it is done.</summary>
    public IEnumerator LoadSceneAsync()
    {
        var operation = Host.Scenes.LoadSceneAsync(sceneToLoad);
        while (!operation.IsDone)
        {
            ShowProgress(operation.Progress);
            yield return null;
        }

        if (operation.HasFailed)
        {
            loadStartTime = 0;
        }
    }

    protected override void Start()
    {
        if (loadAtStart)
        {
            LoadScene();
        }
    }

    protected override void OnDestroy()
    {
        if (string.IsNullOrEmpty(loadAnalyticName) || loadStartTime < 1)
        {
            return;
        }

        // A wall clock set back during the load must not report a negative duration.
        var seconds = Math.Max(0L, Clock.UnixSeconds - loadStartTime);
        Analytics.CreateEvent(Host, loadAnalyticName, 1).AddParam(LoadingTimeParam, seconds).Send();
    }
}

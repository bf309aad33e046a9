using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Shell;

/// <summary>
/// Chooses the scene of this run when first run: <see cref="firstTimeScene"/> on the installation's very first
/// run, <see cref="otherTimeScene"/> on every later one. It counts runs under "run_count" in the host's
/// key-value store (written and saved before loading starts) and has the <see cref="SceneLoader"/> on its own
/// entity load the choice.
/// </summary>
public sealed class SceneSelection : Component
{
    public const string RunCountKey = "run_count";

    /// <summary>Build index loaded on the first run.</summary>
    public int firstTimeScene;

    /// <summary>Build index loaded on every later run.</summary>
    public int otherTimeScene;

    protected override void Start()
    {
        var loader = GetComponent<SceneLoader>();
        if (loader == null)
        {
            Log.Error($"SceneSelection on '{Name}' needs a SceneLoader on the same entity; no scene is loaded.");
            return;
        }

        var count = Host.Storage.GetInt(RunCountKey, 0);
        loader.sceneToLoad = count == 0 ? firstTimeScene : otherTimeScene;

        // The count only grows; at the integer's end it stays there rather than wrapping to a "first run".
        Host.Storage.SetInt(RunCountKey, count == int.MaxValue ? count : count + 1);
        Host.Storage.Save();
        loader.LoadScene();
    }
}

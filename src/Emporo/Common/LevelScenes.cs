namespace Emporo.Common;

/// <summary>The scenes opened alongside the game at one level.</summary>
public sealed class LevelScenes(params string[] scenesToLoad)
{
    public string[] ScenesToLoad = scenesToLoad.Length == 0 ? ["DEMO_Level1"] : scenesToLoad;
}

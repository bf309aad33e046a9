using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Shell;

/// <summary>Keeps its entity (moved to the root) and everything under it alive when another scene is loaded.</summary>
public sealed class DontDestroy : Component
{
    protected override void Awake() => Entity.DontDestroyOnLoad();
}

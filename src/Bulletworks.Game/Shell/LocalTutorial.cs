using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Shell;

/// <summary>The step-by-step tutorial of the first play. Until its steps exist it counts as completed.</summary>
public sealed class LocalTutorial : Component, ITutorialProgress
{
    public bool IsTutorialCompleted => true;
}

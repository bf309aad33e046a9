using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Shell;

/// <summary>The step-by-step tutorial of the first play.</summary>
public sealed class LocalTutorial : Component
{
}

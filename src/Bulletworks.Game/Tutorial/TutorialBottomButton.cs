using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Tutorial;

/// <summary>Marks a bottom-bar button: on the wide layout the tutorial's hole around it is 1.3 times larger again.</summary>
public sealed class TutorialBottomButton : Component
{
}

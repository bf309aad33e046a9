using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Army;

/// <summary>The paid unlock of a soldier.</summary>
public sealed class UnlockCharacter : Component
{
    public bool isLocked() => true;
}

using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Army;

/// <summary>The cannon's aiming and shooting.</summary>
public sealed class CannonAim : Component
{
    public Entity? autoAimButton;
    public Entity? sightSprite;
    public bool shootingEnabled;

    public void PointerUp()
    {
    }

    public void ResetAim()
    {
    }
}

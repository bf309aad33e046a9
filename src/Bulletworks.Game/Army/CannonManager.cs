using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Army;

/// <summary>The cannon: its level tracks and weapon table.</summary>
public sealed class CannonManager : Component
{
    public Entity? cannonCameraPosition;
    public Entity? upgradeCanvas;
    public CannonAim? cannonAim;
    public ContentDataTable? WeaponDataTable;
}

/*
 * Keeps the current bullet and weapon as text, empty rather than null at first, beside an
 * upgrading flag.
 */
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Army;

/// <summary>A soldier's aiming and shooting.</summary>
public sealed class WeaponAim : Component
{
    public string currentBullet = string.Empty;
    public string currentWeapon = string.Empty;
    public bool isUpgrading;

    public void SetToDefaultPosition()
    {
    }
}

/*
 * Keeps one soldier's entity references, each of which may be null, beside a current weapon number
 * that starts at 0.
 */
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Army;

/// <summary>One soldier: its level tracks, weapons and formulas.</summary>
public sealed class SoldierManager : Component
{
    public Entity? soldierCanvas;
    public Entity? soldierCameraPosition;
    public Entity? soldierCharacterController;
    public int currentWeapon;

    public double GetUsage(string weaponId, int inLevels) => 0;

    public double GetNewShootSpeed(string weaponId, int inLevels) => 0;
}

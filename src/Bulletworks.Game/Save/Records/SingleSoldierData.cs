namespace Bulletworks.Game.Save.Records;

/// <summary>One soldier's upgrade levels and weapons.</summary>
public sealed class SingleSoldierData
{
    public int speedLevel;
    public int damageLevel;

    /// <summary>One level per row of the weapon table, in table order; 0 means not owned.</summary>
    public int[]? weaponLevels;

    public int selectedWeapon;
}

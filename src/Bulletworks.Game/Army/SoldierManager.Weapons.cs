namespace Bulletworks.Game.Army;

public sealed partial class SoldierManager
{
    /// <summary>Raises the weapon's level by one (the first level makes it owned). Parts are paid by the caller.</summary>
    public void UpgradeWeapon(string weaponId)
    {
        if (WeaponDataTable?.GetRow(weaponId) == null)
        {
            Log.Warning($"The soldier '{Name}' has no weapon \"{weaponId}\" to upgrade.");
            return;
        }

        // Levels stop at the most any level is read at, so no figure derived from one overflows.
        weaponLevels[weaponId] = Math.Min(Economy.Upgradable.MaxLevel, Math.Max(0, GetWeaponLevel(weaponId)) + 1);
    }

    /// <summary>
    /// Makes weapon row <paramref name="weaponIndex"/> the current one and has the aim equip its model. An
    /// index without a row, or a weapon the soldier does not own, is refused and the current weapon stays.
    /// </summary>
    public void ChangeWeapon(int weaponIndex)
    {
        if (WeaponIdAt(weaponIndex) is not { } id || GetWeaponLevel(id) <= 0)
        {
            Log.Warning($"The soldier '{Name}' cannot take weapon {weaponIndex}: it has no such weapon or does not own it.");
            return;
        }

        currentWeapon = weaponIndex;
        weaponAim?.ChangeWeapon(weaponIndex);
    }
}

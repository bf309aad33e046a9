namespace Bulletworks.Game.Army;

public sealed partial class Soldiers
{
    /// <summary>
    /// Rebuilds <see cref="bulletDPMs"/>: an entry for every bullet of the weapon table, then for every unlocked
    /// soldier the bullets per minute its current weapon uses (shots per second × 60 × bullets per shot) and the
    /// damage per minute it deals (60 × its damage per second), added to its bullet's entry. Raises
    /// <see cref="DPMChanged"/>. The damage-per-minute meter scales each entry by the share of its bullets the
    /// factories supply, so both figures are true per-minute amounts.
    /// </summary>
    public void UpdateDPM()
    {
        var map = new Dictionary<string, BulletDPM>(StringComparer.Ordinal);
        if (managers.Count > 0 && managers[0].WeaponDataTable is { } table)
        {
            foreach (var row in table.data)
            {
                var bullet = row["bullet"].ToText();
                if (!map.TryAdd(bullet, new BulletDPM()))
                {
                    Log.Warning($"The weapon table lists the bullet \"{bullet}\" twice; its weapons share one entry.");
                }
            }
        }

        foreach (var soldier in managers)
        {
            if (soldier.IsLocked)
            {
                continue;
            }

            var weapon = soldier.CurrentWeaponId;
            var bullet = soldier.weaponAim is { currentBullet.Length: > 0 } aim ? aim.currentBullet : CurrentBullet(soldier);
            if (!map.TryGetValue(bullet, out var entry))
            {
                entry = new BulletDPM();
                map[bullet] = entry;
            }

            var f = soldier.GetNewShootSpeed(weapon, 0);
            entry.usedBullets += f * 60 * soldier.GetUsage(weapon, 0);
            entry.damage += 60 * soldier.GetDamage(weapon, 0);
        }

        bulletDPMs = map;
        DPMChanged.Invoke(Log);
    }

    private static string CurrentBullet(SoldierManager soldier) =>
        soldier.WeaponDataTable?.GetRow(soldier.CurrentWeaponId)?["bullet"].ToText() ?? string.Empty;
}

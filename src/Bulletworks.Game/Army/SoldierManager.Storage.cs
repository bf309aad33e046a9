using Bulletworks.Game.Economy;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Army;

public sealed partial class SoldierManager
{
    /// <summary>The soldier's record: both levels, one level per weapon row in table order, and the current weapon.</summary>
    public SingleSoldierData OnBeforeSave()
    {
        var rows = RequireWeapons().data;
        var levels = new int[rows.Count];
        for (var j = 0; j < rows.Count; j++)
        {
            levels[j] = GetWeaponLevel(rows[j]["id"].ToText());
        }

        return new SingleSoldierData
        {
            speedLevel = _speedUpgrade.Level,
            damageLevel = _damageUpgrade.Level,
            weaponLevels = levels,
            selectedWeapon = currentWeapon,
        };
    }

    /// <summary>
    /// Restores the soldier from its record, or starts it fresh (locked, the first weapon owned at level 1) when
    /// there is none. A record that does not fit the current content is read conservatively: weapon levels
    /// missing from a short array start fresh and extra ones are ignored; negative levels read as 0; a soldier
    /// with a speed level has at least damage level 1; the first weapon is always owned; a selected weapon
    /// that does not exist or is not owned falls back to the first.
    /// </summary>
    public void OnAfterLoad(SingleSoldierData? data)
    {
        weaponLevels.Clear();
        var rows = RequireWeapons().data;
        if (rows.Count == 0)
        {
            Log.Warning($"The soldier '{Name}' has an empty weapon table.");
        }

        var speed = Math.Max(0, data?.speedLevel ?? 0);
        var damage = speed == 0 ? 0 : Math.Max(1, data!.damageLevel);

        // A level no price lets play reach (a crafted file) would make every figure derived from it overflow.
        var cost = RequireCost();
        var maxSpeed = Upgradable.ReachableLevel(cost["soldier_speed_cost_start"].ToDouble(), cost["soldier_speed_cost_increase"].ToDouble());
        var maxDamage = Upgradable.ReachableLevel(cost["soldier_damage_cost_start"].ToDouble(), cost["soldier_damage_cost_increase"].ToDouble());
        if (speed > maxSpeed || damage > maxDamage)
        {
            Log.Warning($"The soldier '{Name}' was saved with levels {speed}/{damage}, beyond what play reaches; they read as {Math.Min(speed, maxSpeed)}/{Math.Min(damage, maxDamage)}.");
            speed = Math.Min(speed, maxSpeed);
            damage = Math.Min(damage, maxDamage);
        }

        _speedUpgrade.Level = speed;
        _damageUpgrade.Level = damage;

        var saved = data?.weaponLevels ?? [];
        for (var j = 0; j < rows.Count; j++)
        {
            var level = j < saved.Length ? Math.Clamp(saved[j], 0, Upgradable.MaxLevel) : 0;
            if (j < saved.Length && level != saved[j] && saved[j] > 0)
            {
                Log.Warning($"The soldier '{Name}' was saved with weapon {j} at level {saved[j]}; it reads as {level}.");
            }

            if (j == 0)
            {
                level = Math.Max(1, level);
            }

            if (level > 0)
            {
                weaponLevels[rows[j]["id"].ToText()] = level;
            }
        }

        var selected = data?.selectedWeapon ?? 0;
        if (WeaponIdAt(selected) is not { } id || GetWeaponLevel(id) <= 0)
        {
            if (data != null && selected != 0)
            {
                Log.Warning($"The soldier '{Name}' was saved with weapon {selected}, which it cannot use; it takes weapon 0.");
            }

            selected = 0;
        }

        currentWeapon = selected;
        if (rows.Count > 0)
        {
            weaponAim?.ChangeWeapon(selected);
        }

        Init();
    }

    /// <summary>Back to locked with the first weapon; the weapon levels stay (the scene is then saved and reloaded).</summary>
    public void Prestige()
    {
        _speedUpgrade.Level = 0;
        _damageUpgrade.Level = 0;
        currentWeapon = 0;
        Init();
    }
}

using Bulletworks.Game.Army;

namespace Bulletworks.Game.Autoplay;

public sealed partial class Autoplayer
{
    /// <summary>
    /// Spends parts as a player does once enough have come in: a level of a permanent boost whose parts reach
    /// "boost_part_upgrade", or a weapon level whose parts reach "wpn_parts_upgrade", on the soldier it helps
    /// most. True when something was bought.
    /// </summary>
    private bool SpendParts(ArmyReader reader) => UpgradeBoosts() || UpgradeWeapon(reader);

    private bool UpgradeBoosts()
    {
        if (boosts?.boostsTable is not { } table || boosts.settings is not { } settings)
        {
            return false;
        }

        var price = settings.GetParam("boost_part_upgrade").ToDouble();
        foreach (var row in table.data)
        {
            var id = row["id"].ToText();
            if (row["boost_time"].ToInt64() <= 0 && price > 0 && currencies!.GetCurrency(id) >= price)
            {
                var level = boosts.GetBoost(id).level;
                Act(() =>
                {
                    boosts.UpgradeBoost(id);
                    return true;
                });
                return boosts.GetBoost(id).level > level;
            }
        }

        return false;
    }

    private bool UpgradeWeapon(ArmyReader reader)
    {
        if (soldiers?.settings is not { } settings || soldiers.Managers.Count == 0 || soldiers.Managers[0].WeaponDataTable is not { } table)
        {
            return false;
        }

        var price = settings.GetParam("wpn_parts_upgrade").ToDouble();
        for (var w = 0; w < table.data.Count; w++)
        {
            var id = table.data[w]["id"].ToText();
            if (!(price > 0) || currencies!.GetCurrency(id) < price || WeaponOwner(reader, id, w) is not { } s)
            {
                continue;
            }

            var soldier = soldiers.Managers[s];
            var level = soldier.GetWeaponLevel(id);
            var weapon = w;
            Act(() => InSoldierWindow(s, () => soldiers.UpgradeCurrentWeapon(id, weapon)));
            return soldier.GetWeaponLevel(id) > level;
        }

        return false;
    }

    /// <summary>
    /// The soldier to give a weapon level: the one whose damage per minute it raises most; when it raises nobody's
    /// yet (its bullet's factory is still locked), the strongest soldier without the weapon, so it is ready when
    /// the factory opens, else the one holding it at the lowest level. Null while no soldier fights.
    /// </summary>
    private int? WeaponOwner(ArmyReader reader, string weaponId, int weapon)
    {
        var (model, _) = reader.Read();
        var before = model.Evaluate(null);
        int? best = null;
        var bestGain = before * 1e-9;
        for (var s = 0; s < soldiers!.Managers.Count; s++)
        {
            var m = soldiers.Managers[s];
            if (m.IsLocked || Upgraded(m, weaponId, weapon, model.Bullets) is not { } choice)
            {
                continue;
            }

            var shooter = model.Shooters[s];
            var choices = shooter.Choices.Where(c => c.Weapon != weapon).Append(choice).ToArray();
            var armed = new Shooter(true, choices) { Current = Array.FindIndex(choices, c => c.Weapon == shooter.Choice?.Weapon) };
            var gain = model.Evaluate(m => m.Shooters[s] = armed) - before;
            if (gain > bestGain)
            {
                best = s;
                bestGain = gain;
            }
        }

        if (best != null)
        {
            return best;
        }

        var fighting = soldiers.Managers.Select((m, s) => (m, s)).Where(p => !p.m.IsLocked).ToList();
        var without = fighting.Where(p => p.m.GetWeaponLevel(weaponId) <= 0).OrderByDescending(p => p.m.GetDamageLevel()).ThenBy(p => p.s);
        var holding = fighting.OrderBy(p => p.m.GetWeaponLevel(weaponId)).ThenBy(p => p.s);
        return without.Concat(holding).Select(p => (int?)p.s).FirstOrDefault();
    }

    /// <summary>
    /// The weapon as the soldier would fire it one weapon level up: the multiplier doubles, or becomes 1 for a
    /// weapon not owned yet. The bullets per minute do not change with the weapon level.
    /// </summary>
    private static WeaponChoice? Upgraded(SoldierManager m, string weaponId, int weapon, string[] bullets)
    {
        if (m.WeaponDataTable?.GetRow(weaponId) is not { } row)
        {
            return null;
        }

        var bullet = Array.IndexOf(bullets, row["bullet"].ToText());
        if (bullet < 0)
        {
            return null;
        }

        var use = m.GetNewShootSpeed(weaponId, 0) * 60 * m.GetUsage(weaponId, 0);
        double damage;
        var multiplier = m.GetWeaponMultiplier(weaponId);
        if (multiplier > 0)
        {
            damage = 60 * m.GetDamage(weaponId, 0) * 2;
        }
        else
        {
            // Not owned yet: its damage at multiplier 1, from the soldier's damage track and the same factors.
            var perBullet = m._damageUpgrade.GetProductivity(row["soldier_damage"].ToDouble(), row["soldier_damage_increase"].ToDouble(), 0);
            var boost = m.boosts?.GetTargetValue("soldier_damage") ?? 1;
            damage = 60 * perBullet * boost * m.GetUsage(weaponId, 0) * m.GetNewShootSpeed(weaponId, 0);
        }

        return new WeaponChoice(weapon, bullet, use, damage);
    }
}

using Bulletworks.Game.Army;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Autoplay;

/// <summary>
/// The weapons a soldier owns as the army reader works them out (at its levels and one level up) and the price of
/// that level, kept per soldier while nothing they are made from changes: its two levels, its weapon levels, the
/// boost factors (<see cref="Boosts.BoostManager.FactorsKey"/>) and the bullet numbering. A look that buys one
/// soldier works out again only that soldier's figures; the others are the same numbers as before, bit for bit.
/// </summary>
internal sealed class SoldierFigures
{
    private readonly Dictionary<SoldierManager, Entry> entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>Forgets every soldier (a load of the scene brings new ones).</summary>
    public void Clear() => entries.Clear();

    /// <summary>The soldier's weapons at its levels and one level up, and that level's price; <paramref name="work"/> works out the weapons so many levels up when they are not kept.</summary>
    public (WeaponChoice[] Now, WeaponChoice[] Next, double LevelPrice) Of(SoldierManager m, string[] bullets, Func<int, WeaponChoice[]> work)
    {
        if (entries.TryGetValue(m, out var kept) && kept.Holds(m, bullets))
        {
            return (kept.Now, kept.Next, kept.LevelPrice);
        }

        var entry = new Entry(m, bullets)
        {
            Now = m.IsLocked ? [] : work(0),
            Next = work(1),
            LevelPrice = m.IsLocked ? double.NaN : m.GetShootSpeedPrice(1) + m.GetDamagePrice(1),
        };
        entries[m] = entry;
        return (entry.Now, entry.Next, entry.LevelPrice);
    }

    private sealed class Entry
    {
        private readonly bool locked;
        private readonly int speed;
        private readonly int damage;
        private readonly (int, int, long) factors;
        private readonly ContentDataTable? table;
        private readonly string[] bullets;
        private readonly string[] weapons;
        private readonly int[] weaponLevels;

        public Entry(SoldierManager m, string[] bullets)
        {
            locked = m.IsLocked;
            speed = m.GetSpeedLevel();
            damage = m.GetDamageLevel();
            factors = m.boosts?.FactorsKey ?? default;
            table = m.WeaponDataTable;
            this.bullets = bullets;
            weapons = table == null ? [] : [.. table.data.Select(row => row["id"].ToText())];
            weaponLevels = [.. weapons.Select(m.GetWeaponLevel)];
        }

        public WeaponChoice[] Now { get; init; } = [];

        public WeaponChoice[] Next { get; init; } = [];

        public double LevelPrice { get; init; }

        public bool Holds(SoldierManager m, string[] bulletsNow)
        {
            if (locked != m.IsLocked || speed != m.GetSpeedLevel() || damage != m.GetDamageLevel()
                || factors != (m.boosts?.FactorsKey ?? default) || !ReferenceEquals(table, m.WeaponDataTable)
                || table == null || weapons.Length != table.data.Count || !bulletsNow.AsSpan().SequenceEqual(bullets))
            {
                return false;
            }

            for (var w = 0; w < weapons.Length; w++)
            {
                if (m.GetWeaponLevel(weapons[w]) != weaponLevels[w])
                {
                    return false;
                }
            }

            return true;
        }
    }
}

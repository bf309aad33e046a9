using Bulletworks.Game.Army;
using Bulletworks.Game.Production;

namespace Bulletworks.Game.Autoplay;

/// <summary>
/// Reads the army model and the purchases on offer from the game's own figures: the soldiers' usage, shot
/// frequency and damage formulas and the factories' productivity, capacity and carrier rules, at the current
/// levels and one level up. Bullets per minute follow the factories' own estimate (the lesser of what a factory
/// makes and what its carriers bring, one load per walk there and back).
/// </summary>
internal sealed class ArmyReader(Soldiers soldiers, Factories factories, SoldierFigures? figures = null)
{
    private readonly SoldierFigures figures = figures ?? new();

    /// <summary>The model of the army as it stands, and every unlock and single level that gold can buy now or later.</summary>
    public (ArmyModel Model, List<Purchase> Purchases) Read()
    {
        var bullets = Bullets();
        var shooters = new Shooter[soldiers.Managers.Count];
        var purchases = new List<Purchase>();
        for (var i = 0; i < shooters.Length; i++)
        {
            var m = soldiers.Managers[i];
            var index = i;
            var (now, next, levelPrice) = figures.Of(m, bullets, levels => Choices(m, bullets, levels));
            if (m.IsLocked)
            {
                shooters[i] = new Shooter(false, []);
                var unlocked = next;
                purchases.Add(new Purchase(PurchaseKind.SoldierUnlock, i, m.GetUnlockPrice(), model => model.Shooters[index] = Taking(unlocked, m.currentWeapon))
                {
                    Shooter = i,
                    Choices = unlocked,
                });
                continue;
            }

            shooters[i] = Taking(now, m.currentWeapon);
            purchases.Add(new Purchase(
                PurchaseKind.SoldierLevel,
                i,
                levelPrice,
                model => model.Shooters[index] = new Shooter(true, next) { Current = model.Shooters[index].Current })
            {
                Shooter = i,
                Choices = next,
            });
        }

        var supply = new double[bullets.Length];
        for (var i = 0; i < factories.factories.Count; i++)
        {
            var f = factories.factories[i];
            var b = Array.IndexOf(bullets, f.ProducedBullet());
            if (b < 0)
            {
                continue;
            }

            var locked = f.GetFactoryLevel() == 0;
            if (!locked)
            {
                supply[b] = Supply(f, 0);
            }

            // A level whose carrying gain floors away shows nothing on its own: it is judged with the level after it.
            var ahead = !locked && Supply(f, 1) <= supply[b] ? 2 : 1;
            var after = Supply(f, ahead);
            var price = locked ? f.FactoryCostData?["unlock_cost"].ToDouble() ?? double.NaN : f.GetFactoryPrice(ahead) + f.GetCarryPrice(ahead);
            if (double.IsFinite(price))
            {
                purchases.Add(new Purchase(locked ? PurchaseKind.FactoryUnlock : PurchaseKind.FactoryLevel, i, price, model => model.Supply[b] = after) { Bullet = b });
            }
        }

        return (new ArmyModel(bullets, shooters, supply), purchases);
    }

    /// <summary>
    /// Bullets per minute a factory delivers <paramref name="levels"/> levels of both tracks above its own:
    /// production over a minute, capped by what the carriers the carry level earns can bring.
    /// </summary>
    public static double Supply(FactoryManager f, int levels)
    {
        var made = f.GetFactoryProductivity(60, levels, true);
        var walk = f.CarrySeconds();
        if (!(walk > 0))
        {
            return 0;
        }

        var carriers = Math.Max(f.carriers.Count, CarriersAt(f, f.GetCarryLevel() + levels));
        return Math.Min(made, f.GetCarryProductivity(levels) * 60 / (walk + walk) * carriers);
    }

    /// <summary>Carriers a factory has at a carry level: one once unlocked, then each tier's "carry_amount" reached.</summary>
    public static int CarriersAt(FactoryManager f, int carryLevel)
    {
        if (carryLevel <= 0)
        {
            return 0;
        }

        var count = 1;
        if (f.ProgressLevels is { } levels)
        {
            foreach (var row in levels.data)
            {
                if (row["bullet_factory_carry"].ToDouble() > carryLevel)
                {
                    break;
                }

                count = Math.Max(count, (int)Math.Min(FactoryManager.MaxCarriers, row["carry_amount"].ToDouble()));
            }
        }

        return count;
    }

    /// <summary>The weapons a soldier owns, <paramref name="levels"/> levels of both tracks above its own (a locked soldier, at level 0, reads as level 1 with 1).</summary>
    private static WeaponChoice[] Choices(SoldierManager m, string[] bullets, int levels)
    {
        var choices = new List<WeaponChoice>();
        if (m.WeaponDataTable is not { } table)
        {
            return [];
        }

        for (var w = 0; w < table.data.Count; w++)
        {
            var id = table.data[w]["id"].ToText();
            var bullet = Array.IndexOf(bullets, table.data[w]["bullet"].ToText());
            if (bullet < 0 || m.GetWeaponLevel(id) <= 0)
            {
                continue;
            }

            choices.Add(new WeaponChoice(w, bullet, m.GetNewShootSpeed(id, levels) * 60 * m.GetUsage(id, levels), 60 * m.GetDamage(id, levels)));
        }

        return [.. choices];
    }

    private static Shooter Taking(WeaponChoice[] choices, int weapon) =>
        new(true, choices) { Current = Math.Max(0, Array.FindIndex(choices, c => c.Weapon == weapon)) };

    /// <summary>Every bullet a weapon fires or a factory makes, in first-seen order.</summary>
    private string[] Bullets()
    {
        var bullets = new List<string>();
        if (soldiers.Managers.Count > 0 && soldiers.Managers[0].WeaponDataTable is { } table)
        {
            foreach (var row in table.data)
            {
                var b = row["bullet"].ToText();
                if (!bullets.Contains(b))
                {
                    bullets.Add(b);
                }
            }
        }

        foreach (var f in factories.factories)
        {
            if (f.FactoryCostData != null && !bullets.Contains(f.ProducedBullet()))
            {
                bullets.Add(f.ProducedBullet());
            }
        }

        return [.. bullets];
    }
}

using Bulletworks.Game.Army;

namespace Bulletworks.Game.Autoplay;

/// <summary>
/// Adds the cannon to the autoplayer's picture of the army: one more shooter after the soldiers, whose choices
/// are the cannon weapons (one bullet per shot, every shot's full damage), and the two purchases of one level of
/// each track. The cannon is taken to fire all the time, as an autoplayer holding auto-aim keeps it.
/// </summary>
internal static class CannonReader
{
    /// <summary>The model with the cannon as its last shooter, and the purchases with the cannon's two levels.</summary>
    public static (ArmyModel Model, List<Purchase> Purchases) With(CannonManager? cannon, int currentWeapon, ArmyModel model, List<Purchase> purchases)
    {
        if (cannon == null || cannon.WeaponCount == 0)
        {
            return (model, purchases);
        }

        var index = model.Shooters.Length;
        var now = Choices(cannon, model.Bullets, 0, 0);
        var shooters = new Shooter[index + 1];
        Array.Copy(model.Shooters, shooters, index);
        shooters[index] = Taking(now, currentWeapon);
        var damage = Choices(cannon, model.Bullets, 1, 0);
        var speed = Choices(cannon, model.Bullets, 0, 1);
        purchases.Add(new Purchase(PurchaseKind.CannonDamage, 0, cannon.GetDamagePrice(1), m => m.Shooters[index] = new Shooter(true, damage) { Current = m.Shooters[index].Current })
        {
            Shooter = index,
            Choices = damage,
        });
        purchases.Add(new Purchase(PurchaseKind.CannonSpeed, 0, cannon.GetShootSpeedPrice(1), m => m.Shooters[index] = new Shooter(true, speed) { Current = m.Shooters[index].Current })
        {
            Shooter = index,
            Choices = speed,
        });
        return (new ArmyModel(model.Bullets, shooters, model.Supply), purchases);
    }

    /// <summary>Every cannon weapon whose bullet the model knows, <paramref name="damageLevels"/> and <paramref name="speedLevels"/> above the cannon's levels.</summary>
    private static WeaponChoice[] Choices(CannonManager cannon, string[] bullets, int damageLevels, int speedLevels)
    {
        var choices = new List<WeaponChoice>();
        for (var w = 0; w < cannon.WeaponCount; w++)
        {
            var bullet = Array.IndexOf(bullets, cannon.BulletAt(w));
            if (bullet < 0 || cannon.WeaponIdAt(w) is not { } id)
            {
                continue;
            }

            var shotsPerMinute = cannon.GetShootSpeed(id, speedLevels) * 60;
            choices.Add(new WeaponChoice(w, bullet, shotsPerMinute, shotsPerMinute * cannon.GetDamage(id, damageLevels)));
        }

        return [.. choices];
    }

    private static Shooter Taking(WeaponChoice[] choices, int weapon) =>
        new(true, choices) { Current = Math.Max(0, Array.FindIndex(choices, c => c.Weapon == weapon)) };
}

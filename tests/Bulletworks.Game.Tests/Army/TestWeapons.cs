using System.Globalization;
using Bulletworks.Game.Content;
using Bulletworks.Game.Tests.Currencies;

namespace Bulletworks.Game.Tests.Army;

/// <summary>Weapon tables for shooting tests: the shipped bullets, with the shot figures a test needs.</summary>
internal static class TestWeapons
{
    /// <summary>Two weapons firing "bullet_1" and "bullet_2", each with 1 damage per bullet and no growth per level.</summary>
    public static ContentDataTable Of(double frequency, double bulletsPerShot = 1, double damagePerBullet = 1) =>
        Tables.Make(
            "soldier_weapons",
            ["id", "bullet", "weapon_name", "soldier_damage", "soldier_damage_increase", "soldier_speed", "soldier_speed_increase", "base_speed_freq"],
            ["Text", "Text", "Text", "Number", "Number", "Number", "Number", "Number"],
            Row("weapon_1", "bullet_1", damagePerBullet, bulletsPerShot, frequency),
            Row("weapon_2", "bullet_2", damagePerBullet, bulletsPerShot, frequency));

    private static string[] Row(string id, string bullet, double damage, double usage, double frequency) =>
        [id, bullet, id, N(damage), "0", N(usage), "0", N(frequency)];

    private static string N(double v) => v.ToString("R", CultureInfo.InvariantCulture);
}

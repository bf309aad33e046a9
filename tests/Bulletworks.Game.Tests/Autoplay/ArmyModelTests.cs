using Bulletworks.Game.Autoplay;

namespace Bulletworks.Game.Tests.Autoplay;

public class ArmyModelTests
{
    private static readonly string[] Bullets = ["bullet_1", "bullet_2"];

    [Theory]
    [InlineData(120, 60, 600)] // half the bullets used arrive: half the damage
    [InlineData(60, 60, 600)]
    [InlineData(60, 500, 600)] // more supply than use adds nothing
    [InlineData(60, 0, 0)]
    public void Damage_per_minute_is_the_damage_scaled_by_the_supplied_share_of_use(double use, double supply, double expected)
    {
        var model = new ArmyModel(Bullets, [Fighting(new WeaponChoice(0, 0, use, use == 120 ? 1200 : 600))], [supply, 0]);

        Assert.Equal(expected, model.Dpm(), 9);
    }

    [Fact]
    public void Damage_per_minute_is_the_share_rule_to_the_last_bit_whatever_the_supply()
    {
        var random = new Random(5);
        double[] odd = [0, 1e-300, double.PositiveInfinity, double.NaN, double.MaxValue];
        double Any() => random.Next(8) == 0 ? odd[random.Next(odd.Length)] : Math.Round(random.NextDouble() * 300, random.Next(0, 4));
        for (var round = 0; round < 5000; round++)
        {
            var shooters = Enumerable.Range(0, 4).Select(_ => Fighting(new WeaponChoice(0, random.Next(0, 2), Any(), Any()))).ToArray();
            double[] supply = [Any(), Any()];
            var model = new ArmyModel(Bullets, shooters, supply);

            // The rule written out: each bullet's damage scaled by the share of its use that the supply covers.
            var expected = 0d;
            for (var b = 0; b < Bullets.Length; b++)
            {
                double use = 0, damage = 0;
                foreach (var c in shooters.Select(s => s.Choices[0]).Where(c => c.Bullet == b))
                {
                    use += c.Use;
                    damage += c.Damage;
                }

                expected += use > 0 ? Math.Min(use, supply[b]) / use * damage : 0;
            }

            Assert.Equal(BitConverter.DoubleToInt64Bits(expected), BitConverter.DoubleToInt64Bits(model.Dpm()));
        }
    }

    [Fact]
    public void Soldiers_on_one_bullet_share_its_supply_and_locked_ones_count_for_nothing()
    {
        var model = new ArmyModel(
            Bullets,
            [Fighting(new WeaponChoice(0, 0, 60, 600)), Fighting(new WeaponChoice(0, 0, 60, 1800)), new Shooter(false, [new WeaponChoice(0, 0, 600, 1e6)])],
            [60, 0]);

        // 120 bullets a minute wanted, 60 supplied: half of the 2400 damage.
        Assert.Equal(1200, model.Dpm(), 9);
    }

    [Fact]
    public void A_soldier_moves_to_a_better_weapon_only_when_its_bullet_is_supplied()
    {
        var pistol = new WeaponChoice(0, 0, 60, 600);
        var rifle = new WeaponChoice(1, 1, 60, 3000);
        var model = new ArmyModel(Bullets, [Fighting(pistol, rifle)], [60, 0]);

        Assert.Equal(600, model.Evaluate(null), 9);
        var shooter = model.Shooters[0];

        // Evaluated with the rifle's bullet supplied, the soldier takes the rifle; the model is left as it was.
        Assert.Equal(3000, model.Evaluate(m => m.Supply[1] = 60), 9);
        Assert.Equal(0, model.Supply[1]);
        Assert.Same(shooter, model.Shooters[0]);
        Assert.Equal(0, shooter.Current);

        // A shooter put in by the change and a second change count too, and go again afterwards.
        Assert.Equal(3000, model.Evaluate(m => m.Shooters[0] = new Shooter(true, [rifle]), m => m.Supply[1] = 60), 9);
        Assert.Same(shooter, model.Shooters[0]);
        Assert.Equal(0, model.Supply[1]);
    }

    private static Shooter Fighting(params WeaponChoice[] choices) => new(true, choices);
}

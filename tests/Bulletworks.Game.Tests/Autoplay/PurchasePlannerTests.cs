/*
 * Checks how the planner picks the next purchase for an army model and how it scores one, in
 * minutes to save up plus minutes to repay. Small hand-built armies cover the telling cases, such
 * as two purchases that are worth something only together. A randomised test then compares the
 * planner with EveryPair, a plain search over the same offers, on armies made by RandomArmy.
 * Offers change the model through their Apply action, which Evaluate plays out and takes back.
 */
using Bulletworks.Game.Autoplay;

namespace Bulletworks.Game.Tests.Autoplay;

public class PurchasePlannerTests
{
    private static readonly string[] Bullets = ["bullet_1"];

    [Fact]
    public void With_nothing_fighting_the_first_soldier_is_bought_for_the_factory_that_feeds_it()
    {
        // Neither offer helps alone: the soldier would have no bullets and the factory nobody to
        // feed. Together they give 60 damage a minute for 200 gold, which is exactly the gold in
        // hand, so each scores 200 / 60, about 3.3 minutes.
        var model = new ArmyModel(Bullets, [new Shooter(false, [])], [0]);
        Purchase[] offers =
        [
            new(PurchaseKind.SoldierUnlock, 0, 100, m => m.Shooters[0] = new Shooter(true, [new WeaponChoice(0, 0, 60, 60)])),
            new(PurchaseKind.FactoryUnlock, 0, 100, m => m.Supply[0] = 60),
        ];

        var best = PurchasePlanner.Best(model, offers, gold: 200, goldPerDamage: 1);

        Assert.NotNull(best);
        // Both offers get the same score from the pair, so either one is a right first step.
        Assert.Contains(best.Value.Purchase.Kind, new[] { PurchaseKind.SoldierUnlock, PurchaseKind.FactoryUnlock });
    }

    [Fact]
    public void When_supply_runs_short_the_factory_wins_over_the_soldier()
    {
        // The soldier wants 120 bullets a minute and gets 60: only more supply turns its damage into kills.
        var model = new ArmyModel(Bullets, [new Shooter(true, [new WeaponChoice(0, 0, 120, 1200)])], [60]);
        // The army now does 60 / 120 of 1200, which is 600. The soldier's level makes it 60 / 126
        // of 1300, about 619, while the factory's makes it 72 / 120 of 1200, which is 720. At 50
        // gold each that is about 2.6 minutes to repay against 0.4.
        Purchase[] offers =
        [
            new(PurchaseKind.SoldierLevel, 0, 50, m => m.Shooters[0] = new Shooter(true, [new WeaponChoice(0, 0, 126, 1300)])),
            new(PurchaseKind.FactoryLevel, 0, 50, m => m.Supply[0] = 72),
        ];

        var best = PurchasePlanner.Best(model, offers, gold: 100, goldPerDamage: 1);

        Assert.Equal(PurchaseKind.FactoryLevel, best!.Value.Purchase.Kind);
    }

    [Fact]
    public void A_purchase_that_adds_nothing_even_with_another_is_never_chosen()
    {
        // No weapon here fires bullet_2 and there is no second offer to pair with, so the score
        // stays infinite however much gold there is.
        var model = new ArmyModel(["bullet_1", "bullet_2"], [new Shooter(true, [new WeaponChoice(0, 0, 60, 600)])], [60, 0]);
        Purchase[] offers = [new(PurchaseKind.FactoryUnlock, 1, 10, m => m.Supply[1] = 60)];

        Assert.Null(PurchasePlanner.Best(model, offers, gold: 1e6, goldPerDamage: 1));
    }

    [Fact]
    public void The_choice_and_its_score_are_those_of_playing_out_every_pair()
    {
        var random = new Random(11);
        var judged = 0;
        for (var round = 0; round < 3000; round++)
        {
            var (model, offers) = RandomArmy(random);
            // About a third of the rounds have no gold at all, so that saving up, and armies
            // without income, are covered too.
            var gold = random.Next(0, 3) == 0 ? 0 : random.NextDouble() * 1500;
            var goldPerDamage = 0.5 + random.NextDouble();

            var best = PurchasePlanner.Best(model, offers, gold, goldPerDamage);
            var expected = EveryPair(model, offers, gold, goldPerDamage);

            Assert.Equal(expected?.Purchase, best?.Purchase);
            // Compared without a tolerance: a shortcut in the planner must reach the very same
            // number, not one close to it.
            Assert.Equal(expected?.Score, best?.Score);
            judged += best == null ? 0 : 1;
        }

        // Rounds where both sides find nothing agree trivially, so enough of them must end in a
        // real choice.
        Assert.True(judged > 1000, $"only {judged} armies had a purchase to choose");
    }

    [Theory]
    [InlineData(100, 100, 600, 10, 0 + (100 / 10.0))] // affordable: only the repaying time
    [InlineData(100, 40, 600, 10, (60 / 600.0) + (100 / 10.0))] // 60 gold to save at 600 a minute first
    [InlineData(100, 40, 0, 10, double.PositiveInfinity)] // no income: never affordable
    [InlineData(100, 400, 600, 0, double.PositiveInfinity)] // adds nothing
    public void The_score_is_the_minutes_to_save_up_plus_the_minutes_to_repay(double price, double gold, double income, double gain, double minutes)
    {
        Assert.Equal(minutes, PurchasePlanner.Score(price, gain, gold, income, goldPerDamage: 1), 9);
    }

    // The planner without its shortcuts: every pair of a purchase that adds nothing alone is played out.
    private static (Purchase Purchase, double Score)? EveryPair(ArmyModel model, IReadOnlyList<Purchase> options, double gold, double goldPerDamage)
    {
        var now = model.Evaluate(null);
        var income = now * goldPerDamage;
        (Purchase Purchase, double Score)? best = null;
        foreach (var x in options)
        {
            var gain = model.Evaluate(x.Apply) - now;
            var score = PurchasePlanner.Score(x.Price, gain, gold, income, goldPerDamage);
            // The threshold is relative to the present damage so that rounding noise does not pass
            // for a gain. With no damage yet it is zero, and only a gain above zero counts.
            if (gain <= now * 1e-9)
            {
                foreach (var y in options)
                {
                    if (!ReferenceEquals(x, y))
                    {
                        // The order is x, then y. Where both replace the same shooter, the later
                        // one overwrites the earlier, so the pair (x, y) can be worth something
                        // else than (y, x).
                        var pair = model.Evaluate(x.Apply, y.Apply) - now;
                        // The pair is charged both prices, but the score is credited to x alone,
                        // as the purchase to make first.
                        score = Math.Min(score, PurchasePlanner.Score(x.Price + y.Price, pair, gold, income, goldPerDamage));
                    }
                }
            }

            // An infinite score means never worth buying. The strict comparison keeps the earlier
            // of two equal offers, so the order of the options decides ties and the planner has to
            // settle them the same way.
            if (double.IsFinite(score) && (best == null || score < best.Value.Score))
            {
                best = (x, score);
            }
        }

        return best;
    }

    // Three bullets (the last one rarely fired or made), four soldiers of whom some fight, and on offer their
    // unlocks or levels, a purchase of every factory and sometimes a second track of one shooter, as the army and
    // cannon readers describe them.
    private static (ArmyModel Model, List<Purchase> Offers) RandomArmy(Random random)
    {
        WeaponChoice[] Weapons(double scale)
        {
            // Zero to three weapons; zero gives a fighting soldier with nothing to choose from.
            var count = random.Next(0, 4);
            var weapons = new WeaponChoice[count];
            for (var w = 0; w < count; w++)
            {
                // Of the ten draws, 0 to 4 give the first bullet, 5 to 8 the second and only 9 the
                // third.
                var bullet = random.Next(0, 10) switch { < 5 => 0, < 9 => 1, _ => 2 };
                weapons[w] = new WeaponChoice(w, bullet, Math.Round(scale * random.Next(20, 120)), Math.Round(scale * random.Next(50, 900)));
            }

            return weapons;
        }

        var shooters = new Shooter[4];
        var offers = new List<Purchase>();
        for (var i = 0; i < shooters.Length; i++)
        {
            // The actions below run after the loop has ended. They would all share the loop
            // variable, by then 4 and past the end of the array, so each captures its own copy.
            var index = i;
            if (random.Next(0, 3) == 0)
            {
                shooters[i] = new Shooter(false, []);
                var unlocked = Weapons(1);
                offers.Add(new Purchase(PurchaseKind.SoldierUnlock, i, random.Next(10, 1000), m => m.Shooters[index] = new Shooter(true, unlocked)) { Shooter = i, Choices = unlocked });
            }
            else
            {
                var now = Weapons(1);
                shooters[i] = new Shooter(true, now) { Current = now.Length == 0 ? 0 : random.Next(0, now.Length) };
                var next = now.Select(c => c with { Use = c.Use * 1.05, Damage = c.Damage * 1.1 }).ToArray();
                // Current is read from the model when the action runs, not when the offer is made,
                // so the weapon held at that moment carries over.
                offers.Add(new Purchase(PurchaseKind.SoldierLevel, i, random.Next(10, 1000), m => m.Shooters[index] = new Shooter(true, next) { Current = m.Shooters[index].Current }) { Shooter = i, Choices = next });
            }
        }

        var supply = new double[3];
        for (var b = 0; b < supply.Length; b++)
        {
            var bullet = b;
            // The first two bullets are supplied in about half of the armies, the third in about a
            // quarter.
            supply[b] = random.Next(0, b == 2 ? 4 : 2) == 0 ? random.Next(10, 200) : 0;
            // Drawn once, outside the action, so that playing the offer out again gives the same
            // supply each time.
            var after = supply[b] + random.Next(5, 100);
            offers.Add(new Purchase(supply[b] > 0 ? PurchaseKind.FactoryLevel : PurchaseKind.FactoryUnlock, b, random.Next(10, 1000), m => m.Supply[bullet] = after) { Bullet = b });
        }

        // Now and then a second track of one fighting shooter, as the cannon's damage and speed: two purchases of
        // one shooter, whose order matters.
        if (random.Next(0, 2) == 0 && shooters.Select((s, i) => (s, i)).Where(p => p.s.Active).Select(p => p.i).ToArray() is { Length: > 0 } fighting)
        {
            var index = fighting[random.Next(0, fighting.Length)];
            // Worked out from the shooter's present choices, not from its levelled ones. Applied
            // after the level offer, this one therefore replaces that gain and does not add to it.
            var faster = shooters[index].Choices.Select(c => c with { Use = c.Use * 1.2, Damage = c.Damage * 1.2 }).ToArray();
            offers.Add(new Purchase(PurchaseKind.CannonSpeed, 0, random.Next(10, 1000), m => m.Shooters[index] = new Shooter(true, faster) { Current = m.Shooters[index].Current }) { Shooter = index, Choices = faster });
        }

        return (new ArmyModel(["bullet_1", "bullet_2", "bullet_3"], shooters, supply), offers);
    }
}

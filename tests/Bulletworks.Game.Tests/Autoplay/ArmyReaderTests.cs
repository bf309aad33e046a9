/*
 * Checks that reading the army with a SoldierFigures store carried over from look to look gives
 * the same model and offers as a reader without one. A seeded bot plays on between looks, so its
 * purchases keep changing the figures that the store must not serve stale.
 */
using Bulletworks.Game.Army;
using Bulletworks.Game.Autoplay;
using Bulletworks.Game.Production;

namespace Bulletworks.Game.Tests.Autoplay;

public class ArmyReaderTests
{
    [Fact]
    public void Kept_soldier_figures_read_as_working_them_out_afresh_while_the_bot_buys_levels_weapons_and_boosts()
    {
        using var game = new BotGame(seed: 2, draws: false);
        var kept = new SoldierFigures();
        var reused = 0;
        WeaponChoice[]?[] last = [];
        // Twelve looks two minutes apart cover 24 simulated minutes of buying.
        for (var check = 0; check < 12; check++)
        {
            game.Play(120);
            var soldiers = game.Host.World.FindObjectOfType<Soldiers>(includeInactive: true)!;
            var factories = game.Host.World.FindObjectOfType<Factories>(includeInactive: true)!;
            var (model, purchases) = new ArmyReader(soldiers, factories, kept).Read();
            var (fresh, freshPurchases) = new ArmyReader(soldiers, factories).Read();

            Assert.Equal(fresh.Shooters.Length, model.Shooters.Length);
            for (var s = 0; s < fresh.Shooters.Length; s++)
            {
                Assert.Equal(fresh.Shooters[s].Active, model.Shooters[s].Active);
                Assert.Equal(fresh.Shooters[s].Current, model.Shooters[s].Current);
                Assert.Equal(fresh.Shooters[s].Choices, model.Shooters[s].Choices);
                // The same array instance as at the last look means the figures were kept, not
                // worked out again; equal contents alone would not show it.
                reused += s < last.Length && ReferenceEquals(last[s], model.Shooters[s].Choices) ? 1 : 0;
            }

            Assert.Equal(freshPurchases.Select(p => (p.Kind, p.Index, p.Price, p.Choices)), purchases.Select(p => (p.Kind, p.Index, p.Price, p.Choices)));
            last = [.. model.Shooters.Select(s => s.Choices)];
        }

        // Without enough purchases the comparison would prove little, and without reuse it would
        // compare two fresh readings.
        Assert.True(game.Bot.Stats.Purchases > 20, $"the bot made only {game.Bot.Stats.Purchases} purchases");
        Assert.True(reused > 0, "no soldier's figures were kept from one look to the next");
    }
}

using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Tests.Autoplay;

public class AutoplayShopTests
{
    [Fact]
    public void The_bot_spends_its_tokens_in_the_shop_beats_the_shop_bosses_and_picks_up_their_loot()
    {
        using var game = new BotGame(seed: 1);
        game.Play(8 * 60);
        var shop = game.Bot.ShopStats;

        Assert.True(shop.Purchases >= 2, $"the bot bought {shop.Purchases} shop packs in eight minutes");
        Assert.True(shop.BossesBought >= 1, "the bot should have summoned a shop boss");
        Assert.True(shop.DropsPickedUp >= 3, $"the bot picked up {shop.DropsPickedUp} drops");
        var drawer = game.Host.Find<Game.Rewards.Rewards>()!;
        Assert.True(drawer.drops.Count == 0 || game.Host.RunUntil(() => drawer.drops.Count == 0, 2), "loot lies on the battlefield for more than a look");
        Assert.True(game.Bot.Stats.FirstBossSeconds < 8 * 60, $"with the shop's help the first boss falls sooner than the content's own pace, not at {game.Bot.Stats.FirstBossSeconds}");

        var record = (ShopData)game.Host.Find<Game.Shop.ShopWindow>()!.OnBeforeSave();
        Assert.Equal(["offer", "boss", "cash", "bullets", "tokens"], record.slotIds!.OfType<string>());
    }
}

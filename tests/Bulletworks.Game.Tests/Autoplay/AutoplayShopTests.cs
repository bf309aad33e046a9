using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Tests.Autoplay;

public class AutoplayShopTests
{
    [Fact]
    public void The_bot_spends_its_spare_tokens_in_the_shop_beats_the_shop_bosses_and_picks_up_their_loot()
    {
        using var game = new BotGame(seed: 1);
        var shop = game.Bot.ShopStats;

        // Tokens to spare once the tutorial is over (a few videos' worth): a fresh game has only what the district
        // bonus needs.
        Assert.True(game.Host.RunUntil(() => game.Bot.TutorialFinishedSeconds != null, 5 * 60));
        game.Host.Find<Game.Economy.CurrencyManager>()!.Add("token", 8, "test");

        // Until a shop boss has been beaten and its loot picked up, with nothing left lying on the battlefield and
        // no other bought boss still to fight.
        var done = game.Host.RunUntil(
            () => shop.BossesBought >= 1 && shop.DropsPickedUp >= 3 && game.Host.Find<Game.Rewards.Rewards>()?.drops.Count == 0
                && game.Host.Find<Game.Shop.ShopWindow>()!.owedBosses.Count == 0,
            20 * 60);

        Assert.True(done, $"in 20 minutes the bot bought {shop.Purchases} packs, {shop.BossesBought} bosses and picked up {shop.DropsPickedUp} drops");
        var record = (ShopData)game.Host.Find<Game.Shop.ShopWindow>()!.OnBeforeSave();
        Assert.Equal(["offer", "boss", "cash", "bullets", "tokens"], record.slotIds!.OfType<string>());
    }

    [Fact]
    public void A_bot_told_to_keep_its_tokens_never_opens_the_shop()
    {
        using var game = new BotGame(seed: 1, spendTokensInShop: false);
        game.Play(5 * 60);

        Assert.Equal(0, game.Bot.ShopStats.Purchases);
        Assert.False(game.Host.Find<Game.Shop.ShopWindow>()!.IsOpen);
    }
}

/*
 * Covers what the shop's slots show, what a push on them costs and what a purchase pays out.
 * UsePacks fixes which pack stands in which spot and at what token price, SetTokens and Dpm set
 * the player's means, and only then does Open fill the slots. A push puts one token on a slot, and
 * the push that reaches the price completes the purchase. Since the figures depend on the army's
 * damage, tests that change Dpm in an open shop step a little over a second before they read the
 * slots again.
 */
using Bulletworks.Game.Shop;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Shop;

public sealed class ShopSlotTests : IDisposable
{
    private ShopGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ACashPackPricedThreePaysAfterThreePushesAndStaysBuyable()
    {
        game.UsePacks(
            ["c1", "district_1", "cash", "reward", "[\"shop_cash_small\"]", "3"],
            ["c2", "district_1", "cash", "reward", "[\"shop_cash_medium\"]", "2"],
            ["c3", "district_1", "cash", "reward", "[\"shop_cash_large\"]", "4"]);
        // Seven tokens pay for two purchases at three each and leave one over.
        game.SetTokens(7);
        game.Open();
        var slot = game.Slot<ShopCashSlot>("cash");

        // Two minutes of an army making 1000 damage a minute, at 1 gold a hit point.
        Assert.Equal("2k", slot.amountText!.Text);
        var gold = game.Gold;
        var labels = new List<string>();
        for (var push = 0; push < 3; push++)
        {
            Assert.True(game.Push(slot));
            labels.Add(slot.priceText!.Text);
        }

        // The label counts what is still missing. The third push pays out and clears the count, so
        // the full price stands there again.
        Assert.Equal(["2 MORE TOKENS", "1 MORE TOKEN", "3 TOKENS"], labels);
        Assert.Equal(gold + 2000, game.Gold);
        Assert.Equal(4, game.Tokens);
        // One change of 2000 and not three smaller ones: the pack pays out whole with the last
        // token.
        Assert.Equal([2000.0], game.Main.Analytics.Changes("gold", ShopSlot.ShopSource));
        var bought = game.Main.Analytics.Firebase.Single(r => r.Name == "shop_pack_bought");
        Assert.Equal(("c1", "shop_cash_small"), ((string?)bought["slot_id"], (string?)bought["pack_id"]));
        Assert.True(slot.buyButton!.Interactable);

        // Again, at the full price.
        for (var push = 0; push < 3; push++)
        {
            game.Push(slot);
        }

        Assert.Equal(gold + 4000, game.Gold);
        game.Close();
        var report = game.Main.Analytics.Firebase.Last(r => r.Name == "shop_open");
        // The pack was bought twice in this visit, yet shop_close is 1 and c1 is named once.
        Assert.Equal((1L, "c1", "c1"), ((long)report["shop_close"]!, (string?)report["package_id_show"], (string?)report["package_id_bought"]));
    }

    [Fact]
    public void TheFiguresOfAnOpenShopFollowTheArmyAndAPurchasePaysWhatIsShown()
    {
        game.SetTokens(5);
        game.Open();
        var cash = game.Slot<ShopCashSlot>("cash");
        var boss = game.Slot<ShopBossSlot>("boss");
        Assert.Equal("2k", cash.amountText!.Text);
        game.Dpm.value = 4000;
        // Game time has to pass for the open shop to work out its figures again; 4000 damage a
        // minute over the pack's two minutes then makes 8000 gold, shown as 8k.
        game.Step(1.1);
        Assert.Equal("8k", cash.amountText.Text);
        Assert.Equal("2.4k HP", boss.healthText!.Text);
        var gold = game.Gold;
        // One push completes this purchase, and it has to pay the 8000 now on show, not the 2000
        // of the opening.
        game.Push(cash);
        Assert.Equal(gold + 8000, game.Gold);
    }

    [Fact]
    public void AGoldPackSaysItGrowsWithTheDamageUntilTheArmyDealsAny()
    {
        game.Dpm.value = 0;
        game.SetTokens(5);
        game.Open();
        var cash = game.Slot<ShopCashSlot>("cash");
        // A pack worth nothing shows this text in place of a zero, and its button stays disabled
        // although the player holds five tokens.
        Assert.Equal(ShopCashSlot.NoDamageYet, cash.amountText!.Text);
        Assert.False(cash.buyButton!.Interactable);

        game.Dpm.value = 1000;
        game.Step(1.1);
        // The expected text is worked out from the reward's present value, so this checks that the
        // slot and Rewards agree rather than a fixed figure.
        Assert.Equal(Game.Content.Formatter.IdleValue(game.Rewards.GetValue(cash.rewardData!), "0"), cash.amountText.Text);
    }

    [Fact]
    public void APackWorthNothingAtTheOpeningIsForSaleOnceTheArmyDealsDamageWhileTheShopStaysOpen()
    {
        game.UsePacks(
            ["c1", "district_1", "cash", "reward", "[\"shop_cash_small\"]", "1"],
            ["o1", "district_1", "offer", "reward", "[\"d1_offer_weapon_2\"]", "1"]);
        game.Dpm.value = 0;
        game.SetTokens(5);
        game.Open();
        var cash = game.Slot<ShopCashSlot>("cash");
        var offer = game.Slot<ShopOfferSlot>("offer");
        // Buying the offer first gives the later refreshes two cases at once: a pack that has to
        // wake up and an owned one that has to be left alone.
        Assert.True(game.Push(offer));
        Assert.False(cash.buyButton!.Interactable);
        // Four tokens are left, so the refusal comes from the pack's worth and not from a lack of
        // means.
        Assert.False(game.Push(cash));

        // The wall clock moving either way changes nothing: what the pack gives follows the army.
        foreach (var seconds in new[] { 600, -1200, 900 })
        {
            // A new second of the clock has slots check their availability again, so each jump is
            // a chance to enable the button wrongly. The three add up to 300 seconds, well inside
            // the three hours of the bullets group.
            game.Clock.AdvanceSeconds(seconds);
            game.Step(1.1);
            Assert.False(cash.buyButton.Interactable);
        }

        game.Dpm.value = 1000;
        game.Step(1.1);
        Assert.True(cash.buyButton.Interactable);
        var gold = game.Gold;
        Assert.True(game.Push(cash));
        Assert.Equal(gold + 2000, game.Gold);

        // It stops being for sale when it is worth nothing again; the bought offer stays owned throughout.
        game.Dpm.value = 0;
        game.Step(1.1);
        Assert.False(cash.buyButton.Interactable);
        // Being owned outranks the tokens still at hand and the change in damage, through every
        // refresh above.
        Assert.Equal((ShopOfferSlot.OwnedText, false), (offer.priceText!.Text, offer.buyButton!.Interactable));
        Assert.True(game.Shop.IsOpen);
    }

    [Fact]
    public void TheOfferShowsOwnedAfterItsPurchaseAndOnReopenAndIsForSaleAfterTheNextDraw()
    {
        game.UsePacks(["o1", "district_1", "offer", "reward", "[\"d1_offer_gold\"]", "2"]);
        game.SetTokens(5);
        game.Open();
        var offer = game.Slot<ShopOfferSlot>("offer");
        Assert.Equal("GOLD", offer.nameText!.Text);
        Assert.True(offer.goldView!.ActiveSelf);
        Assert.False(offer.tokenView!.ActiveSelf);

        // Opened several times, a push on the look's own button still puts exactly one token on the offer.
        game.Close();
        game.Open();
        var gold = game.Gold;
        // If each opening added another listener, this one press after two openings would apply
        // two tokens, the whole price, and the offer would already be bought.
        offer.goldView.GetComponent<Engine.UI.Button>()!.Press();
        Assert.Equal("1 MORE TOKEN", offer.priceText!.Text);
        Assert.True(game.Push(offer));
        Assert.Equal(5 - 2, game.Tokens);
        Assert.Equal(gold + 20000, game.Gold);
        Assert.Equal(ShopOfferSlot.OwnedText, offer.priceText.Text);
        // The same label serves both states: centred while owned, and set back to MiddleRight once
        // the next draw gives it a price again.
        Assert.Equal(Engine.UI.TextAnchor.MiddleCenter, offer.priceText.Alignment);
        Assert.False(offer.buyButton!.Interactable);
        Assert.True(game.Shop.offerBought);
        // The panel turns to the currency the purchase gave, gold, and not to the tokens it cost.
        Assert.Equal("gold", game.Shop.shopCurrencyPanel!.currentCurrency);

        // Token availability changes do not wake an owned offer; nor does reopening or a restart.
        game.SetTokens(20);
        Assert.False(offer.buyButton.Interactable);
        // The look's button is a second way in beside buyButton, so it too has to refuse an owned
        // offer; the 20 tokens stay.
        offer.goldView.GetComponent<Engine.UI.Button>()!.Press();
        Assert.Equal(20, game.Tokens);
        game.Close();
        game = game.Restart();
        // The restarted game needs the same pack row again before it opens, so that the saved
        // offer id still has a pack in this spot.
        game.UsePacks(["o1", "district_1", "offer", "reward", "[\"d1_offer_gold\"]", "2"]);
        game.Open();
        // Fetched anew, since the earlier slot belongs to the game that the restart ended.
        offer = game.Slot<ShopOfferSlot>("offer");
        Assert.Equal(ShopOfferSlot.OwnedText, offer.priceText!.Text);
        Assert.False(game.Push(offer));
        game.Close();

        // A day exceeds the offer's period, so this opening draws again, and the draw has to clear
        // offerBought along with the owned look.
        game.Clock.AdvanceSeconds(86400);
        game.Open();
        Assert.False(game.Shop.offerBought);
        Assert.Equal("2 TOKENS", offer.priceText.Text);
        Assert.Equal(Engine.UI.TextAnchor.MiddleRight, offer.priceText.Alignment);
        Assert.True(offer.buyButton!.Interactable);
    }

    [Fact]
    public void AnOfferOfTokensIsNeverPaidWithTokensAndWithoutVideosSaysWhy()
    {
        game.UsePacks(["o1", "district_1", "offer", "reward", "[\"d1_offer_tokens\"]", "2"]);
        game.SetTokens(5);
        game.Open();
        var offer = game.Slot<ShopOfferSlot>("offer");
        Assert.Equal("TOKENS", offer.nameText!.Text);
        Assert.True(offer.tokenView!.ActiveSelf);
        Assert.True(offer.VideoOnly);
        Assert.Equal(Game.Tokens.TokenSlot.NoVideoCaption, offer.priceText!.Text);
        Assert.False(offer.buyButton!.Interactable);

        // Three ways in are tried: the buy button, the look's own button and OnBtnPushed, which
        // does not pass through a button's Interactable state. With five tokens against a price of
        // two, each could pay if it were let through.
        Assert.False(game.Push(offer));
        offer.tokenView.GetComponent<Engine.UI.Button>()!.Press();
        offer.OnBtnPushed();
        Assert.Equal(5, game.Tokens);
        Assert.False(game.Shop.offerBought);
        Assert.False(offer.IsOwned);

        // Reopened, it still takes no token; an offer of anything else is paid with tokens again.
        game.Close();
        game.Open();
        offer.OnBtnPushed();
        Assert.Equal(5, game.Tokens);
        // Filling the same slot with a gold reward shows that VideoOnly follows the current reward
        // and does not stick from the last one.
        offer.FillUpSlot("d1_offer_gold");
        Assert.False(offer.VideoOnly);
    }

    [Theory]
    [InlineData("d1_offer_gold", "GOLD", "goldView", "20k")]
    [InlineData("d1_offer_boost_gold", "GOLD RUSH", "boostView", "+1h")]
    [InlineData("d1_offer_weapon_2", "RIFLE", "defaultView", "20")]
    public void TheOfferDressesAsWhatItSells(string reward, string name, string view, string amount)
    {
        game.UsePacks(["o1", "district_1", "offer", "reward", $"[\"{reward}\"]", "2"]);
        game.Open();
        var offer = game.Slot<ShopOfferSlot>("offer");
        // The keys repeat the view names of the theory rows, so a failure names the views that
        // were active.
        var views = new Dictionary<string, Engine.Scenes.Entity?>
        {
            ["goldView"] = offer.goldView,
            ["tokenView"] = offer.tokenView,
            ["defaultView"] = offer.defaultView,
            ["boostView"] = offer.boostView!.Entity,
        };
        // Comparing with a list of one item checks two things: the right view is shown, and the
        // other three are hidden.
        Assert.Equal([view], views.Where(v => v.Value!.ActiveSelf).Select(v => v.Key));
        Assert.Equal(name, offer.nameText!.Text);
        Assert.Equal(amount, offer.amountText!.Text);
    }

    [Fact]
    public void ADiscountOfZeroHidesTheBadgeAndAnyOtherTextShowsIt()
    {
        game.Open();
        var cash = game.Group("cash").slots;
        // The badge is the label's parent, so the parent's own active state is what tells whether
        // it shows.
        Assert.False(cash[0].discountText!.Entity.Parent!.ActiveSelf);
        Assert.True(cash[1].discountText!.Entity.Parent!.ActiveSelf);
        Assert.Equal("+25%", cash[1].discountText!.Text);
    }

    [Fact]
    public void ABulletPackShowsItsBulletAndTheMinutesOfProductionItIs()
    {
        game.Open();
        var bullets = game.Slot<ShopBulletSlot>("bullets");
        Assert.Equal("BULLET 1", bullets.nameText!.Text);
        Assert.Equal(ShopBulletSlot.BulletIconPrefix + "bullet_1", bullets.image!.Sprite);
        // The trailing space belongs to the text that the slot writes.
        Assert.Equal("10m ", bullets.timeText!.Text);
        Assert.Equal(Game.Content.Formatter.IdleValue(game.Rewards.GetValue(bullets.rewardData!), "0"), bullets.amountText!.Text);
    }
}

/*
 * Exercises when the shop's groups draw new contents and what the save keeps of those draws, with
 * a clock that the tests move by hand. The usual path is to open or close the shop, advance the
 * clock, step a frame so that the shop button catches up, and then read a group's lastDrawTime: an
 * unchanged time is the sign that no draw took place. Drawn ids and draw times have to outlive
 * both a reopening and a restart. Two tests skip this path and hand a ShopData record straight to
 * OnAfterLoad.
 */
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Shop;

namespace Bulletworks.Game.Tests.Shop;

public sealed class ShopRotationTests : IDisposable
{
    /// <summary>
    /// Not readonly, since Restart returns a new ShopGame that takes this one's place; Dispose then
    /// releases whichever is current.
    /// </summary>
    private ShopGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFreshStartShowsNewAndTheFirstOpeningDrawsEveryGroup()
    {
        Assert.Equal(ShopWindow.NewState, game.ShopButtonState);
        game.Open();
        Assert.True(game.Shop.IsOpen);
        foreach (var group in game.Shop.shopGroupSlots)
        {
            Assert.Equal(group.slots.Count, game.DrawnIds(group.slotType).Count);
            // The second of slack allows for a whole second passing between the draw and this
            // read.
            Assert.InRange(game.Shop.groupDatas[group.slotType].lastDrawTime, game.Clock.UnixSeconds - 1, game.Clock.UnixSeconds);
        }

        Assert.Equal(["shop_cash_small", "shop_cash_medium", "shop_cash_large"], game.DrawnIds("cash"));
        game.Close();
        Assert.Equal(ShopWindow.NormalState, game.ShopButtonState);
        var report = game.Main.Analytics.Firebase.Last(r => r.Name == "shop_open");
        // Nothing was bought during this visit, hence 0 and two empty ids; after a purchase the
        // same fields hold 1 and the slot's spot.
        Assert.Equal((0L, string.Empty, string.Empty), ((long)report["shop_close"]!, (string?)report["package_id_show"], (string?)report["package_id_bought"]));
    }

    [Fact]
    public void IdsStayWithinThePeriodRedrawAfterItAndSurviveARestart()
    {
        game.Open();
        var offer = game.DrawnIds("offer").ToArray();
        var drawnAt = game.Shop.groupDatas["cash"].lastDrawTime;
        game.Close();

        // An hour lies within the three of the bullets group, so nothing is due and the button
        // stays normal on both sides of the restart.
        game.Clock.AdvanceSeconds(3600);
        game.Step(0.1);
        Assert.Equal(ShopWindow.NormalState, game.ShopButtonState);
        game = game.Restart();
        Assert.Equal(ShopWindow.NormalState, game.ShopButtonState);
        game.Open();
        Assert.Equal(offer, game.DrawnIds("offer"));
        Assert.Equal(drawnAt, game.Shop.groupDatas["cash"].lastDrawTime);
        Assert.Equal(offer[0], game.Slot<ShopOfferSlot>("offer").rewardData!["id"].ToText());
        game.Close();

        // The bullets group rotates every 3 hours: past it the button says so and the next opening draws it anew.
        game.Clock.AdvanceSeconds(3 * 3600);
        game.Step(0.1);
        Assert.Equal(ShopWindow.NewState, game.ShopButtonState);
        game.Open();
        Assert.InRange(game.Shop.groupDatas["bullets"].lastDrawTime, game.Clock.UnixSeconds - 1, game.Clock.UnixSeconds);
        // Four hours have passed since the first opening, 1 + 3: over the bullets period but still
        // within that of cash, so each group has to rotate on its own time.
        Assert.Equal(drawnAt, game.Shop.groupDatas["cash"].lastDrawTime);
    }

    [Fact]
    public void AGroupDueWhileOpenShowsNoTimeLeftAndKeepsItsContentsUntilReopened()
    {
        game.Open();
        var drawnAt = game.Shop.groupDatas["bullets"].lastDrawTime;
        game.Clock.AdvanceSeconds(3 * 3600);
        game.Step(0.1);
        // The countdown rests at zero, and the draw waits for the Close and Open below, so the
        // contents do not change while the shop is on screen.
        Assert.Equal("00m 00s", game.Group("bullets").timerText!.Text);
        Assert.Equal(drawnAt, game.Shop.groupDatas["bullets"].lastDrawTime);
        game.Close();
        game.Open();
        Assert.NotEqual(drawnAt, game.Shop.groupDatas["bullets"].lastDrawTime);
    }

    [Fact]
    public void TwoSavedIdsInFourSlotsAreShownAndTheOtherTwoDrawnAndAppended()
    {
        var now = game.Clock.UnixSeconds;
        game.UsePacks(
            ["c1", "district_1", "cash", "reward", "[\"shop_cash_small\"]", "1"],
            ["c2", "district_1", "cash", "reward", "[\"shop_cash_small\"]", "1"],
            ["c3", "district_1", "cash", "reward", "[\"shop_cash_medium\"]", "1"],
            ["c4", "district_1", "cash", "reward", "[\"shop_cash_large\"]", "1"]);
        var cash = game.Group("cash");
        // The scene's cash group has three slots, so a fourth is added before the load to leave
        // two of them without a saved id.
        var extra = cash.Entity.Scene.CreateEntity("Slot4", cash.Entity).AddComponent(new ShopCashSlot { shop = game.Shop });
        cash.slots.Add(extra);
        // A draw time of now keeps the group from being due; an old one could cause a full draw
        // and the topping up would go untested.
        game.Shop.OnAfterLoad(new ShopData { slotIds = ["cash"], lastDrawTimes = [now], drawnIds = [["shop_cash_large", "shop_cash_medium"]] });

        game.Open();
        // Slots one and two take the saved ids. Slots three and four take the packs of spots c3
        // and c4, medium and large, even though both ids are already in the list.
        Assert.Equal(["shop_cash_large", "shop_cash_medium", "shop_cash_medium", "shop_cash_large"], game.DrawnIds("cash"));
        Assert.Equal(["shop_cash_large", "shop_cash_medium", "shop_cash_medium", "shop_cash_large"], cash.slots.Select(s => ((ShopCashSlot)s).rewardData!["id"].ToText()));
        Assert.Equal(["c1", "c2", "c3", "c4"], cash.slots.Select(s => s.spot));
        // Topping up does not count as a draw: the saved time stays, and with it the moment of the
        // next rotation.
        Assert.Equal(now, game.Shop.groupDatas["cash"].lastDrawTime);
    }

    [Fact]
    public void TheSaveHoldsDrawnGroupsFirstAndLeavesNeverDrawnOnesEmpty()
    {
        var now = game.Clock.UnixSeconds;
        game.Shop.OnAfterLoad(new ShopData { slotIds = ["cash", "boss"], lastDrawTimes = [now, now - 10], drawnIds = [["shop_cash_small"], ["d1_shop_boss_2", "d1_shop_boss_1"]], offerBought = true });
        var saved = (ShopData)game.Shop.OnBeforeSave();
        Assert.Equal(game.Shop.shopGroupSlots.Count, saved.slotIds!.Length);
        // The load named cash first, yet boss leads here. The three arrays run in parallel: index
        // 0 is boss with now - 10 and its two ids in their loaded order, while index 2, a group
        // never drawn, has an empty id, time 0 and no list.
        Assert.Equal("boss,cash,,,", string.Join(",", saved.slotIds));
        Assert.Equal([now - 10, now, 0, 0, 0], saved.lastDrawTimes!);
        Assert.Equal("d1_shop_boss_2,d1_shop_boss_1", string.Join(",", saved.drawnIds![0]!));
        Assert.Null(saved.drawnIds[2]);
        Assert.True(saved.offerBought);
    }

    [Fact]
    public void SwingingTheClockADayForwardAndBackDrawsOnceUntilTheRotationTimeIsReallyPassed()
    {
        game.Open();
        game.Close();
        var draws = 0;
        var last = game.Shop.groupDatas["offer"].lastDrawTime;
        for (var swing = 0; swing < 5; swing++)
        {
            game.Clock.AdvanceSeconds(86400);
            game.Step(0.1);
            game.Open();
            // A changed time counts as a draw. The first swing stamps a time one day ahead; the
            // four later swings return to about that same moment, far less than a period past the
            // stamp, so they add nothing.
            draws += game.Shop.groupDatas["offer"].lastDrawTime != last ? 1 : 0;
            last = game.Shop.groupDatas["offer"].lastDrawTime;
            game.Close();
            game.Clock.AdvanceSeconds(-86400);
            game.Step(0.1);
            // Back on the right day the stamp lies in the future, and a group drawn in the future
            // must not count as due.
            Assert.Equal(ShopWindow.NormalState, game.ShopButtonState);
        }

        Assert.Equal(1, draws);

        // Back at the right time nothing is due until the clock passes the draw made a day ahead, plus its period.
        var rotation = game.Shop.GetGroupRotateTime("offer") - last;
        // GetGroupRotateTime gives the moment the group is next due, so less the last draw it
        // leaves the bare period. The clock is about a day behind the stamp: this advance ends
        // some ten seconds short of the due moment, and the 11 seconds further down pass it.
        game.Clock.AdvanceSeconds(86400 + rotation - 10);
        game.Step(0.1);
        game.Open();
        Assert.Equal(last, game.Shop.groupDatas["offer"].lastDrawTime);
        game.Close();
        game.Clock.AdvanceSeconds(11);
        game.Step(0.1);
        game.Open();
        Assert.NotEqual(last, game.Shop.groupDatas["offer"].lastDrawTime);
    }
}

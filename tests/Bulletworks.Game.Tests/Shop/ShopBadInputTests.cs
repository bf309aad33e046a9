/*
 * Gives the shop damaged saves, incomplete pack tables and a tap that misses, and checks that each
 * problem stays within its own slot or group. Saves go in through OnAfterLoad as three parallel
 * arrays, where one index describes one group's id, draw time and drawn packs. Opening the shop
 * then fills the slots that the assertions read. xUnit creates the class anew for each test, so no
 * damaged state carries over.
 */
using System.Numerics;
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Shop;

namespace Bulletworks.Game.Tests.Shop;

public sealed class ShopBadInputTests : IDisposable
{
    private ShopGame game = new();

    public void Dispose() => game.Dispose();

    private long Now => game.Clock.UnixSeconds;

    [Fact]
    public void EmptyAndUnknownSavedIdsShowEmptySlotsAndTheRestFills()
    {
        // The three ids cover empty, unknown and null. Only cash is in the record, so the other
        // groups have no saved draw and must fill by themselves.
        game.Shop.OnAfterLoad(new ShopData { slotIds = ["cash"], lastDrawTimes = [Now], drawnIds = [["", "no_such_pack", null]] });
        game.Open();
        var cash = game.Group("cash").slots;
        Assert.True(game.Shop.IsOpen);
        Assert.Equal([false, false, false], cash.Select(s => s.IsFilled));
        Assert.All(cash, s => Assert.False(s.buyButton!.Interactable));
        Assert.All(cash, s => Assert.Equal("—", s.priceText!.Text));
        Assert.All(game.Group("tokens").slots, s => Assert.True(s.IsFilled));
        Assert.True(game.Slot<ShopOfferSlot>("offer").IsFilled);
    }

    [Fact]
    public void SavedIdsBeyondTheSlotsAreIgnored()
    {
        game.Shop.OnAfterLoad(new ShopData { slotIds = ["tokens"], lastDrawTimes = [Now], drawnIds = [["shop_token_5", "shop_token_1", "shop_token_5", "shop_token_1"]] });
        game.Open();
        // Four ids are saved for two slots: the first two keep their order and the rest are
        // dropped.
        Assert.Equal(["shop_token_5", "shop_token_1"], game.DrawnIds("tokens"));
        Assert.Equal("5", game.Slot<ShopTokenSlot>("tokens").amountText!.Text);
    }

    [Fact]
    public void AnUnknownSavedGroupIsKeptButNeverMakesTheButtonNew()
    {
        game.Open();
        game.Close();
        var record = (ShopData)game.Shop.OnBeforeSave();
        // The extra group is appended to all three arrays to keep their indexes aligned.
        record.slotIds = [.. record.slotIds!, "gems"];
        record.lastDrawTimes = [.. record.lastDrawTimes!, 1000];
        record.drawnIds = [.. record.drawnIds!, ["ruby"]];
        game.Shop.OnAfterLoad(record);
        game.Step(0.1);
        Assert.Equal(ShopWindow.NormalState, game.ShopButtonState);
        Assert.Contains("gems", ((ShopData)game.Shop.OnBeforeSave()).slotIds!);
    }

    [Fact]
    public void APackWhoseTargetIsMissingOrAGroupShortOfRowsLeavesOnlyThoseSlotsEmpty()
    {
        // Cash has two rows for three slots and one names an unknown reward, so one slot fills.
        // The only boss row names an unknown pack, and the offer has no row.
        game.UsePacks(
            ["c1", "district_1", "cash", "reward", "[\"shop_cash_small\"]", "1"],
            ["c2", "district_1", "cash", "reward", "[\"no_such_reward\"]", "1"],
            ["b1", "district_1", "boss", "boss", "[\"no_such_pack\"]", "1"],
            ["t1", "district_1", "tokens", "reward", "[\"shop_token_1\"]", "1"],
            ["t2", "district_1", "tokens", "reward", "[\"shop_token_5\"]", "1"]);
        game.Open();
        Assert.Equal([true, false, false], game.Group("cash").slots.Select(s => s.IsFilled));
        Assert.Equal([false, false], game.Group("boss").slots.Select(s => s.IsFilled));
        Assert.Equal([true, true], game.Group("tokens").slots.Select(s => s.IsFilled));
        Assert.False(game.Slot<ShopOfferSlot>("offer").IsFilled);
    }

    [Fact]
    public void ATapThatHitsNothingChangesNothing()
    {
        game.Waves.SpawnShopBoss("d1_shop_boss_1", 1, 0);
        var boss = game.Waves.enemies.Last().GetComponent<Game.Waves.OptimizeEnemy>()!;
        boss.GetDamage(boss.maxHealth, true);
        game.Step(1);
        // Counted once the loot is lying there, so a stray tap has something it could wrongly
        // collect.
        var drops = game.Rewards.drops.Count;
        var gold = game.Gold;
        game.Main.Host.Input.InjectTap(new Vector2(5f, game.Main.Host.Input.ScreenSize.Y / 2f));
        game.Step(0.1);
        Assert.Equal(drops, game.Rewards.drops.Count);
        Assert.Equal(gold, game.Gold);
    }
}

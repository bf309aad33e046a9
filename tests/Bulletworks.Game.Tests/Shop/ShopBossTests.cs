/*
 * Follows a shop boss from its purchase through the fight, quits and prestige to the loot it
 * drops. Tests of bought bosses go through BuyBoss, and the shop lists such a boss in owedBosses
 * until it is beaten; loot tests bypass the shop and spawn one through KillShopBoss. Shop bosses
 * are in the enemies list but not in waveEnemies, which is how the helpers tell them apart.
 * Restart disposes the running game and returns another over the same folder and clock, so objects
 * fetched before it must be looked up again.
 */
using System.Numerics;
using Bulletworks.Game.Rewards;
using Bulletworks.Game.Shop;
using Bulletworks.Game.Tests.Rewards;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Shop;

public sealed class ShopBossTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Restart hands back a new instance; Dispose then releases whichever
    /// game is current.
    /// </summary>
    private ShopGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Health is damage per minute times the slot's minutes, 0.6 for slot 0 and 0.8 for slot 1:
    /// 1000 gives 600 and 800. At 30 the floor of 60 a minute applies, so 60 × 0.6 = 36 rather than
    /// 18.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 36)]
    [InlineData(1000, 0, 600)]
    [InlineData(1000, 1, 800)]
    public void ABossSlotsBossHasTheArmysMinutesOfDamageAndBuyingItClosesTheShop(double dpm, int slot, double health)
    {
        game.Dpm.value = dpm;
        game.SetTokens(10);
        game.Open();
        var boss = game.Slot<ShopBossSlot>("boss", slot);
        Assert.Equal(Game.Content.Formatter.IdleValue(health, "0") + " HP", boss.healthText!.Text);
        // Repeats the push until the boss appears; a refused push also ends the loop, and Single
        // below then fails.
        while (game.Waves.enemies.Count == 0 && game.Push(boss))
        {
        }

        var unit = game.Waves.enemies.Single().GetComponent<OptimizeEnemy>()!;
        Assert.Equal(health, unit.maxHealth);
        Assert.False(game.Shop.IsOpen);
        // Single also proves that the pushes together logged one purchase, not one each.
        var bought = game.Main.Analytics.Firebase.Single(r => r.Name == "shop_pack_bought");
        Assert.Equal(boss.bossId, (string?)bought["pack_id"]);
        Assert.Equal(1L, (long)game.Main.Analytics.Firebase.Last(r => r.Name == "shop_open")["shop_close"]!);
    }

    /// <summary>
    /// The time is remaining health over damage per minute. The boss has 600, so 450 left at 1000
    /// is 0.45 minutes, or 27 seconds; 300 left at 4000 is 4.5 seconds, shown as 00:05. With no
    /// damage there is no time to show.
    /// </summary>
    [Theory]
    [InlineData(1000, 0.25, "~00:27")]
    [InlineData(4000, 0.5, "~00:05")]
    [InlineData(0, 0.6, "--:--")]
    public void ABoughtBossBeingFoughtHasTheHudBarWithItsOwnHitPointsAndTheTimeToBeatIt(double dpm, double hurt, string timer)
    {
        BuyBoss();
        var top = game.Waves.topPanel!;
        var boss = Assert.Single(ShopBosses());
        // Bought at 1000 a minute, so 600; the change of damage below affects the timer but not
        // the boss's size.
        Assert.Equal(600, boss.maxHealth);
        game.Dpm.value = dpm;
        boss.GetDamage(boss.maxHealth * hurt, false);
        game.Main.Host.StepFrames(1);

        Assert.Equal(Game.Content.Formatter.IdleValue(boss.maxHealth * (1 - hurt), "0"), top.currentWaveHPAmountText!.Text);
        Assert.Equal((float)(1 - hurt), top.waveSlider!.FillAmount, 3);
        Assert.Equal(timer, top.bossTime!.Text);
        Assert.Contains("bought in the shop", Game.Waves.Building.WavesBuilder.BossTip(top.bossTime.Text));
        // Of the three hit point captions, only the shop boss's may be active while it is fought.
        Assert.True(top.shopBossHPText!.Entity.ActiveSelf);
        Assert.False(top.waveHPText!.Entity.ActiveSelf);
        Assert.False(top.bossHPText!.Entity.ActiveSelf);

        // Beaten: the bar is the wave's again.
        boss.GetDamage(boss.maxHealth, false);
        game.Main.Host.StepFrames(1);
        Assert.Equal(Game.Content.Formatter.IdleValue(game.Waves.HPFromAllEnemies(), "0"), top.currentWaveHPAmountText.Text);
        Assert.StartsWith("IN ", top.bossTime.Text);
        Assert.True(top.waveHPText.Entity.ActiveSelf);
        Assert.False(top.shopBossHPText.Entity.ActiveSelf);
    }

    [Fact]
    public void ABoughtBossNotYetBeatenComesBackAfterAQuitAndIsGoneOnceBeaten()
    {
        var pack = BuyBoss();
        game = game.Restart();
        game.Main.Host.StepFrames(2);
        // Sized again by the army's damage at the load: the saved army of this file has none (the test's meter
        // is not saved), so the least, 60 a minute for the slot's 0.6 minutes.
        var boss = Assert.Single(ShopBosses());
        Assert.Equal(60 * 0.6, boss.maxHealth, 9);
        Assert.Equal([new OwedBoss(pack, 0)], game.Shop.owedBosses);

        // Quit again before the fight: still one boss, not two.
        game = game.Restart();
        game.Main.Host.StepFrames(2);
        boss = Assert.Single(ShopBosses());
        // Set after the restart, since the new game has its own Rewards. Fixed rolls keep chance
        // out of the drop check.
        game.Rewards.random = new FixedRolls(1f);
        var drops = game.Rewards.drops.Count;
        boss.GetDamage(boss.maxHealth, true);
        Assert.True(game.Rewards.drops.Count > drops);
        Assert.Empty(game.Shop.owedBosses);

        // A third load shows that the kill was saved too, so the beaten boss does not return.
        game = game.Restart();
        game.Main.Host.StepFrames(2);
        Assert.Empty(ShopBosses());
        Assert.Empty(game.Shop.owedBosses);
    }

    [Fact]
    public void ABoughtBossNotYetBeatenComesBackAfterAPrestige()
    {
        var pack = BuyBoss();
        var old = game.Waves;
        new PrestigeAction(game.Waves, [], []).Run(false);
        // The prestige replaces the Enemies object. Without the comparison to the old one, the
        // wait would end at once on the boss that was already standing there.
        Assert.True(game.Main.Host.RunUntil(() => game.Waves != old && ShopBosses().Count == 1, 5), "The bought boss did not come back after the prestige.");
        Assert.Equal([new OwedBoss(pack, 0)], game.Shop.owedBosses);
    }

    [Fact]
    public void AnUnreadableOwedBossIsSkippedAndTheRestOfTheShopLoads()
    {
        var now = game.Clock.UnixSeconds;
        // Owed bosses share the save's arrays as one more group, each written as number, colon,
        // pack id. Here "x" has no colon, the second entry has no number and the last is null, so
        // only "1:d1_shop_boss_2" can be read.
        game.Shop.OnAfterLoad(new Game.Save.Records.ShopData
        {
            slotIds = ["cash", ShopWindow.OwedBossesType],
            lastDrawTimes = [now, now],
            drawnIds = [["shop_cash_small"], ["x", ":d1_shop_boss_1", "1:d1_shop_boss_2", null]],
        });
        game.Main.Host.StepFrames(2);
        Assert.Equal([new OwedBoss("d1_shop_boss_2", 1)], game.Shop.owedBosses);
        Assert.Single(ShopBosses());
        Assert.Equal(["shop_cash_small"], game.DrawnIds("cash"));
        // The reserved type must not turn into a shop group of its own.
        Assert.False(game.Shop.groupDatas.ContainsKey(ShopWindow.OwedBossesType));
    }

    [Fact]
    public void AShopBossesLootPaysOnlyWhenATapPicksItUp()
    {
        var drops = KillShopBoss("d1_shop_boss_1");
        Assert.Equal(3, drops.Count);
        // Sorted before comparing, so the order in which the drops appear does not matter.
        Assert.Equal(["boosts", "currency", "currency_idle"], drops.Select(d => d.rewardType).Order());
        var gold = game.Gold;
        // Waiting alone must not pay; the gold is compared again only after the tap.
        game.Step(3);
        Assert.Equal(gold, game.Gold);

        var coins = drops.Single(d => d.rewardTarget == "gold");
        Assert.True(Tap(coins));
        game.Main.Host.StepFrames(2);
        Assert.True(coins.IsPickedUp);
        Assert.Equal(gold + (3 * 1000), game.Gold);
        Assert.Equal("3k", coins.reward!.LastText!.value);
        Assert.DoesNotContain(coins, game.Rewards.drops);

        // The same spot again meets nothing: nothing more is paid.
        Tap(coins);
        game.Main.Host.StepFrames(2);
        Assert.Equal(gold + (3 * 1000), game.Gold);

        var boost = drops.Single(d => d.rewardType == "boosts");
        Assert.IsType<DropBoostReward>(boost.reward);
        Assert.Equal(DropBoostReward.IconPrefix + "boost_soldier_damage", boost.reward!.icon);
        // Picked up directly, as the tap path is already covered by the coins above.
        boost.PickUp();
        Assert.Equal("+5m", boost.reward.LastText!.value);
    }

    [Theory]
    [InlineData("gold", "Gold", false)]
    [InlineData("token", "Token", false)]
    [InlineData("gold", "Gold", true)]
    public void AGainOfACurrencyShowsTheTopBarsOwnPictureOfIt(string currency, string counter, bool fromEnemy)
    {
        MoneyGainedTextScript text;
        if (fromEnemy)
        {
            game.Waves.ClearWave();
            var unit = game.Waves.waveEnemies[0].GetComponent<OptimizeEnemy>()!;
            unit.GetDamage(unit.maxHealth, false);
            // Inactive texts are filtered out, so exactly one gain must be showing after the kill.
            text = game.Main.Host.FindAll<MoneyGainedTextScript>().Single(t => t.Entity.ActiveInHierarchy);
        }
        else
        {
            var drop = KillShopBoss("d1_shop_boss_2").Single(d => d.rewardTarget == currency);

            // Under its card the drop is what the picture shows: a coin of gold, a gem of tokens.
            Assert.Equal(currency == "token", drop.reward!.Entity.Find("GemTop") != null);
            Assert.Equal(currency == "gold", drop.reward.Entity.Find("Coin") != null);
            drop.PickUp();
            text = drop.reward.LastText!;
        }

        var bar = game.Main.Menu.topPanelWindow!.Entity.Find(counter + "/Icon")!.GetComponent<Engine.UI.Image>()!;
        Assert.Equal(bar.Sprite, text.icon!.Sprite);
        // Alpha is left out of the comparison, so a text that is partly transparent still matches.
        Assert.Equal((bar.Color.R, bar.Color.G, bar.Color.B), (text.icon.Color.R, text.icon.Color.G, text.icon.Color.B));
    }

    [Fact]
    public void DropsComeToRestAroundTheCollectionPointAndHideOffTheBattleView()
    {
        var drops = KillShopBoss("d1_shop_boss_2");
        // Gives the drops time to land before their positions are measured.
        game.Step(1);
        var rest = game.Rewards.rewardDropPosition!.Transform.Position;
        Assert.All(drops, d =>
        {
            Assert.Equal(rest.X, d.Transform.Position.X, 0.01f);
            Assert.InRange(d.Transform.Position.Z - rest.Z, -Drop.SpreadZ, Drop.SpreadZ);
        });
        // Guards against the drops all resting on one spot, which the range check alone would
        // accept.
        Assert.True(drops.Select(d => d.Transform.Position.Z).Distinct().Count() > 1);

        game.Main.Menu.GoToSoldiers();
        Assert.All(drops, d => Assert.False(d.Entity.ActiveSelf));
        // This loot appears while the battle view is away, so it must start hidden, not merely be
        // hidden by the switch.
        var later = KillShopBoss("d1_shop_boss_1");
        Assert.All(later, d => Assert.False(d.Entity.ActiveSelf));
        game.Main.Menu.GoToDefaultArea();
        Assert.All(drops.Concat(later), d => Assert.True(d.Entity.ActiveSelf));
    }

    [Fact]
    public void UntappedDropsAreLostAtAReload()
    {
        KillShopBoss("d1_shop_boss_1");
        var gold = game.Gold;
        game = game.Restart();
        Assert.Empty(game.Rewards.drops);
        Assert.Empty(game.Main.Host.FindAll<Drop>());
        Assert.Equal(gold, game.Gold);
    }

    [Fact]
    public void AShopBossKilledWhileTheShopIsOpenLeavesItsLootForAfterTheShop()
    {
        game.Open();
        var drops = KillShopBoss("d1_shop_boss_1");
        game.Step(1);
        var coins = drops.Single(d => d.rewardTarget == "gold");
        var gold = game.Gold;
        // The drop is on the ground under an open shop: the tap must neither collect it nor close
        // the shop.
        Tap(coins);
        game.Main.Host.StepFrames(2);
        Assert.False(coins.IsPickedUp);
        Assert.True(game.Shop.IsOpen);

        game.Close();
        game.Step(0.5);
        Tap(coins);
        game.Main.Host.StepFrames(2);
        Assert.Equal(gold + 3000, game.Gold);
    }

    [Fact]
    public void ALootPackShorterThanTheSlotsPicturesHidesTheRestAndTheBadge()
    {
        game.Open();
        var slot = game.Slot<ShopBossSlot>("boss");
        // The four-reward pack goes first so that all pictures are on; the three-reward pack must
        // then switch the fourth off.
        slot.FillUpSlot("d1_shop_boss_2");
        Assert.Equal(4, slot.bossRewards.Count(i => i.Entity.ActiveSelf));
        slot.FillUpSlot("d1_shop_boss_1");
        Assert.Equal([true, true, true, false], slot.bossRewards.Select(i => i.Entity.ActiveSelf));
        Assert.Equal(["gold", "weapon_1", "boost_soldier_damage"], slot.bossRewards.Take(3).Select(i => i.Sprite!["Icons/Rewards/".Length..]));
        Assert.False(slot.discountText!.Entity.Parent!.ActiveSelf);
    }

    // Buys the first boss slot's boss (the army at 1000 a minute) and returns its loot pack.
    private string BuyBoss()
    {
        game.SetTokens(10);
        game.Open();
        var slot = game.Slot<ShopBossSlot>("boss");
        // Checks ShopBosses rather than all enemies, so a wave already on the field does not end
        // the loop early.
        while (ShopBosses().Count == 0 && game.Push(slot))
        {
        }

        Assert.Single(ShopBosses());
        return slot.bossId;
    }

    // The live enemies that are not the wave's: the shop bosses.
    private List<OptimizeEnemy> ShopBosses() =>
        [.. game.Waves.enemies.Except(game.Waves.waveEnemies).Select(e => e.GetComponent<OptimizeEnemy>()!)];

    /// <summary>
    /// Returns only the loot of this kill, by subtracting the drops that were there before. Last
    /// finds the boss because a spawned enemy is added at the end of the list.
    /// </summary>
    private List<Drop> KillShopBoss(string pack)
    {
        game.Rewards.random = new FixedRolls(1f);
        var before = game.Rewards.drops.ToList();
        game.Waves.SpawnShopBoss(pack, 1, 0);
        var boss = game.Waves.enemies.Last().GetComponent<OptimizeEnemy>()!;
        boss.GetDamage(boss.maxHealth, true);
        return [.. game.Rewards.drops.Except(before)];
    }

    // A click in the window where the drop's crate is on screen.
    private bool Tap(Drop drop)
    {
        var host = game.Main.Host;
        var camera = game.Main.Menu.switchCamera!.Camera!;
        // Aims half a unit above the drop's origin, at the crate's body.
        var screen = camera.WorldToScreenPoint(drop.Transform.Position + new Vector3(0f, 0.5f, 0f), host.Input.ScreenSize);
        host.Input.InjectTap(new Vector2(screen.X, screen.Y));
        // True means the point is in front of the camera, not that the drop was hit. Callers step
        // frames before checking for a pickup.
        return screen.Z > 0;
    }
}

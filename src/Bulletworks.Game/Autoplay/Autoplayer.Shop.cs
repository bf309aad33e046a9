using Bulletworks.Game.Content;
using Bulletworks.Game.Shop;

namespace Bulletworks.Game.Autoplay;

public sealed partial class Autoplayer
{
    /// <summary>Simulated seconds between two visits to the shop.</summary>
    public const double ShopVisitSeconds = 30;

    /// <summary>
    /// What a token must bring, in minutes of the army's gold, before the autoplayer spends it in the shop;
    /// below it the tokens wait for a better pack (the next rotation, a stronger army).
    /// </summary>
    public const double ShopMinutesPerToken = 1.5;

    // Minutes of gold a weapon or boost part counts as (parts only come from rewards and level weapons and
    // boosts for good), and a minute of a timed boost or of bullets.
    private const double PartMinutes = 4;
    private const double BoostMinuteShare = 0.5;
    private const double BulletMinuteShare = 0.5;

    private double nextShopVisit;

    /// <summary>What the autoplayer did in the shop and with the battlefield drops.</summary>
    public ShopPlayStats ShopStats { get; } = new();

    /// <summary>
    /// Picks up every drop (as a tap does), then, now and then, spends the tokens the district bonus does not
    /// need on the shop's best pack.
    /// </summary>
    private void UseShop(double now)
    {
        var rewards = mainMenu?.rewards;
        foreach (var drop in rewards?.drops.ToArray() ?? [])
        {
            Act(() =>
            {
                drop.PickUp();
                return true;
            });
            ShopStats.DropsPickedUp++;
        }

        if (!Options.SpendTokensInShop || now < nextShopVisit || mainMenu?.shopWindow is not { } shop || currencies == null || SpareTokens() < 1)
        {
            return;
        }

        nextShopVisit = now + ShopVisitSeconds;
        mainMenu.SwitchToShop(0);
        var best = BestSlot(shop);
        if (best != null && Buy(shop, best))
        {
            ShopStats.Purchases++;
            ShopStats.BossesBought += best is ShopBossSlot ? 1 : 0;
            Stats.Progress(now);
        }

        if (shop.IsOpen)
        {
            mainMenu.OnBackFromShopButtonClick();
        }
    }

    // The slot whose price the tokens cover that brings most per token, if it brings enough.
    private ShopSlot? BestSlot(ShopWindow shop)
    {
        var tokens = SpareTokens();
        var bossAlive = enemies?.enemies.Any(e => !enemies.waveEnemies.Contains(e)) ?? false;
        ShopSlot? best = null;
        var bestScore = ShopMinutesPerToken;
        foreach (var slot in shop.shopGroupSlots.SelectMany(g => g.slots))
        {
            if (!slot.IsFilled || !slot.CanPush || slot.price < 1 || tokens < slot.price || (slot is ShopBossSlot && bossAlive))
            {
                continue;
            }

            var score = SlotMinutes(shop, slot) / slot.price;
            if (score > bestScore)
            {
                best = slot;
                bestScore = score;
            }
        }

        return best;
    }

    // The tokens beyond what the district bonus still needs and the token a wanted boost takes against the next
    // boss (while that boost is not running): the bonus and the boss come first, the shop gets the rest.
    private double SpareTokens()
    {
        var onBonus = Tokens.TokenManager.GetInstance(Host)?.GetAppliedTokens(Rewards.PrestigeWindow.Spot) ?? 0;
        var forBoss = WantedBoosts.Any(id => boosts?.boostsTable?.GetRow(id) != null && !boosts.IsActive(boosts.GetBoost(id))) ? 1 : 0;
        return (currencies?.GetCurrency(Tokens.TokenManager.TokenCurrency) ?? 0) - Math.Max(0, PrestigeBonusPrice() - onBonus) - forBoss;
    }

    // Pushes the buy button until the purchase completes (a count already on the spot needs fewer pushes).
    private bool Buy(ShopWindow shop, ShopSlot slot)
    {
        for (var push = 0; push < slot.price && shop.boughtPackage != slot.spot; push++)
        {
            if (!Act(() => slot.buyButton!.Press()))
            {
                return false;
            }
        }

        return shop.boughtPackage == slot.spot;
    }

    // The worth of a slot in minutes of the army's gold.
    private double SlotMinutes(ShopWindow shop, ShopSlot slot)
    {
        var rewards = shop.rewards;
        if (rewards == null)
        {
            return 0;
        }

        if (slot is ShopBossSlot boss)
        {
            if (rewards.lootPacksData?.GetRow(boss.bossId) is not { } pack)
            {
                return 0;
            }

            var rows = rewards.rewardsData?.data ?? [];
            var worth = 0.0;
            foreach (var type in pack["reward_type_list"].AsArray())
            {
                // The row a draw is sure to reach: the last of the type whose chance is certain.
                var sure = rows.CNTWhere("type", type.ToText()).LastOrDefault(r => r["reward_chance"].ToDouble() >= 1);
                worth += sure != null ? RowMinutes(rewards, sure) : 0;
            }

            return worth;
        }

        return slot is ShopRewardSlot { rewardData: { } row } ? RowMinutes(rewards, row) : 0;
    }

    private double RowMinutes(Rewards.Rewards rewards, ContentRow row)
    {
        var target = row["reward_target"].ToText();
        var value = row["reward_value"].ToDouble();
        return row["reward_type"].ToText() switch
        {
            Rewards.Rewards.CurrencyIdle => value,
            Rewards.Rewards.BulletIdle => value * BulletMinuteShare,
            Rewards.Rewards.Boosts => value / 60 * BoostMinuteShare,
            _ when target == "token" => 0,
            _ when target == "gold" => GoldMinutes(rewards, value),
            _ => value * PartMinutes,
        };
    }

    private double GoldMinutes(Rewards.Rewards rewards, double gold)
    {
        var perMinute = CurrentDpm() * (rewards.settings?.GetParam("hp_to_gold_multiplier").ToDouble() ?? 1);
        return perMinute > 0 ? gold / perMinute : 0;
    }
}

using Bulletworks.Game.Rewards;
using Bulletworks.Game.Tokens;

namespace Bulletworks.Game.Autoplay;

public sealed partial class Autoplayer
{
    /// <summary>The timed boosts the bot turns to against a boss when it has tokens to spare, most wanted first.</summary>
    public static readonly IReadOnlyList<string> WantedBoosts = ["boost_soldier_damage"];

    /// <summary>Tokens put on the prestige bonus.</summary>
    public int TokensOnBonus { get; private set; }

    /// <summary>Prestige bonuses bought.</summary>
    public int BonusesBought { get; private set; }

    /// <summary>Timed boosts bought through the boost window.</summary>
    public int BoostsBought { get; private set; }

    /// <summary>
    /// Tokens as a steady player spends them: the welcome-back gold is collected as it is; at the end of a
    /// district every token that can go on the bonus goes on it (what is put on it stays for the next district);
    /// the tokens beyond what the bonus still needs (every token, once the boss has healed twice) buy a wanted
    /// timed boost while a boss is on the road.
    /// </summary>
    private void SpendTokens()
    {
        if (mainMenu?.welcomeBackWindow is { isOn: true } welcome && welcome.onCollect != null)
        {
            Act(() =>
            {
                welcome.TurnOff(1);
                return true;
            });
        }

        if (enemies?.prestigeWindow is { IsOpen: true, onCollectCallback: not null, additionalRewardsSlot: { } bonus })
        {
            var before = BonusesBought;
            while (bonus.CanPush && BonusesBought == before && Act(() => bonus.buyButton?.Press() ?? false))
            {
                TokensOnBonus++;
                if (enemies.prestigeWindow.onCollectCallback == null)
                {
                    BonusesBought++;
                }
            }

            return;
        }

        BuyWantedBoost();
    }

    private void BuyWantedBoost()
    {
        var tokens = TokenManager.GetInstance(Host);
        var window = mainMenu?.boostWindow;
        if (tokens == null || window == null || boosts == null || currencies == null || enemies is not { BossAlive: true })
        {
            return;
        }

        // Kept for the district bonus until the boss has healed twice: a district not finished pays no bonus.
        var bonusLeft = StuckOnBoss && BossHeals >= 2 ? 0 : PrestigeBonusPrice() - tokens.GetAppliedTokens(PrestigeWindow.Spot);
        if (currencies.GetCurrency(TokenManager.TokenCurrency) - Math.Max(0, bonusLeft) < 1)
        {
            return;
        }

        foreach (var id in WantedBoosts)
        {
            var page = window.boostsIds.IndexOf(id);
            if (page < 0 || boosts.IsActive(boosts.GetBoost(id)))
            {
                continue;
            }

            var bought = Act(() =>
            {
                mainMenu!.SwitchToBoosts(page);
                var pressed = window.adSlot?.buyButton?.Press() ?? false;
                mainMenu.onBackFromBoostButtonClick();
                return pressed;
            });
            if (bought)
            {
                BoostsBought++;
            }

            return;
        }
    }

    private int PrestigeBonusPrice()
    {
        try
        {
            return enemies?.settings?.GetParam(PrestigeWindow.PriceParam).ToInt32() ?? 0;
        }
        catch (Exception ex) when (ex is Content.ContentMissingException or FormatException or OverflowException)
        {
            return 0;
        }
    }
}

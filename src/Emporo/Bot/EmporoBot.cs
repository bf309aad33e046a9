using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.UI;
using Emporo.Achievements;
using Emporo.Businesses;
using Emporo.Rewards;
using Emporo.Upgrades;

namespace Emporo.Bot;

/// <summary>
/// A simple player for headless runs. Twice a second it presses what a player would: the collect button of a
/// reward on show, the level-up button when it shows, every collect button that lights up, the hourly claim
/// and the cash bonus when they are ready, every achievement ready to claim, any gem upgrade it can pay, once
/// a level (when no one-time gem upgrade is left to save for) the dearest loot crate its gems buy, and then the cheapest cash purchase it can afford — a unit, a
/// manager, a boost or a manager's level step. It presses the real buttons, so it can only do what the
/// screen allows.
/// </summary>
public sealed class EmporoBot(GameHost host)
{
    /// <summary>Frames between two looks at the screen (half a second at 60 FPS).</summary>
    public const int FramesPerDecision = 30;

    private long frame;
    private float crateLevel;

    /// <summary>Purchases made so far.</summary>
    public int Purchases { get; private set; }

    public int LevelUps { get; private set; }

    /// <summary>Rewards collected from the pop-up (welcome, daily, hourly, level-up, achievement, crate).</summary>
    public int RewardsClaimed { get; private set; }

    /// <summary>Achievements claimed.</summary>
    public int AchievementsClaimed { get; private set; }

    public int CratesBought { get; private set; }

    /// <summary>The second of the run (the host's unscaled time) at which each level was first seen: level 1 at 0, then one entry per level reached.</summary>
    public IReadOnlyList<double> LevelSeconds => levelSeconds;

    private readonly List<double> levelSeconds = [0];

    // Kept from look to look, so a look makes no lists.
    private readonly List<BusinessModule> businesses = [];
    private readonly List<UpgradeModule> upgrades = [];
    private readonly List<(Button Button, double Price, bool Cash)> offers = [];

    /// <summary>Call once per frame, after the host's frame.</summary>
    public void Tick()
    {
        if (frame++ % FramesPerDecision != 0 || GameManager.GetInstance(host) is not { HasLoaded: true } gm)
        {
            return;
        }

        while (levelSeconds.Count < (int)gm.Level)
        {
            levelSeconds.Add(host.Time.UnscaledTotalTime);
        }

        if (RewardManager.GetInstance(host) is { IsPopUpUp: true } rewards)
        {
            // Nothing else can be pressed while the pop-up is up; its collect button lights up after the spin.
            if (rewards.CollectButton?.Press() == true)
            {
                RewardsClaimed++;
            }

            return;
        }

        if (gm.LevelUpButton is { } levelUp && levelUp.Entity.ActiveInHierarchy && levelUp.Press())
        {
            LevelUps++;
            return;
        }

        gm.Scene.FindObjectsOfType(businesses);
        foreach (var business in businesses)
        {
            business.CollectButton?.Press();
        }

        RewardManager.GetInstance(host)?.ClaimHourlyButton?.Press();
        if (BonusBoost.GetInstance(host) is { } bonus && !bonus.CollectBonusInUse)
        {
            bonus.ActivateCollectBonus();
        }

        ClaimAchievements();
        FindOffers(gm);
        foreach (var gem in offers)
        {
            if (!gem.Cash)
            {
                Buy(gem.Button);
            }
        }

        if (!SavingForGems(gm))
        {
            BuyCrate(gm.Level);
        }

        // The first of the cheapest, as a stable sort by price would give it.
        Button? cheapest = null;
        var least = 0.0;
        foreach (var o in offers)
        {
            if (o.Cash && (cheapest == null || Comparer<double>.Default.Compare(o.Price, least) < 0))
            {
                cheapest = o.Button;
                least = o.Price;
            }
        }

        if (cheapest != null)
        {
            Buy(cheapest);
        }
    }

    private void ClaimAchievements()
    {
        if (AchievementManager.GetInstance(host) is not { } achievements)
        {
            return;
        }

        foreach (var card in achievements.Clones)
        {
            if (card.Claim_UIButton?.Press() == true)
            {
                AchievementsClaimed++;
            }
        }
    }

    // A one-time gem upgrade not bought yet is worth more than any crate: the gems wait for it.
    private bool SavingForGems(GameManager gm)
    {
        var cash = CashName(gm);
        gm.Scene.FindObjectsOfType(upgrades);
        foreach (var u in upgrades)
        {
            if (u.Upgrade_Profile is { Can_PurchaseAgain: false } p && p.Purchase_Currency?.Name != cash && !u.IsOwned)
            {
                return true;
            }
        }

        return false;
    }

    private static string? CashName(GameManager gm) => gm.Currency.Length > 0 ? gm.Currency[0]?.Name : null;

    // One crate a level, the dearest its gems buy: gems otherwise go to the gem upgrades, which pay more.
    private void BuyCrate(float level)
    {
        if (level <= crateLevel || Emporo.Shop.Shop.GetInstance(host) is not { } shop)
        {
            return;
        }

        foreach (var (crate, button) in new[] { (2, shop.Gold_Button), (1, shop.Silver_Button), (0, shop.Bronze_Button) })
        {
            if (shop.CanBuy(crate) && button?.Press() == true)
            {
                CratesBought++;
                crateLevel = level;
                return;
            }
        }
    }

    private void Buy(Button button)
    {
        if (button.Press())
        {
            Purchases++;
        }
    }

    // What the screen offers now and can be pressed: the businesses' buy buttons, then each upgrade's purchase
    // and level step, each with its price and whether it costs cash.
    private void FindOffers(GameManager gm)
    {
        offers.Clear();
        gm.Scene.FindObjectsOfType(businesses);
        foreach (var b in businesses)
        {
            if (b.PurchaseButton != null && b.Business_Profile != null)
            {
                Offer(b.PurchaseButton, b.IsOwned ? Calculator.CashToUpgrade(b) : Calculator.CashToPurchase(b), true);
            }
        }

        gm.Scene.FindObjectsOfType(upgrades);
        foreach (var u in upgrades)
        {
            if (u.Upgrade_Profile is not { } p)
            {
                continue;
            }

            var cash = p.Purchase_Currency?.Name == CashName(gm);
            if (u.UpgradePurchaseButton != null)
            {
                Offer(u.UpgradePurchaseButton, u.PurchasePrice, cash);
            }

            if (u.UpgradeUpgradeButton != null)
            {
                Offer(u.UpgradeUpgradeButton, u.StepPrice, p.Upgrade_Currency?.Name == CashName(gm));
            }
        }
    }

    private void Offer(Button button, double price, bool cash)
    {
        if (button.IsActiveAndEnabled && button.IsInteractable())
        {
            offers.Add((button, price, cash));
        }
    }
}

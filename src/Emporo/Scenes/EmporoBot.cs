using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.UI;
using Emporo.Core;

namespace Emporo.Scenes;

/// <summary>
/// A simple player for headless runs. Twice a second it presses what a player would: the level-up button when
/// it shows, every collect button that lights up, the hourly claim and the cash bonus when they are ready, any
/// gem upgrade it can pay, and then the cheapest cash purchase it can afford — a unit, a manager, a boost or a
/// manager's level step. It presses the real buttons, so it can only do what the screen allows.
/// </summary>
public sealed class EmporoBot(GameHost host)
{
    /// <summary>Frames between two looks at the screen (half a second at 60 FPS).</summary>
    public const int FramesPerDecision = 30;

    private long frame;

    /// <summary>Purchases made so far.</summary>
    public int Purchases { get; private set; }

    public int LevelUps { get; private set; }

    /// <summary>Call once per frame, after the host's frame.</summary>
    public void Tick()
    {
        if (frame++ % FramesPerDecision != 0 || GameManager.GetInstance(host) is not { HasLoaded: true } gm)
        {
            return;
        }

        if (gm.LevelUpButton is { } levelUp && levelUp.Entity.ActiveInHierarchy && levelUp.Press())
        {
            LevelUps++;
            return;
        }

        foreach (var business in gm.Scene.FindObjectsOfType<BusinessModule>())
        {
            business.CollectButton?.Press();
        }

        RewardManager.GetInstance(host)?.ClaimHourlyButton?.Press();
        if (BonusBoost.GetInstance(host) is { } bonus && !bonus.CollectBonusInUse)
        {
            bonus.ActivateCollectBonus();
        }

        var offers = Offers(gm).Where(o => o.Button.IsActiveAndEnabled && o.Button.IsInteractable()).ToList();
        foreach (var gem in offers.Where(o => !o.Cash))
        {
            Buy(gem.Button);
        }

        var cheapest = offers.Where(o => o.Cash).OrderBy(o => o.Price).Select(o => o.Button).FirstOrDefault();
        if (cheapest != null)
        {
            Buy(cheapest);
        }
    }

    private void Buy(Button button)
    {
        if (button.Press())
        {
            Purchases++;
        }
    }

    private static IEnumerable<(Button Button, double Price, bool Cash)> Offers(GameManager gm)
    {
        foreach (var b in gm.Scene.FindObjectsOfType<BusinessModule>())
        {
            if (b.PurchaseButton != null && b.Business_Profile != null)
            {
                yield return (b.PurchaseButton, b.IsOwned ? Calculator.CashToUpgrade(b) : Calculator.CashToPurchase(b), true);
            }
        }

        foreach (var u in gm.Scene.FindObjectsOfType<UpgradeModule>())
        {
            if (u.Upgrade_Profile is not { } p)
            {
                continue;
            }

            var cash = p.Purchase_Currency?.Name == gm.Currency.FirstOrDefault()?.Name;
            if (u.UpgradePurchaseButton != null)
            {
                yield return (u.UpgradePurchaseButton, p.Purchase_Cost, cash);
            }

            if (u.UpgradeUpgradeButton != null)
            {
                yield return (u.UpgradeUpgradeButton, p.Upgrade_Cost, p.Upgrade_Currency?.Name == gm.Currency.FirstOrDefault()?.Name);
            }
        }
    }
}

/*
 * Overwrites a configuration in place with small fixed numbers, so that expected prices and
 * multipliers in the rule tests can be worked out by hand. Each table row is matched by index to a
 * business and fills its profile, its manager and its boost, and the two gem upgrades share one
 * helper. ShopGame applies this before a test's own tweak, so a tweak can still override any
 * number set here.
 */
using Emporo.Businesses;
using Emporo.Common;
using Emporo.Scenes;
using Emporo.Upgrades;

namespace Emporo.Tests.Support;

/// <summary>
/// Plain numbers for the tests of the rules (prices, turns, managers, level targets): the framework's own
/// defaults where it has them and round figures elsewhere, without milestones and with flat upgrade prices,
/// so a rule's test does not move when the shipped economy is tuned. Tests of the shipped economy open the
/// shop with <see cref="ShopGame.Shipped"/>.
/// </summary>
internal static class RuleNumbers
{
    /// <summary>
    /// One row for each business in configuration order. The last three numbers are the manager's
    /// hiring price, the price of one manager upgrade step and the boost's price.
    /// </summary>
    private static readonly (double Cost, double Growth, float Turn, double Collect, double Rate, float Manager, float Step, float Boost)[] Table =
    [
        (3.4, 1.07, 2f, 1.67, 1.01, 40, 25, 150),
        (60, 1.15, 6f, 30, 1.02, 500, 300, 2_000),
        (720, 1.14, 15f, 540, 1.02, 6_000, 3_500, 25_000),
    ];

    public static void Apply(EmporoConfiguration c)
    {
        c.BaseAmountRequired = 6000;
        // The curves come from a newly made GameManager, so they follow the framework's defaults
        // rather than a copy kept here.
        c.AmountRequiredCurves = new GameManager().amountRequiredCurves;
        // Stops at the shorter of the two lists, so a business beyond the table keeps the numbers
        // it came with.
        for (var i = 0; i < c.Businesses.Count && i < Table.Length; i++)
        {
            var (profile, manager, boost, _) = c.Businesses[i];
            var n = Table[i];
            profile.PlayerLevel_Multi_Curve = new KeyedCurve(new CurveKey(1, 1), new CurveKey(100, 12));
            profile.Milestones = [];
            (profile.Purchase_Cost, profile.Growth_Rate, profile.Turn_Time, profile.Initial_Collect, profile.Production_Rate) = (n.Cost, n.Growth, n.Turn, n.Collect, n.Rate);
            profile.UpgradeText = "UPGRADE ";
            profile.InProgressText = "WORKING... ";
            profile.AutoCollectText = "AUTO COLLECTING! ";
            profile.SpeedMText = "Speed Multi: x";
            profile.CollectMText = "Collect Multi: x";

            manager.Purchase_Cost = n.Manager;
            manager.Upgrade_Cost = n.Step;
            // A growth of 1 keeps the step price flat. For the first business five steps cost 5 x
            // 25 = 125 and raise the manager one level.
            manager.Upgrade_Growth = 1f;
            manager.Upgrades_ToLevelUp = 5;
            manager.Cost_Scales_With_Level = false;
            manager.Cost_Phrase = "COST! ";
            manager.PurchaseButton_Purchase_Phrase = "HIRE MANAGER";
            manager.UpgradedCost_Phrase = "UPGRADE! ";
            manager.UpgradedProgress_Phrase = "UPGRADES TO LEVELUP! ";
            manager.UpgradedMax_Phrase = "MANAGER HAS REACHED MAX LEVEL!";
            manager.UpgradedMaxButton_Phrase = "FULLY UPGRADED!";

            boost.Purchase_Cost = n.Boost;
            boost.Cost_Scales_With_Level = false;
            boost.Cost_Phrase = "COST! ";
            boost.PurchaseButton_Purchase_Phrase = "x2 CASH BOOST";
            boost.PurchaseButton_Owned_Phrase = "BOOST OWNED";
        }

        // The bought and unbought phrases are the same because this upgrade can be bought
        // repeatedly. Each purchase adds the 0.5 set below to the speed multiplier.
        Global(c.GlobalUpgrade, 10, "+0.5 SPEED", "+0.5 SPEED");
        c.GlobalUpgrade.Speed_Multiplier = 0.5f;
        Global(c.GlobalManager, 25, "+0.5 CASH", "HIRED");
        c.GlobalManager.upgradeType = UpgradeProfile.UpgradeType.Manager;
    }

    /// <summary>
    /// Fills what both gem upgrades share. A growth of 1 keeps the price from rising, so three
    /// purchases at 10 gems cost exactly 30.
    /// </summary>
    private static void Global(UpgradeProfile p, float gems, string buy, string owned)
    {
        p.Purchase_Cost = gems;
        p.Purchase_Growth = 1f;
        p.Cost_Phrase = "GEMS: ";
        p.PurchaseButton_Purchase_Phrase = buy;
        p.PurchaseButton_Owned_Phrase = owned;
    }
}

/*
 * Lays out the manager and boost controls of one business card and gives each its own
 * UpgradeModule, attached to the purchase button's entity and wired to the labels built beside it.
 * The manager's part comes first, then the boost's, and last the manager's lock is raised above
 * both. Positions are measured from the card's top left, with y growing more negative downwards.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Common;

namespace Emporo.Upgrades.Building;

/// <summary>Builds a business card's manager and boost.</summary>
public static class CardUpgradesBuilder
{
    internal static void Build(Entity card, UpgradeProfile manager, UpgradeProfile boost)
    {
        BuildManager(card, manager);
        BuildBoost(card, boost);
        // Later siblings are drawn on top, so the lock must be moved after BuildBoost has added
        // its children. It is found by name: renaming the panel in BuildManager without changing
        // this lookup makes it fail on null.
        card.Find("ManagerLocked")!.SetSiblingIndex(int.MaxValue);
    }

    /// <summary>
    /// The manager is the part with levels, so its module also gets the level label, its root and
    /// the step button.
    /// </summary>
    private static void BuildManager(Entity card, UpgradeProfile profile)
    {
        var (hire, hireCaption) = Ui.Button(card, "Manager", profile.PurchaseButton_Purchase_Phrase, new Vector2(16, -182), new Vector2(300, 54), Ui.Upgrade, 30f);
        var cost = Ui.Text(card, "ManagerCost", "", new Vector2(326, -182), new Vector2(200, 54), 28f, Ui.CardInk);
        // Tag, level, step button and progress are children of this root, so they show and hide as
        // one. UpgradeListRow also looks at whether it is active to choose between a level and a
        // price.
        var levelRoot = UiBuilder.Rect(card, "ManagerLevel", Ui.TopLeft, new Vector2(16, -242), new Vector2(1016, 50)).Entity;
        Ui.Text(levelRoot, "LevelTag", "LV", new Vector2(0, 0), new Vector2(40, 50), 26f, Ui.Muted, bold: true);
        var level = Ui.Text(levelRoot, "Level", "1", new Vector2(40, 0), new Vector2(56, 50), 32f, Ui.CardInk, TextAnchor.MiddleLeft, bold: true);
        var (step, stepCaption) = Ui.Button(levelRoot, "Step", "", new Vector2(100, 0), new Vector2(300, 50), Ui.Upgrade, 28f);
        var progress = Ui.Text(levelRoot, "Progress", "", new Vector2(412, 0), new Vector2(420, 50), 28f, Ui.Muted);
        // Until the business is bought one lock covers the manager's row, its level row and the boost beside it
        // (the boost's own lock is clear, under this one); the card moves it above the boost once that is built.
        var locked = Ui.Panel(card, "ManagerLocked", new Vector2(10, -176), new Vector2(1028, 118), Ui.Locked, 18f);
        // The lock runs from y -176 to -294, over the purchase row (-182 to -236) and the level
        // row (-242 to -292), and its right edge at 1038 matches that of the boost's lock.
        Ui.Text(locked.Entity, "Why", "BUY THE BUSINESS TO HIRE ITS MANAGER AND BOOST", new Vector2(16, 0), new Vector2(996, 118), 30f, Ui.Muted, TextAnchor.MiddleCenter, bold: true);
        hire.Entity.AddComponent(new UpgradeModule
        {
            Upgrade_Profile = profile,
            UpgradePurchaseButton = hire,
            UpgradePurchaseButtonText = hireCaption,
            UpgradeCostText = cost,
            UpgradeLevelText = level,
            UpgradeLevelRoot = levelRoot,
            UpgradeUpgradeButton = step,
            UpgradeUpgradeButtonText = stepCaption,
            UpgradeUpgradeProgressText = progress,
            LockedImage = locked,
        });
    }

    /// <summary>
    /// A boost gets no level controls, so UpgradeListRow shows its cost text even once it is owned.
    /// </summary>
    private static void BuildBoost(Entity card, UpgradeProfile profile)
    {
        var (buy, caption) = Ui.Button(card, "Boost", profile.PurchaseButton_Purchase_Phrase, new Vector2(548, -182), new Vector2(290, 54), Ui.Upgrade, 30f);
        var cost = Ui.Text(card, "BoostCost", "", new Vector2(846, -182), new Vector2(190, 54), 28f, Ui.CardInk);
        // Alpha 0 keeps this panel invisible while the module still has a LockedImage to work
        // with.
        var locked = Ui.Panel(card, "BoostLocked", new Vector2(542, -176), new Vector2(496, 62), Ui.Locked with { A = 0f }, 18f);
        buy.Entity.AddComponent(new UpgradeModule
        {
            Upgrade_Profile = profile,
            UpgradePurchaseButton = buy,
            UpgradePurchaseButtonText = caption,
            UpgradeCostText = cost,
            LockedImage = locked,
        });
    }
}

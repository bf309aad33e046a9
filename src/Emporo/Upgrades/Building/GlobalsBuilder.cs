/*
 * Builds the strip with two global upgrade buttons, each run by its own UpgradeModule, and the
 * timed bonus button, run by a BonusBoostButton on the strip itself. The strip is then given to
 * the GameManager as the place for both kinds of global upgrade.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Businesses;
using Emporo.Common;

namespace Emporo.Upgrades.Building;

/// <summary>
/// Places and wires the controls that act on all businesses at once.
/// </summary>
public static class GlobalsBuilder
{
    /// <summary>
    /// Distance from the canvas top, kept positive and negated where it is used; with a height of
    /// 100 the strip ends at 876.
    /// </summary>
    internal const float GlobalsTop = 776f;

    /// <summary>The strip over the cards: the global upgrade, the global manager and the timed bonus.</summary>
    internal static void Build(Entity canvas, GameManager gm, BonusBoost bonus, UpgradeProfile globalUpgrade, UpgradeProfile globalManager)
    {
        var strip = Ui.Panel(canvas, "Globals", new Vector2(16, -GlobalsTop), new Vector2(1048, 100), Ui.Board, 28f).Entity;
        // The three buttons fill the width of 1048 with gaps of 12: 12 to 348, 360 to 696 and 708
        // to 1036.
        GlobalButton(strip, "GlobalUpgrade", globalUpgrade, new Vector2(12, -10));
        GlobalButton(strip, "GlobalManager", globalManager, new Vector2(360, -10));
        var (boost, caption) = Ui.Button(strip, "BonusBoost", BonusBoostButton.IdleCaption, new Vector2(708, -10), new Vector2(328, 80), Ui.Collect, 32f);
        Ui.GreysOutOfUse(boost, Ui.Collect);
        strip.AddComponent(new BonusBoostButton { Bonus = bonus, Button = boost, Caption = caption });
        gm.GlobalUpgradeUI = strip;
        gm.GlobalManagerUI = strip;
    }

    private static void GlobalButton(Entity strip, string name, UpgradeProfile profile, Vector2 position)
    {
        var (button, caption) = Ui.Button(strip, name, profile.PurchaseButton_Purchase_Phrase, position, new Vector2(336, 80), Ui.Gem, 30f);
        Ui.GreysOutOfUse(button, Ui.Gem);
        // The caption is inset to leave room for the cost line, which takes 42 to 76 of the
        // button's height of 80.
        caption.Entity.GetComponent<RectTransform>()!.StretchToParent(12, 12, 4, 34);
        var cost = Ui.Text(button.Entity, "Cost", "", new Vector2(12, -42), new Vector2(312, 34), 28f, Ui.White, TextAnchor.MiddleCenter);
        var locked = Ui.Panel(button.Entity, "Locked", Vector2.Zero, new Vector2(336, 80), Ui.Board with { A = 0.6f }, 22f);
        // The lock lies over the whole button; without this it would catch the presses meant for
        // the button.
        locked.RaycastTarget = false;
        button.Entity.AddComponent(new UpgradeModule
        {
            Upgrade_Profile = profile,
            UpgradePurchaseButton = button,
            UpgradePurchaseButtonText = caption,
            UpgradeCostText = cost,
            LockedImage = locked,
        });
    }
}

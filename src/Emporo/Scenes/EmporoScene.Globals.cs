/*
 * Builds two strips: the hourly bonus near the top, and the global upgrades with the timed bonus
 * just above the cards. BuildHourly only creates widgets and stores them in the RewardManager.
 * BuildGlobals makes two upgrade buttons through GlobalButton, each run by its own UpgradeModule,
 * and a third run by a BonusBoostButton.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Core;
using Emporo.Presentation;
using Emporo.Profile;

namespace Emporo.Scenes;

public static partial class EmporoScene
{
    internal const float HourlyTop = 300f;
    /// <summary>
    /// The strip is 100 high and ends at 876, leaving 14 before the first card at 890.
    /// </summary>
    internal const float GlobalsTop = 776f;

    /// <summary>The hourly bonus strip under the top bar: the countdown and the claim button.</summary>
    private static void BuildHourly(Entity canvas, RewardManager rewards)
    {
        var strip = Ui.Panel(canvas, "Hourly", new Vector2(16, -HourlyTop - 8), new Vector2(1048, 84), Ui.Board, 28f).Entity;
        rewards.HourlyRewardTitleText = Ui.Text(strip, "Title", "Claim Next Bonus in ", new Vector2(24, -10), new Vector2(300, 64), 32f, Ui.White);
        rewards.HourlyRewardTimeText = Ui.Text(strip, "Time", "", new Vector2(320, -10), new Vector2(440, 64), 32f, Ui.Collect, bold: true);
        var (claim, caption) = Ui.Button(strip, "Claim", "Claim Bonus!", new Vector2(776, -8), new Vector2(256, 68), Ui.Gem, 32f);
        // Starts disabled; the RewardManager receives the button and its caption in the next two
        // lines.
        claim.Interactable = false;
        rewards.ClaimHourlyButton = claim;
        rewards.ClaimHourlyButtonText = caption;
    }

    /// <summary>The strip over the cards: the global upgrade, the global manager and the timed bonus.</summary>
    private static void BuildGlobals(Entity canvas, GameManager gm, BonusBoost bonus, EmporoConfiguration config)
    {
        var strip = Ui.Panel(canvas, "Globals", new Vector2(16, -GlobalsTop), new Vector2(1048, 100), Ui.Board, 28f).Entity;
        GlobalButton(strip, "GlobalUpgrade", config.GlobalUpgrade, new Vector2(12, -10));
        GlobalButton(strip, "GlobalManager", config.GlobalManager, new Vector2(360, -10));
        // The three buttons fill the strip with gaps of 12: 12 to 348, 360 to 696 and 708 to 1036
        // of 1048.
        var (boost, caption) = Ui.Button(strip, "BonusBoost", BonusBoostButton.IdleCaption, new Vector2(708, -10), new Vector2(328, 80), Ui.Collect, 32f);
        strip.AddComponent(new BonusBoostButton { Bonus = bonus, Button = boost, Caption = caption });
        // Both fields point at the same strip, so hiding either one would hide both global buttons
        // and the timed bonus.
        gm.GlobalUpgradeUI = strip;
        gm.GlobalManagerUI = strip;
    }

    private static void GlobalButton(Entity strip, string name, UpgradeProfile profile, Vector2 position)
    {
        var (button, caption) = Ui.Button(strip, name, profile.PurchaseButton_Purchase_Phrase, position, new Vector2(336, 80), Ui.Gem, 30f);
        // Insets the caption to keep the lower part of the button free for the cost, which takes
        // 44 to 76 of its 80 units.
        caption.Entity.GetComponent<RectTransform>()!.StretchToParent(12, 12, 4, 34);
        var cost = Ui.Text(button.Entity, "Cost", "", new Vector2(12, -44), new Vector2(312, 32), 26f, Ui.White, TextAnchor.MiddleCenter);
        // Drawn last and partly transparent, so the caption and cost still show through while it
        // dims them.
        var locked = Ui.Panel(button.Entity, "Locked", Vector2.Zero, new Vector2(336, 80), Ui.Board with { A = 0.6f }, 22f);
        // The overlay covers the whole button, so it must let presses through to it.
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

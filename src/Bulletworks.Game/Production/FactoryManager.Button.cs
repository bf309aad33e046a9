using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Production;

public sealed partial class FactoryManager
{
    /// <summary>Text colour of an affordable unlock price.</summary>
    public static readonly Bulletworks.Engine.Rendering.Color AffordableBuyText = new(0.031f, 0.113f, 0.29f, 1f);

    /// <summary>
    /// Refreshes the in-world button. Unlocked: the level, the segmented bar from the previous to the next tier
    /// threshold (with the levels the gold held would buy) and whether one more level is affordable. Locked: the
    /// unlock price's look follows whether the gold held covers it.
    /// </summary>
    public void UpgradeFactoryButton()
    {
        var button = factoryUpgradeButton;
        if (button == null || ProgressLevels == null || currencies == null)
        {
            return;
        }

        var gold = currencies.GetCurrency("gold");
        var lp = GetFactoryLevel();
        if (lp > 0)
        {
            var (from, to, _) = UpgradesHelper.GetNextLevelAndIncrease(ProgressLevels, "bullet_factory_production", lp);
            if (button.levelSlider is { } slider)
            {
                slider.minAmount = (float)from;
                slider.maxAmount = (float)to;
                slider.currentAmount = lp;
                slider.canAmount = GetFactoryAndCarryMaxUpgrade(gold) + lp;
                slider.OnSliderUpdate();
            }

            if (button.PressArea is { } press)
            {
                press.Interactable = gold >= GetCarryPrice(1) + GetFactoryPrice(1);
            }

            if (button.levelValue != null)
            {
                button.levelValue.Text = lp.ToString(System.Globalization.CultureInfo.CurrentCulture);
            }

            return;
        }

        var affordable = gold >= (FactoryCostData?["unlock_cost"].ToDouble() ?? double.PositiveInfinity);
        if (button.buyText != null)
        {
            button.buyText.Color = affordable ? AffordableBuyText : Bulletworks.Engine.Rendering.Color.White;
        }

        if (button.BuyImage is { } image && mainMenu != null)
        {
            (affordable ? mainMenu.buyButtonEnable : mainMenu.buyButtonDisabled)?.ApplyTo(image);
        }
    }
}

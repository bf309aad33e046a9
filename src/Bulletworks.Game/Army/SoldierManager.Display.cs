using System.Globalization;
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Army;

public sealed partial class SoldierManager
{
    /// <summary>Price text colour of an affordable buy button.</summary>
    public static readonly Color AffordableText = new(0.031f, 0.113f, 0.29f, 1f);

    /// <summary>
    /// Looks of the buy button's image and cash icon when the unlock is affordable and when it is not, for a scene
    /// whose main screen does not give its own.
    /// </summary>
    public static readonly Color BuyButtonEnable = UiPalette.Button;
    public static readonly Color BuyButtonDisabled = Color.FromHex("#5B6680");
    public static readonly Color CashImageEnable = Color.White;
    public static readonly Color CashImageDisabled = Color.FromHex("#FFFFFF80");

    /// <summary>
    /// Refreshes the in-world button. Unlocked: the level bar spans the current damage tier and shows the level
    /// reached and the level the gold held reaches; the press area looks enabled when one level of both tracks is
    /// affordable (it opens the window either way); the labels show both levels. Locked: the buy button looks enabled when the unlock is affordable.
    /// </summary>
    public void UpgradeSoldierButton()
    {
        var gold = Gold;
        if (!IsLocked)
        {
            var ld = _damageUpgrade.Level;
            var (from, to, _) = UpgradesHelper.GetNextLevelAndIncrease(RequireProgressLevels(), "soldier_damage", ld);
            if (slicedSlider != null)
            {
                slicedSlider.minAmount = (float)from;
                slicedSlider.maxAmount = (float)to;
                slicedSlider.currentAmount = ld;
                slicedSlider.canAmount = GetDamageAndSpeedMaxUpgrade(gold) + ld;
                slicedSlider.OnSliderUpdate();
            }

            if (soldierUpgradeButton is { Children.Count: > 2 } button && button.Children[2].GetComponent<Button>() is { } press)
            {
                // Always pressable: an unaffordable level still opens the window, where its price shows as such.
                ShowAffordable(press, gold >= GetShootSpeedPrice(1) + GetDamagePrice(1));
            }

            SetText(DamagelevelOnCanvas, ld);
            SetText(SpeedlevelOnCanvas, _speedUpgrade.Level);
            return;
        }

        if (soldierBuyButton is not { } buy)
        {
            return;
        }

        var affordable = gold >= GetUnlockPrice();
        var children = buy.Children;
        if (children.Count > 0 && children[0].GetComponent<Image>() is { } image)
        {
            if ((affordable ? mainMenu?.buyButtonEnable : mainMenu?.buyButtonDisabled) is { } look)
            {
                look.ApplyTo(image);
            }
            else
            {
                image.Color = affordable ? BuyButtonEnable : BuyButtonDisabled;
            }
        }

        if (children.Count > 1 && children[1].GetComponent<Label>() is { } price)
        {
            price.Color = affordable ? AffordableText : Color.White;
        }

        if (children.Count > 2 && children[2].GetComponent<Image>() is { } cash)
        {
            cash.Color = affordable ? CashImageEnable : CashImageDisabled;
            if ((affordable ? mainMenu?.cashImageEnable : mainMenu?.cashImageDisabled)?.Sprite is { } sprite)
            {
                cash.Sprite = sprite;
            }
        }
    }

    /// <summary>
    /// Looks of a press area that opens an upgrade window: the button colour when a level is affordable, the
    /// disabled colour when not; it stays pressable either way.
    /// </summary>
    public static void ShowAffordable(Button press, bool affordable)
    {
        press.Interactable = true;
        if (press.TargetGraphic is Image image)
        {
            image.Color = affordable ? BuyButtonEnable : BuyButtonDisabled;
        }
    }

    /// <summary>Shows the damage tier on the character: texture offset (1, 1 − 0.04 × tier).</summary>
    public void UpdateCharacterColor()
    {
        if (CharacterMesh == null)
        {
            return;
        }

        var tier = UpgradesHelper.GetTier(RequireProgressLevels(), "soldier_damage", _damageUpgrade.Level);
        CharacterMesh.Material.SetTextureOffset(TierOffset(tier));
    }

    /// <summary>The texture offset of colour tier <paramref name="tier"/>, in single precision.</summary>
    public static Vector2 TierOffset(int tier) => new(1f, (tier * -0.04f) + 1f);

    private static void SetText(Label? label, int value)
    {
        if (label != null)
        {
            label.Text = value.ToString(CultureInfo.CurrentCulture);
        }
    }
}

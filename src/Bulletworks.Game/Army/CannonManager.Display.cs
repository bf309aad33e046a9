using System.Globalization;
using System.Numerics;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Army;

public sealed partial class CannonManager
{
    /// <summary>Highest level a record may bring; far beyond anything gold buys, low enough that level sums never overflow.</summary>
    public const int MaxLevel = 1_000_000;

    /// <summary>
    /// Refreshes the in-world button: each track's level bar spans its current tier and shows the level reached
    /// and the level the gold held reaches; the press area looks enabled when one level of either track is affordable (it opens the window either way);
    /// the labels show both levels. Then the damage tier's colour.
    /// </summary>
    public void UpgradeCannonButton()
    {
        var gold = Gold;
        var levels = RequireProgressLevels();
        Fill(slicedSliderDamage, UpgradesHelper.GetNextLevelAndIncrease(levels, "turret_damage", GetDamageLevel()), GetDamageLevel(), GetDamageMaxUpgrade(gold));
        Fill(slicedSliderSpeed, UpgradesHelper.GetNextLevelAndIncrease(levels, "turret_speed", GetSpeedLevel()), GetSpeedLevel(), GetShootSpeedMaxUpgrade(gold));
        if (CannonUpgradeButton is { } button && button.Children.Count > PressAreaChild
            && button.Children[PressAreaChild].GetComponent<Button>() is { } press)
        {
            SoldierManager.ShowAffordable(press, gold >= GetShootSpeedPrice(1) || gold >= GetDamagePrice(1));
        }

        SetText(DamagelevelOnCanvas, GetDamageLevel());
        SetText(SpeedlevelOnCanvas, GetSpeedLevel());
        UpdateCharacterColor();
    }

    /// <summary>Shows the damage tier on the cannon's three coloured parts: texture offset (1, −0.04 × tier − 0.08).</summary>
    public void UpdateCharacterColor()
    {
        var tier = UpgradesHelper.GetTier(RequireProgressLevels(), "turret_damage", GetDamageLevel());
        var offset = TierOffset(tier);
        foreach (var part in cannonMeshPart)
        {
            part?.Material.SetTextureOffset(offset);
        }
    }

    /// <summary>The texture offset of colour tier <paramref name="tier"/>, in single precision.</summary>
    public static Vector2 TierOffset(int tier) => new(1f, (tier * -0.04f) - 0.08f);

    /// <summary>The cannon's record: both levels.</summary>
    public CannonData OnBeforeSave() => new() { speedLevel = GetSpeedLevel(), damageLevel = GetDamageLevel() };

    /// <summary>
    /// Restores both levels from the record, or 1 and 1 without one. A level below 1 (a damaged or older record)
    /// reads as 1 and one above <see cref="MaxLevel"/> as that, each with a warning.
    /// </summary>
    public void OnAfterLoad(CannonData? data)
    {
        _speedUpgrade.Level = Checked(data?.speedLevel ?? 1, "speed");
        _damageUpgrade.Level = Checked(data?.damageLevel ?? 1, "damage");
        UpgradeCannonButton();
    }

    /// <summary>Both levels back to 1.</summary>
    public void Prestige()
    {
        _speedUpgrade.Level = 1;
        _damageUpgrade.Level = 1;
        UpgradeCannonButton();
    }

    private int Checked(int level, string track)
    {
        if (level is >= 1 and <= MaxLevel)
        {
            return level;
        }

        var read = Math.Clamp(level, 1, MaxLevel);
        Log.Warning($"The cannon was saved with {track} level {level}; it reads as {read}.");
        return read;
    }

    private static void Fill(Shell.SlicedSlider? slider, (double from, double to, int _) span, int level, int affordable)
    {
        if (slider == null)
        {
            return;
        }

        slider.minAmount = (float)span.from;
        slider.maxAmount = (float)span.to;
        slider.currentAmount = level;
        slider.canAmount = affordable + level;
        slider.OnSliderUpdate();
    }

    private static void SetText(Label? label, int value)
    {
        if (label != null)
        {
            label.Text = value.ToString(CultureInfo.CurrentCulture);
        }
    }
}

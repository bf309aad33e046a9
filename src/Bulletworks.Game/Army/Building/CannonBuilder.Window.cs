using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Boosts.Building;
using Bulletworks.Game.Scenes;
using static Bulletworks.Game.Army.Building.ArmyBuilder;
using static Bulletworks.Game.Scenes.UiBuild;

namespace Bulletworks.Game.Army.Building;

internal static partial class CannonBuilder
{
    /// <summary>Size of the cannon window on the portrait canvas; the cannon stands in the view above it.</summary>
    internal static readonly Vector2 CannonWindowSize = new(1040, 1060);

    /// <summary>
    /// The cannon's upgrade window at the bottom of <paramref name="canvas"/>, closed: the title and the exit; a box
    /// per track (damage per shot, shots per second) with its level, tier bar, next tier, value, what the next
    /// purchase adds and its upgrade button; the x1 / x10 / max choice; one card per cannon weapon; the boost
    /// button and its sub-panel of the cannon's permanent boosts (over the weapon cards).
    /// Every element is placed by its centre, measured from the window's top edge.
    /// </summary>
    internal static CannonUpgradeWindow BuildCannonWindow(Entity canvas, int weaponCount)
    {
        var root = UiBuild.Panel(canvas, "CannonUpgradeWindow", new Vector2(0.5f, 0f), new Vector2(0, 20), CannonWindowSize, UiPalette.Panel, 44f).Entity;
        var w = new CannonUpgradeWindow { window = root.AddComponent<PanelToggle>() };

        Words(root, "Title", "CANNON", Top, new Vector2(-280, -70), new Vector2(420, 90), 64f, UiPalette.Gold, bold: true, align: TextAnchor.MiddleLeft).OutlineColor = UiPalette.TextDark;
        w.exitButton = TextButton(root, "Exit", "X", new Vector2(1f, 1f), new Vector2(-65, -65), new Vector2(96, 96), UiPalette.Negative, 52f, UiPalette.Text);

        var damage = TrackBox(root, "Damage", "DAMAGE / SHOT", new Vector2(-258, -345), UiPalette.Negative);
        (w.cannonDamageLevel, w.cannonDamageLevelSlider, w.cannonDamageNextLevelSlider) = (damage.Level, damage.LevelBar, damage.NextBar);
        (w.cannonDamageNextProgressLevel, w.cannonDamageNextProgressIncrease) = (damage.NextTierLevel, damage.NextTierGain);
        (w.cannonDamageText, w.cannonDamageIncrease) = (damage.Value, damage.Increase);
        (w.upgradeDamageButton, w.cannonDamageCostText, w.cannonDamageLevelIncrease) = (damage.Button, damage.Cost, damage.Levels);

        var speed = TrackBox(root, "Speed", "SHOTS / SEC", new Vector2(258, -345), UiPalette.ButtonSecondary);
        (w.cannonSpeedLevel, w.cannonSpeedLevelSlider, w.cannonSpeedNextLevelSlider) = (speed.Level, speed.LevelBar, speed.NextBar);
        (w.cannonSpeedNextProgressLevel, w.cannonSpeedNextProgressIncrease) = (speed.NextTierLevel, speed.NextTierGain);
        (w.cannonSpeedText, w.cannonSpeedIncrease) = (speed.Value, speed.Increase);
        (w.upgradeSpeedButton, w.cannonSpeedCostText, w.cannonSpeedLevelIncrease) = (speed.Button, speed.Cost, speed.Levels);

        var group = Spot(root, "MultiUpgrade", Top, new Vector2(0, -640), new Vector2(500, 110)).AddComponent(new ToggleGroup());
        w.cannonMultiUpgrade = group;
        UpgradeChoice(group.Entity, group, "x1", new Vector2(-170, 0), 1, isMaxed: false, on: true);
        UpgradeChoice(group.Entity, group, "x10", new Vector2(0, 0), 10, isMaxed: false, on: false);
        UpgradeChoice(group.Entity, group, "max", new Vector2(170, 0), 0, isMaxed: true, on: false);

        var cards = Spot(root, "Weapons", Top, new Vector2(0, -822), new Vector2(1000, 230));
        for (var i = 0; i < weaponCount; i++)
        {
            var x = (i - ((weaponCount - 1) / 2f)) * 330;
            w.weaponCards.Add(CannonCard(cards, i, new Vector2(x, 0)));
        }

        var boosts = BoostSubPanelBuilder.Build(root, new BoostSubPanelPlace("CANNON BOOSTS", Top, new Vector2(0, -990), ArmyBoostButton, Top, new Vector2(0, -770), ArmyBoostPanel));
        boosts.Button.OnClick.Add(w.OnButtonBoostClick);
        (w.ButtonBoost, w.ArrowLeft, w.ArrowRight, w.PanelBoost, w.boostPanel, w.boostUpgradeButtonn) =
            (boosts.Button, boosts.ArrowLeft, boosts.ArrowRight, boosts.Panel, boosts.Pages, boosts.Upgrade);
        root.AddComponent(w);
        root.SetActive(false);
        return w;
    }

    /// <summary>The labels, bars and button of one track's box in the cannon window.</summary>
    internal sealed record TrackParts(
        Label Level, Slider LevelBar, Slider NextBar, Label NextTierLevel, Label NextTierGain, Label Value, Label Increase, Button Button, Label Cost, Label Levels);

    /// <summary>
    /// One track's box: a coloured edge and caption, the level, the tier bar (level reached over the level after
    /// the purchase) with the next tier's level and gain, the value with what the purchase adds, and the upgrade
    /// button (the price with a gold icon as its first child, the caption as its second, the levels added third).
    /// </summary>
    private static TrackParts TrackBox(Entity root, string name, string title, Vector2 centre, Color accent)
    {
        var box = Box(root, name, Top, centre, new Vector2(500, 420), UiPalette.PanelLight, 30f).Entity;
        Box(box, "Accent", Top, new Vector2(0, -7), new Vector2(470, 10), accent, 5f);
        Words(box, "Title", title, Top, new Vector2(0, -48), new Vector2(470, 48), 36f, UiPalette.TextMuted, bold: true);
        Words(box, "LevelCaption", "LEVEL", Top, new Vector2(-75, -105), new Vector2(160, 60), 36f, UiPalette.TextMuted, bold: true, align: TextAnchor.MiddleRight);
        var level = Words(box, "Level", "1", Top, new Vector2(100, -105), new Vector2(160, 70), 60f, UiPalette.Gold, bold: true, align: TextAnchor.MiddleLeft);
        level.OutlineColor = UiPalette.TextDark;
        level.OutlineWidth = 3f;

        var next = Bar(box, "NextLevelBar", Top, new Vector2(0, -162), new Vector2(440, 30), UiPalette.Track, Color.FromHex("#2F7D4C"), Middle);
        var bar = Bar(next.Entity, "LevelBar", Middle, Vector2.Zero, new Vector2(440, 30), Color.Clear, UiPalette.Fill, Middle);
        Words(box, "NextTierCaption", "NEXT TIER", Top, new Vector2(-95, -205), new Vector2(240, 40), 28f, UiPalette.TextMuted, bold: true, align: TextAnchor.MiddleRight);
        var tierLevel = Words(box, "NextTierLevel", string.Empty, Top, new Vector2(92, -205), new Vector2(110, 40), 32f, UiPalette.Text, bold: true, align: TextAnchor.MiddleLeft);
        var tierGain = Words(box, "NextTierGain", string.Empty, Top, new Vector2(190, -205), new Vector2(110, 40), 32f, UiPalette.Gold, bold: true, align: TextAnchor.MiddleLeft);

        var value = Words(box, "Value", "0", Top, new Vector2(-60, -268), new Vector2(280, 80), 64f, UiPalette.Text, bold: true, align: TextAnchor.MiddleRight);
        Words(box, "Plus", "+", Top, new Vector2(100, -270), new Vector2(30, 60), 40f, UiPalette.Positive, bold: true);
        var increase = Words(box, "Increase", string.Empty, Top, new Vector2(180, -270), new Vector2(130, 60), 40f, UiPalette.Positive, bold: true, align: TextAnchor.MiddleLeft);

        var image = Box(box, "Upgrade", Top, new Vector2(0, -358), new Vector2(450, 104), UiPalette.Button, 32f);
        var button = image.Entity.AddComponent(new Button { TargetGraphic = image });
        var cost = Spot(image.Entity, "Cost", Middle, new Vector2(100, 0), new Vector2(220, 60));
        Spot(cost, "Gold", Middle, new Vector2(-85, 0), new Vector2(44, 44)).AddComponent(new Image { Sprite = "Icons/Rewards/gold", RaycastTarget = false });
        var price = Words(cost, "Price", "0", Middle, new Vector2(30, 0), new Vector2(180, 60), 42f, UiPalette.TextDark, bold: true, align: TextAnchor.MiddleLeft);
        Words(image.Entity, "Caption", "UP", Middle, new Vector2(-150, 0), new Vector2(90, 60), 42f, UiPalette.TextDark, bold: true);
        Words(image.Entity, "Plus", "+", Middle, new Vector2(-90, 0), new Vector2(30, 60), 38f, UiPalette.TextDark, bold: true);
        var levels = Words(image.Entity, "Levels", "1", Middle, new Vector2(-40, 0), new Vector2(70, 60), 38f, UiPalette.TextDark, bold: true, align: TextAnchor.MiddleLeft);
        return new TrackParts(level, bar, next, tierLevel, tierGain, value, increase, button, price, levels);
    }

    /// <summary>One cannon weapon's card: a badge in its bullet's colour, its name, bullets held, damage and speed, the supply warning and the select button.</summary>
    private static CannonWeaponCard CannonCard(Entity parent, int index, Vector2 centre)
    {
        // The frame of the selected card stands behind it, a little larger.
        var frame = Box(parent, "Selected" + (index + 1), Middle, centre, new Vector2(330, 244), UiPalette.Gold, 32f);
        frame.RaycastTarget = false;
        var card = Box(parent, "Card" + (index + 1), Middle, centre, new Vector2(316, 230), UiPalette.PanelLight, 26f).Entity;
        var colour = Color.FromHex(BulletColours[index % WeaponDesigns]);
        var badge = Box(card, "Badge", new Vector2(0, 1), new Vector2(52, -52), new Vector2(72, 72), colour.Scale(0.5f), 18f).Entity;
        Box(badge, "Round", Middle, new Vector2(0, -6), new Vector2(24, 38), colour, 6f);
        Box(badge, "Tip", Middle, new Vector2(0, 18), new Vector2(24, 22), colour.Scale(1.2f), 11f);
        // Top to bottom: name and bullets held beside the badge, the supply warning, the two figures over their
        // captions, the select button; every text at least 24 units tall.
        var name = Words(card, "Name", string.Empty, new Vector2(0, 1), new Vector2(202, -30), new Vector2(196, 40), 34f, UiPalette.Text, bold: true, align: TextAnchor.MiddleLeft);
        var ammo = Words(card, "Ammo", "0", new Vector2(0, 1), new Vector2(202, -68), new Vector2(196, 32), 28f, UiPalette.Gold, bold: true, align: TextAnchor.MiddleLeft);
        var supply = Words(card, "Supply", string.Empty, new Vector2(0, 1), new Vector2(190, -98), new Vector2(240, 30), 24f, UiPalette.Negative, bold: true);
        var damage = Words(card, "Damage", "0", Middle, new Vector2(-75, -16), new Vector2(150, 32), 28f, UiPalette.Text, bold: true);
        var speed = Words(card, "Speed", "0", Middle, new Vector2(75, -16), new Vector2(150, 32), 28f, UiPalette.Text, bold: true);
        Words(card, "DamageCaption", "DMG / SHOT", Middle, new Vector2(-75, -46), new Vector2(150, 28), 24f, UiPalette.TextMuted, bold: true);
        Words(card, "SpeedCaption", "SHOTS / SEC", Middle, new Vector2(75, -46), new Vector2(150, 28), 24f, UiPalette.TextMuted, bold: true);
        var select = TextButton(card, "Select", "SELECT", new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(280, 52), UiPalette.Button, 30f, UiPalette.TextDark);
        return card.AddComponent(new CannonWeaponCard
        {
            NameText = name,
            ammoText = ammo,
            damageText = damage,
            speedText = speed,
            supplyText = supply,
            selectButton = select,
            selectButtonText = select.Entity.Children[0].GetComponent<Label>(),
            selectedFrame = frame.Entity,
        });
    }
}

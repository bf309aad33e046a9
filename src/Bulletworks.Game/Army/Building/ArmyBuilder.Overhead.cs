using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Shell;
using static Bulletworks.Game.Scenes.UiBuild;

namespace Bulletworks.Game.Army.Building;

internal static partial class ArmyBuilder
{
    /// <summary>The overhead panel of one soldier and the parts its manager is wired to.</summary>
    internal sealed record OverheadPanel(
        Entity Canvas, Entity Upgrade, Entity Buy, Button BuyPress, Label Price, SlicedSlider Bar, Label DamageLevel, Label SpeedLevel);

    /// <summary>Pieces of the level bar on a soldier's upgrade button.</summary>
    internal const int LevelBarPieces = 10;

    /// <summary>World units per canvas unit of the overhead panel, and the height of its middle above the feet.</summary>
    internal const float OverheadScale = 0.0068f;
    private const float OverheadHeight = 1.9f;

    /// <summary>
    /// Width of a soldier's panel in canvas units: 1.28 world units, just inside the 1.3 between two soldiers, so
    /// neighbouring panels never touch.
    /// </summary>
    internal const float OverheadWidth = 188f;

    /// <summary>
    /// Size of the panels' texts in canvas units: capitals and figures 12 px tall in a 540×960 window (the row's
    /// camera shows about 0.44 px a canvas unit there; capitals are 0.63 of a text's size), larger with the window.
    /// </summary>
    internal const float OverheadText = 44.5f;

    /// <summary>
    /// A world-space panel over the soldier, for the soldier row: the upgrade button (level bar, the two
    /// levels, the press area as its third child) for an unlocked soldier and the buy button (image, price,
    /// cash icon) for a locked one. Both sit low, their bottom on the helmet, so they cover as little as they can
    /// of the enemies at the sandbags behind, and the buy button of an empty place stands as high as an upgrade
    /// button, above the cannon's barrel when it turns towards the road.
    /// </summary>
    private static OverheadPanel Overhead(Entity soldier)
    {
        var canvasEntity = soldier.Scene.CreateEntity("Overhead", soldier);
        canvasEntity.Transform.LocalPosition = new Vector3(0, OverheadHeight, 0);
        canvasEntity.Transform.LocalEulerAngles = new Vector3(ArenaLayout.CameraPitch, 0, 0);
        canvasEntity.Transform.LocalScale = new Vector3(OverheadScale);
        canvasEntity.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace }).RectTransform.SizeDelta = new Vector2(OverheadWidth, 300);

        // Over the head for an unlocked soldier: the level bar, a chip per stat (its letter and level), the press.
        var upgrade = Spot(canvasEntity, "Upgrade", Middle, new Vector2(0, 80), new Vector2(OverheadWidth, 140));
        var bar = Spot(upgrade, "LevelBar", Middle, new Vector2(0, 63), new Vector2(OverheadWidth - 8, 12));
        var piece = (OverheadWidth - 8) / LevelBarPieces;
        for (var p = 0; p < LevelBarPieces; p++)
        {
            Box(bar, "Piece" + p, Middle, new Vector2((p - ((LevelBarPieces - 1) / 2f)) * piece, 0), new Vector2(piece - 2.5f, 12), UiPalette.Track, 3f);
        }

        var slider = bar.AddComponent<SlicedSlider>();
        var levels = Spot(upgrade, "Levels", Middle, new Vector2(0, 21), new Vector2(OverheadWidth, 60));
        var damage = LevelTag(levels, "Damage", "D", -47, UiPalette.Negative);
        var speed = LevelTag(levels, "Speed", "S", 47, UiPalette.ButtonSecondary);
        var press = Box(upgrade, "Press", Middle, new Vector2(0, -40), new Vector2(OverheadWidth, 58), UiPalette.Button, 14f);
        press.Entity.AddComponent(new Button { TargetGraphic = press });

        // The regular weight: the bold word is wider than a soldier's place at this size.
        Words(press.Entity, "Caption", "UPGRADE", Middle, Vector2.Zero, new Vector2(OverheadWidth, 58), OverheadText, UiPalette.TextDark);

        // At the same height over the empty place of a locked soldier.
        var buy = Spot(canvasEntity, "Buy", Middle, new Vector2(0, 0), new Vector2(OverheadWidth, 76));
        var buyImage = Box(buy, "ButtonImage", Middle, Vector2.Zero, new Vector2(OverheadWidth, 76), UiPalette.Button, 22f);
        var price = Words(buy, "Price", string.Empty, Middle, new Vector2(22, 0), new Vector2(136, 64), OverheadText + 4, UiPalette.TextDark, bold: true);
        price.AutoSize = true;
        price.MinFontSize = OverheadText;
        price.MaxFontSize = OverheadText + 4;
        Spot(buy, "Cash", Middle, new Vector2(-66, 0), new Vector2(44, 44)).AddComponent(new Image { Sprite = "Icons/Rewards/gold", RaycastTarget = false });
        var buyPress = buy.AddComponent(new Button { TargetGraphic = buyImage });
        return new OverheadPanel(canvasEntity, upgrade, buy, buyPress, price, slider, damage, speed);
    }

    /// <summary>A stat's chip: its letter on a darker square of the stat's colour, and its level, large.</summary>
    private static Label LevelTag(Entity parent, string name, string letter, float x, Color colour)
    {
        var tag = Box(parent, name, Middle, new Vector2(x, 0), new Vector2(92, 60), colour, 8f).Entity;
        var square = Box(tag, "Letter", Middle, new Vector2(-28, 0), new Vector2(32, 56), Color.Lerp(colour, Color.Black, 0.3f), 6f).Entity;
        Words(square, "Caption", letter, Middle, Vector2.Zero, new Vector2(32, 56), OverheadText, UiPalette.Text, bold: true);
        var level = Words(tag, "Level", "0", Middle, new Vector2(16, 0), new Vector2(58, 60), OverheadText + 4, UiPalette.Text, bold: true);
        level.AutoSize = true;
        // Three figures shrink to fit the chip.
        level.MinFontSize = OverheadText - 10;
        level.MaxFontSize = OverheadText + 4;
        return level;
    }
}

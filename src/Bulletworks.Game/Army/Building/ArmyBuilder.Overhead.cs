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
    /// A world-space panel over the soldier, for the soldier row: the upgrade button (level bar, the two
    /// levels, the press area as its third child) for an unlocked soldier and the buy button (image, price,
    /// cash icon) for a locked one.
    /// </summary>
    private static OverheadPanel Overhead(Entity soldier)
    {
        // Small enough that neighbouring soldiers' panels do not overlap (the soldier row is 1.3 units apart).
        var canvasEntity = soldier.Scene.CreateEntity("Overhead", soldier);
        canvasEntity.Transform.LocalPosition = new Vector3(0, OverheadHeight, 0);
        canvasEntity.Transform.LocalEulerAngles = new Vector3(ArenaLayout.CameraPitch, 0, 0);
        canvasEntity.Transform.LocalScale = new Vector3(OverheadScale);
        canvasEntity.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace }).RectTransform.SizeDelta = new Vector2(184, 420);

        // Over the head for an unlocked soldier.
        var upgrade = Spot(canvasEntity, "Upgrade", Middle, new Vector2(0, 140), new Vector2(184, 140));
        var bar = Spot(upgrade, "LevelBar", Middle, new Vector2(0, 62), new Vector2(176, 18));
        for (var p = 0; p < LevelBarPieces; p++)
        {
            Box(bar, "Piece" + p, Middle, new Vector2(-79.2f + (p * 17.6f), 0), new Vector2(15.5f, 18), UiPalette.Track, 3f);
        }

        var slider = bar.AddComponent<SlicedSlider>();
        var levels = Spot(upgrade, "Levels", Middle, new Vector2(0, 12), new Vector2(184, 42));
        var damage = LevelTag(levels, "Damage", "DMG", -46, UiPalette.Negative);
        var speed = LevelTag(levels, "Speed", "SPD", 46, UiPalette.ButtonSecondary);
        var press = Box(upgrade, "Press", Middle, new Vector2(0, -50), new Vector2(180, 48), UiPalette.Button, 14f);
        press.Entity.AddComponent(new Button { TargetGraphic = press });
        Words(press.Entity, "Caption", "UPGRADE", Middle, Vector2.Zero, new Vector2(180, 48), 30f, UiPalette.TextDark, bold: true);

        // Low over the empty place of a locked soldier.
        var buy = Spot(canvasEntity, "Buy", Middle, new Vector2(0, -150), new Vector2(184, 76));
        var buyImage = Box(buy, "ButtonImage", Middle, Vector2.Zero, new Vector2(184, 76), UiPalette.Button, 22f);
        var price = Words(buy, "Price", string.Empty, Middle, new Vector2(22, 0), new Vector2(124, 64), 38f, UiPalette.TextDark, bold: true);
        Spot(buy, "Cash", Middle, new Vector2(-60, 0), new Vector2(44, 44)).AddComponent(new Image { Sprite = "Icons/Rewards/gold", RaycastTarget = false });
        var buyPress = buy.AddComponent(new Button { TargetGraphic = buyImage });
        return new OverheadPanel(canvasEntity, upgrade, buy, buyPress, price, slider, damage, speed);
    }

    private static Label LevelTag(Entity parent, string name, string caption, float x, Color colour)
    {
        // The caption over the level, both large enough to read in the row.
        var tag = Box(parent, name, Middle, new Vector2(x, 0), new Vector2(90, 70), colour, 8f).Entity;
        Words(tag, "Caption", caption, Middle, new Vector2(0, 17), new Vector2(86, 34), 28f, UiPalette.Text, bold: true);
        return Words(tag, "Level", "0", Middle, new Vector2(0, -17), new Vector2(86, 34), 28f, UiPalette.Text, bold: true);
    }
}

using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    /// <summary>The overhead panel of one soldier and the parts its manager is wired to.</summary>
    internal sealed record OverheadPanel(
        Entity Canvas, Entity Upgrade, Entity Buy, Button BuyPress, Label Price, SlicedSlider Bar, Label DamageLevel, Label SpeedLevel);

    /// <summary>Pieces of the level bar on a soldier's upgrade button.</summary>
    internal const int LevelBarPieces = 10;

    /// <summary>
    /// A world-space panel over the soldier, seen from the soldier row: the upgrade button (level bar, the two
    /// levels, the press area as its third child) for an unlocked soldier and the buy button (image, price,
    /// cash icon) for a locked one.
    /// </summary>
    private static OverheadPanel Overhead(Entity soldier)
    {
        var canvasEntity = soldier.Scene.CreateEntity("Overhead", soldier);
        canvasEntity.Transform.LocalPosition = new Vector3(0, 3.1f, 0);
        canvasEntity.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        canvasEntity.Transform.LocalScale = new Vector3(0.01f);
        canvasEntity.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace }).RectTransform.SizeDelta = new Vector2(180, 140);

        var upgrade = Spot(canvasEntity, "Upgrade", Middle, Vector2.Zero, new Vector2(180, 140));
        var bar = Spot(upgrade, "LevelBar", Middle, new Vector2(0, 52), new Vector2(170, 16));
        for (var p = 0; p < LevelBarPieces; p++)
        {
            Box(bar, "Piece" + p, Middle, new Vector2(-76.5f + (p * 17), 0), new Vector2(15, 16), UiPalette.Track, 3f);
        }

        var slider = bar.AddComponent<SlicedSlider>();
        var levels = Spot(upgrade, "Levels", Middle, new Vector2(0, 14), new Vector2(176, 36));
        var damage = LevelTag(levels, "Damage", "DMG", -45, UiPalette.Negative);
        var speed = LevelTag(levels, "Speed", "SPD", 45, UiPalette.ButtonSecondary);
        var press = Box(upgrade, "Press", Middle, new Vector2(0, -38), new Vector2(170, 50), UiPalette.Button, 14f);
        press.Entity.AddComponent(new Button { TargetGraphic = press });
        Words(press.Entity, "Caption", "UPGRADE", Middle, Vector2.Zero, new Vector2(170, 50), 26f, UiPalette.TextDark, bold: true);

        var buy = Spot(canvasEntity, "Buy", Middle, Vector2.Zero, new Vector2(170, 72));
        var buyImage = Box(buy, "ButtonImage", Middle, Vector2.Zero, new Vector2(170, 72), UiPalette.Button, 22f);
        var price = Words(buy, "Price", string.Empty, Middle, new Vector2(20, 0), new Vector2(110, 60), 34f, UiPalette.TextDark, bold: true);
        Spot(buy, "Cash", Middle, new Vector2(-56, 0), new Vector2(40, 40)).AddComponent(new Image { Sprite = "Icons/Rewards/gold", RaycastTarget = false });
        var buyPress = buy.AddComponent(new Button { TargetGraphic = buyImage });
        return new OverheadPanel(canvasEntity, upgrade, buy, buyPress, price, slider, damage, speed);
    }

    private static Label LevelTag(Entity parent, string name, string caption, float x, Color colour)
    {
        var tag = Box(parent, name, Middle, new Vector2(x, 0), new Vector2(86, 34), colour, 8f).Entity;
        Words(tag, "Caption", caption, Middle, new Vector2(-19, 0), new Vector2(44, 30), 17f, UiPalette.Text, bold: true);
        return Words(tag, "Level", "0", Middle, new Vector2(21, 0), new Vector2(40, 30), 22f, UiPalette.Text, bold: true);
    }
}

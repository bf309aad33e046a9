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
        canvasEntity.Transform.LocalPosition = new Vector3(0, 3.3f, 0);
        canvasEntity.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        canvasEntity.Transform.LocalScale = new Vector3(0.01f);
        canvasEntity.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace }).RectTransform.SizeDelta = new Vector2(220, 150);

        var upgrade = UiBuild.Rect(canvasEntity, "Upgrade", new Vector2(0.5f), Vector2.Zero, new Vector2(210, 140));
        var bar = UiBuild.Rect(upgrade, "LevelBar", new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(190, 20));
        for (var p = 0; p < LevelBarPieces; p++)
        {
            UiBuild.Panel(bar, "Piece" + p, new Vector2(0, 0.5f), new Vector2(10 + (p * 19), 0), new Vector2(16, 18), UiPalette.Track, 3f);
        }

        var slider = bar.AddComponent<SlicedSlider>();
        var levels = UiBuild.Rect(upgrade, "Levels", new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(200, 44));
        var damage = LevelTag(levels, "Damage", "DMG", new Vector2(-50, 0), UiPalette.Negative);
        var speed = LevelTag(levels, "Speed", "SPD", new Vector2(50, 0), UiPalette.ButtonSecondary);
        var press = UiBuild.Panel(upgrade, "Press", new Vector2(0.5f, 0f), new Vector2(0, 26), new Vector2(190, 46), UiPalette.Button, 14f);
        press.Entity.AddComponent<Button>();
        UiBuild.Caption(press.Entity, "UPGRADE", 26f, UiPalette.TextDark);

        var buy = UiBuild.Rect(canvasEntity, "Buy", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 90));
        var buyImage = UiBuild.Panel(buy, "ButtonImage", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 90), UiPalette.Button, 22f);
        var price = UiBuild.Text(buy, "Price", string.Empty, new Vector2(0.5f), new Vector2(22, 0), new Vector2(130, 70), 38f, UiPalette.TextDark);
        price.Bold = true;
        UiBuild.Rect(buy, "Cash", new Vector2(0.5f), new Vector2(-62, 0), new Vector2(46, 46)).AddComponent(new Image { Sprite = "Icons/Rewards/gold" });
        var buyPress = buy.AddComponent(new Button { TargetGraphic = buyImage });
        return new OverheadPanel(canvasEntity, upgrade, buy, buyPress, price, slider, damage, speed);
    }

    private static Label LevelTag(Entity parent, string name, string caption, Vector2 position, Color colour)
    {
        var tag = UiBuild.Panel(parent, name, new Vector2(0.5f), position, new Vector2(92, 40), colour, 10f);
        UiBuild.Text(tag.Entity, "Caption", caption, new Vector2(0f, 0.5f), new Vector2(26, 0), new Vector2(46, 36), 18f, UiPalette.Text).Bold = true;
        var value = UiBuild.Text(tag.Entity, "Level", "0", new Vector2(1f, 0.5f), new Vector2(-24, 0), new Vector2(44, 36), 24f, UiPalette.Text);
        value.Bold = true;
        return value;
    }
}

/*
 * Puts up the UI that stands in the world at a factory: a stock label, and a second canvas that
 * holds both the upgrade panel and the buy button. BuildFactoryCanvases makes the two canvases
 * with WorldCanvas, stores the parts on the FactoryManager, and hands one FactoryUpgradeButton to
 * BuildUpgradeButton and BuildBuyButton, which fill in its fields and attach its click handlers.
 * The stock label and the upgrade panel start hidden while the buy button is left active, which
 * suits a locked factory. SegmentedBar lays out the level bar.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Production.Building;

internal static partial class ProductionBuilder
{
    /// <summary>World units per canvas unit of the labels and buttons standing in the world.</summary>
    private const float WorldCanvasScale = 0.012f;

    /// <summary>The stock label over the door and the in-world buy / upgrade button over the factory.</summary>
    private static void BuildFactoryCanvases(FactoryManager factory, int number)
    {
        var root = factory.Entity;
        // At WorldCanvasScale the 230 by 76 canvas is 2.76 by about 0.91 units in the factory's
        // space.
        var ammo = WorldCanvas(root, "AmmoCanvas", new Vector3(2.0f, 1.9f, 0), new Vector2(230, 76));
        // The corner radius of 38 is half the height, which rounds the ends into a pill.
        UiBuild.Panel(ammo, "Back", new Vector2(0.5f), Vector2.Zero, new Vector2(230, 76), UiPalette.Panel, 38f).RaycastTarget = false;
        var icon = UiBuild.Rect(ammo, "Bullet", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(52, 52));
        // The number counts from 1, as BuildRow passes i + 1, and picks the bullet sprite with the
        // same number.
        icon.AddComponent(new Image { Sprite = $"Icons/ShopPanel/BulletsSlot/bullet_{number}", RaycastTarget = false, PreserveAspect = true });
        var amount = UiBuild.Text(ammo, "Amount", "0", new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(150, 64), 46f, UiPalette.Gold);
        amount.Bold = true;
        amount.Wrap = false;
        amount.Alignment = TextAnchor.MiddleRight;
        factory.ammoAmountCanvas = ammo;
        factory.factoryAmmoAmount = amount;
        ammo.SetActive(false);

        var canvas = WorldCanvas(root, "ButtonCanvas", new Vector3(-0.3f, 3.2f, 0), new Vector2(320, 320));
        var button = root.AddComponent(new FactoryUpgradeButton { factory = factory });
        // BuildRow reads this field for the FactoryTapArea, so it must be set before that
        // component is made.
        factory.factoryUpgradeButton = button;
        BuildUpgradeButton(canvas, button);
        BuildBuyButton(canvas, button, number);
    }

    private static Entity WorldCanvas(Entity parent, string name, Vector3 position, Vector2 size)
    {
        var e = parent.Scene.CreateEntity(name, parent);
        e.Transform.LocalPosition = position;
        // Sets the world rotation, not the local one, so the canvas takes the camera's angle even
        // if its parent is turned.
        e.Transform.Rotation = ArenaLayout.CameraRotation;
        e.Transform.LocalScale = new Vector3(WorldCanvasScale);
        e.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace }).RectTransform.SizeDelta = size;
        return e;
    }

    /// <summary>Level, segmented level bar and (fourth child) the press area that lights up when a level is affordable.</summary>
    private static void BuildUpgradeButton(Entity canvas, FactoryUpgradeButton button)
    {
        var top = new Vector2(0.5f, 1f);
        var panel = UiBuild.Rect(canvas, "UpgradeButton", top, new Vector2(0, -10), new Vector2(300, 124));
        var open = panel.AddComponent<Button>();
        // The panel and the press area inside it share one handler, so a click on either does the
        // same.
        open.OnClick.Add(button.OnUpgradeAreaClick);
        UiBuild.Panel(panel, "Back", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 124), UiPalette.Panel, 30f);
        var level = UiBuild.Text(panel, "Level", "1", new Vector2(0, 1), new Vector2(22, -10), new Vector2(190, 60), 46f, UiPalette.Text);
        level.Bold = true;
        level.Alignment = TextAnchor.MiddleLeft;
        level.Wrap = false;
        button.levelValue = level;
        button.levelSlider = SegmentedBar(panel, new Vector2(0, 0), new Vector2(22, 20), new Vector2(196, 30), 10);
        // Created after Back, Level and LevelSlider, which makes it the fourth child; an element
        // inserted before it would shift that position.
        var press = UiBuild.Panel(panel, "PressArea", new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(72, 96), UiPalette.Positive, 24f);
        var pressButton = press.Entity.AddComponent(new Button { Colors = ColorBlock.Default with { Disabled = new Bulletworks.Engine.Rendering.Color(0.45f, 0.5f, 0.6f, 0.9f) } });
        pressButton.OnClick.Add(button.OnUpgradeAreaClick);
        UiBuild.Caption(press.Entity, "▲", 48f, UiPalette.TextDark);
        button.upgradeButton = panel;
        panel.SetActive(false);
    }

    /// <summary>The unlock price: the first child is the button image, which shows whether the gold held covers it.</summary>
    private static void BuildBuyButton(Entity canvas, FactoryUpgradeButton button, int number)
    {
        var root = UiBuild.Rect(canvas, "BuyButton", new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(300, 118));
        // Has to be created before the coin, price and caption to stay the first child.
        var image = UiBuild.Panel(root, "Image", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 118), UiPalette.Button, 36f);
        var buy = root.AddComponent(new Button { TargetGraphic = image });
        buy.OnClick.Add(button.OnBuyClick);
        var coin = UiBuild.Rect(root, "Coin", new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(64, 64));
        coin.AddComponent(new Image { Sprite = "Icons/Rewards/gold", RaycastTarget = false, PreserveAspect = true });
        var price = UiBuild.Text(root, "Price", "0", new Vector2(0, 0.5f), new Vector2(108, 0), new Vector2(180, 80), 58f, UiPalette.TextDark);
        price.Bold = true;
        price.Wrap = false;
        price.Alignment = TextAnchor.MiddleLeft;
        button.buyText = price;
        // The root is stored, so switching it off takes the coin, price and caption pill with it.
        button.buyButton = root;

        // The caption sits above the button on its own pill, readable whichever look the button has.
        var pill = UiBuild.Panel(root, "Caption", new Vector2(0.5f, 1), new Vector2(0, 52), new Vector2(240, 54), UiPalette.Panel, 27f);
        pill.RaycastTarget = false;
        UiBuild.Line(pill.Entity, "Text", $"FACTORY {number}", new Vector2(0.5f), Vector2.Zero, new Vector2(230, 50), 32f, UiPalette.Text);
    }

    /// <summary>A bar of <paramref name="pieces"/> rounded pieces side by side, driven by a <see cref="SlicedSlider"/>.</summary>
    internal static SlicedSlider SegmentedBar(Entity parent, Vector2 anchor, Vector2 position, Vector2 size, int pieces)
    {
        var bar = UiBuild.Rect(parent, "LevelSlider", anchor, position, size);
        const float gap = 4f;
        // The gaps take their share of the width first: 196 wide with 10 pieces leaves 196 − 36 =
        // 160, so each piece is 16. Pieces start at 0, 20, 40 and so on, and the last runs from
        // 180 to 196.
        var width = (size.X - (gap * (pieces - 1))) / pieces;
        for (var i = 0; i < pieces; i++)
        {
            var piece = UiBuild.Rect(bar, $"Piece{i + 1}", Vector2.Zero, new Vector2(i * (width + gap), 0), new Vector2(width, size.Y));
            piece.AddComponent(new Image { Type = ImageType.Sliced, CornerRadius = 6f, RaycastTarget = false });
        }

        return bar.AddComponent<SlicedSlider>();
    }
}

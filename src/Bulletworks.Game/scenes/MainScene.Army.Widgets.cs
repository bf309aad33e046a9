/*
 * Builds the reusable pieces of the soldier window: a read-only bar, a captioned button, a
 * purchase-size toggle and a stat box. Each helper creates its entities under the parent it is
 * given and returns the component or labels that later code needs, so no state is kept here.
 * BuildSoldierWindow calls them, stores the returned bars, buttons and labels on its
 * SoldierUpgradeWindow and adds the click handlers itself. The order in which children are created
 * matters, because it sets both their index and what is drawn on top.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    /// <summary>A display-only bar (the player cannot drag it) filled in <paramref name="fillColour"/>.</summary>
    internal static Slider Bar(Entity parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fillColour, Color? trackColour = null)
    {
        // Half the height as corner radius gives fully round ends: a bar 46 high gets 23. Passing
        // Color.Clear as the track colour lets one bar lie over another, as the level bar does on
        // the next-level bar.
        var track = UiBuild.Panel(parent, name, anchor, position, size, trackColour ?? UiPalette.Track, size.Y / 2);
        var fill = parent.Scene.CreateEntity("Fill", track.Entity);
        fill.AddComponent<RectTransform>().StretchToParent();
        fill.AddComponent(new Image { Color = fillColour, Type = ImageType.Sliced, CornerRadius = size.Y / 2, RaycastTarget = false });
        // A slider that is not interactable takes its Disabled tint; white leaves the colours
        // chosen above unchanged.
        var slider = track.Entity.AddComponent(new Slider { Interactable = false, Colors = ColorBlock.Default with { Disabled = Color.White } });
        slider.FillRect = fill.GetComponent<RectTransform>();
        return slider;
    }

    /// <summary>A rounded button with a bold caption; the caption is the button's only child.</summary>
    internal static Button TextButton(Entity parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color colour, float fontSize, Color textColour)
    {
        // The radius follows the shorter side, so a 110 by 110 button gets 33 and a wide, low one
        // is not over-rounded.
        var image = UiBuild.Panel(parent, name, anchor, position, size, colour, Math.Min(size.X, size.Y) * 0.3f);
        var button = image.Entity.AddComponent(new Button { TargetGraphic = image });
        UiBuild.Caption(image.Entity, caption, fontSize, textColour);
        return button;
    }

    /// <summary>
    /// One toggle of a multi-upgrade group, laid out as its look expects: a frame, the backing image (second
    /// child) and the caption (third child).
    /// </summary>
    internal static MultiUpgradeToggle UpgradeChoice(Entity parent, ToggleGroup group, string name, Vector2 position, int multiplier, bool isMaxed, bool on)
    {
        var e = UiBuild.Rect(parent, name, new Vector2(0.5f), position, new Vector2(170, 96));
        var frame = UiBuild.Rect(e, "Frame", new Vector2(0.5f), Vector2.Zero, new Vector2(170, 96)).AddComponent(new Image { Color = UiPalette.PanelBorder, Type = ImageType.Sliced, CornerRadius = 26f });
        // Being 12 smaller than the frame both ways, the backing leaves a 6 wide border visible on
        // each side. It ignores raycasts, as the caption does, so that presses reach the frame,
        // the toggle's target graphic.
        var backing = UiBuild.Rect(e, "Backing", new Vector2(0.5f), Vector2.Zero, new Vector2(158, 84)).AddComponent(new Image { Color = Color.White, Type = ImageType.Sliced, CornerRadius = 22f, RaycastTarget = false });
        var caption = UiBuild.Text(e, "Caption", string.Empty, new Vector2(0.5f), Vector2.Zero, new Vector2(158, 84), 34f, UiPalette.TextDark);
        caption.Bold = true;
        caption.RaycastTarget = false;
        var toggle = e.AddComponent(new Toggle { TargetGraphic = frame, Graphic = null });
        toggle.Group = group;
        // Sets the starting choice without raising the change event, so building the window does
        // not count as a player's selection.
        toggle.SetIsOnWithoutNotify(on);
        return e.AddComponent(new MultiUpgradeToggle { isMaxed = isMaxed, _multiplier = multiplier, textField = caption });
    }

    /// <summary>A small caption over a value, both centred in a box.</summary>
    internal static (Label Value, Label Increase) StatBox(Entity parent, string name, string title, Vector2 position, Color accent)
    {
        // Boxes are 490 wide, so the two that BuildSoldierWindow places at x -255 and 255 stand 20
        // apart.
        var box = UiBuild.Panel(parent, name, new Vector2(0.5f, 1f), position, new Vector2(490, 170), UiPalette.PanelLight, 26f);
        UiBuild.Panel(box.Entity, "Accent", new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(470, 8), accent, 4f);
        UiBuild.Text(box.Entity, "Title", title, new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(460, 44), 32f, UiPalette.TextMuted).Bold = true;
        var value = UiBuild.Text(box.Entity, "Value", "0", new Vector2(0.5f, 0.5f), new Vector2(-60, -22), new Vector2(300, 80), 58f, UiPalette.Text);
        value.Bold = true;
        var increase = UiBuild.Text(box.Entity, "Increase", string.Empty, new Vector2(1f, 0.5f), new Vector2(-95, -22), new Vector2(180, 60), 36f, UiPalette.Positive);
        increase.Bold = true;
        return (value, increase);
    }
}

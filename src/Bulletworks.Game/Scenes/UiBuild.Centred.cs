using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Scenes;

internal static partial class UiBuild
{
    /// <summary>The middle of a parent, for elements placed by their centre.</summary>
    internal static readonly Vector2 Middle = new(0.5f);

    /// <summary>An element centred at <paramref name="centre"/> from the <paramref name="anchor"/> point of its parent.</summary>
    internal static Entity Spot(Entity parent, string name, Vector2 anchor, Vector2 centre, Vector2 size) => Rect(parent, name, anchor, centre, size, Middle);

    /// <summary>A <see cref="Panel"/> centred at <paramref name="centre"/>.</summary>
    internal static Image Box(Entity parent, string name, Vector2 anchor, Vector2 centre, Vector2 size, Color colour, float radius = 0f) =>
        Panel(parent, name, anchor, centre, size, colour, radius, Middle);

    /// <summary>A text centred at <paramref name="centre"/> that lets taps through to what is under it.</summary>
    internal static Label Words(Entity parent, string name, string text, Vector2 anchor, Vector2 centre, Vector2 size, float fontSize, Color colour, bool bold = false, TextAnchor align = TextAnchor.MiddleCenter) =>
        Spot(parent, name, anchor, centre, size).AddComponent(new Label { Text = text, FontSize = fontSize, Color = colour, Bold = bold, Alignment = align, RaycastTarget = false });

    /// <summary>A rounded button with a bold caption; the caption is the button's only child.</summary>
    internal static Button TextButton(Entity parent, string name, string caption, Vector2 anchor, Vector2 centre, Vector2 size, Color colour, float fontSize, Color textColour)
    {
        var image = Box(parent, name, anchor, centre, size, colour, Math.Min(size.X, size.Y) * 0.3f);
        var button = image.Entity.AddComponent(new Button { TargetGraphic = image });
        Words(image.Entity, "Caption", caption, Middle, Vector2.Zero, size, fontSize, textColour, bold: true);
        return button;
    }

    /// <summary>
    /// The x1 / x10 / max toggles set their captions to 24 or 34 units; drawn at this scale they read well on
    /// the 1080-wide canvas, in the soldier window as in the factory window.
    /// </summary>
    internal const float ChoiceCaptionScale = 1.6f;

    /// <summary>
    /// One toggle of a multi-upgrade group, laid out as its look expects: a frame, the backing image (second
    /// child) and the caption (third child).
    /// </summary>
    internal static MultiUpgradeToggle UpgradeChoice(Entity group, ToggleGroup toggles, string name, Vector2 centre, int multiplier, bool isMaxed, bool on)
    {
        var e = Spot(group, name, Middle, centre, new Vector2(160, 110));
        var frame = Box(e, "Frame", Middle, Vector2.Zero, new Vector2(160, 110), UiPalette.PanelBorder, 30f);
        Box(e, "Backing", Middle, Vector2.Zero, new Vector2(146, 96), Color.White, 26f).RaycastTarget = false;
        var caption = Words(e, "Caption", string.Empty, Middle, Vector2.Zero, new Vector2(146, 96) / ChoiceCaptionScale, 34f, UiPalette.TextDark, bold: true);
        caption.Transform.LocalScale = new Vector3(ChoiceCaptionScale, ChoiceCaptionScale, 1);
        var toggle = e.AddComponent(new Toggle { TargetGraphic = frame });
        toggle.Group = toggles;
        toggle.SetIsOnWithoutNotify(on);
        return e.AddComponent(new MultiUpgradeToggle { isMaxed = isMaxed, _multiplier = multiplier, textField = caption });
    }

    /// <summary>A box with a coloured edge, a caption, a big value and (beside it, after a "+") what the next purchase adds.</summary>
    internal static (Label Value, Label Increase) StatBox(Entity parent, string name, string title, Vector2 centre, Color accent)
    {
        var box = Box(parent, name, new Vector2(0.5f, 1f), centre, new Vector2(490, 160), UiPalette.PanelLight, 26f).Entity;
        Box(box, "Accent", new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(460, 8), accent, 4f);
        Words(box, "Title", title, new Vector2(0.5f, 1f), new Vector2(0, -44), new Vector2(460, 44), 32f, UiPalette.TextMuted, bold: true);
        var value = Words(box, "Value", "0", Middle, new Vector2(-80, -28), new Vector2(280, 80), 60f, UiPalette.Text, bold: true, align: TextAnchor.MiddleRight);
        Words(box, "Plus", "+", Middle, new Vector2(86, -30), new Vector2(24, 60), 38f, UiPalette.Positive, bold: true);
        var increase = Words(box, "Increase", string.Empty, Middle, new Vector2(176, -30), new Vector2(156, 60), 38f, UiPalette.Positive, bold: true, align: TextAnchor.MiddleLeft);
        return (value, increase);
    }
}

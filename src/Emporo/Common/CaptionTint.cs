using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Emporo.Common;

/// <summary>
/// Colours a button's caption by whether the button can be pressed, for buttons whose own image is hidden
/// under something else (the collect button under its turn bar), so a control that cannot be used reads so.
/// </summary>
public sealed class CaptionTint : Component
{
    public Selectable? Button;
    public Label? Caption;
    public Color Usable;
    public Color Unusable;

    /// <summary>When set and true, the caption reads as usable even while the button cannot be pressed (a bar at work shows what it earns).</summary>
    public Func<bool>? Readable;

    protected override void LateUpdate()
    {
        if (Button == null || Caption == null)
        {
            return;
        }

        var colour = Button.IsInteractable() || Readable?.Invoke() == true ? Usable : Unusable;
        if (Caption.Color != colour)
        {
            Caption.Color = colour;
        }
    }
}

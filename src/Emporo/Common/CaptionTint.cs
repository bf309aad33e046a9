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

    protected override void LateUpdate()
    {
        if (Button == null || Caption == null)
        {
            return;
        }

        var colour = Button.IsInteractable() ? Usable : Unusable;
        if (Caption.Color != colour)
        {
            Caption.Color = colour;
        }
    }
}

using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Options;

/// <summary>A button of the settings screen that shows whether its choice is the current one: gold and dark text when chosen.</summary>
public sealed record ChoiceButton(Button Button, Image Face, Label Caption)
{
    public static readonly Color Chosen = UiPalette.Button;
    public static readonly Color Other = UiPalette.PanelLight;

    public void Show(bool chosen, string? caption = null)
    {
        Face.Color = chosen ? Chosen : Other;
        Caption.Color = chosen ? UiPalette.TextDark : UiPalette.Text;
        if (caption != null && Caption.Text != caption)
        {
            Caption.Text = caption;
        }
    }
}

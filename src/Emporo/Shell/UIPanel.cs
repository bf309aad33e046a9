using Bulletworks.Engine.Audio;
using Bulletworks.Engine.UI;

namespace Emporo.Shell;

/// <summary>One page of the main menu: its title, its panel group, the button that opens it and its click sounds.</summary>
public sealed record UIPanel(string Name, CanvasGroup? canvasGroup, Button? NavigationButton, bool ShowOnStart, AudioClip[] audioFX_OnClick)
{
    public UIPanel()
        : this(string.Empty, null, null, false, [])
    {
    }
}

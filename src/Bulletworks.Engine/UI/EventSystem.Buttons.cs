using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>Raised for every button press that goes through (interactable, active), before the button's own listeners.</summary>
    public SafeEvent<Button> ButtonPressed { get; } = new();
}

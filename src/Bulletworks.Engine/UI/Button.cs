using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>A widget that runs <see cref="OnClick"/> when clicked while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The click listeners; each runs in its own guard. Invoking it directly skips the interactable check.</summary>
    public SafeEvent OnClick { get; } = new();

    /// <summary>Clicks the button from code; false (and nothing happens) when it is not active or not interactable.</summary>
    public bool Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return false;
        }

        if (Host.Events.ButtonPressed.Count > 0)
        {
            Host.Events.ButtonPressed.Invoke(this, Log);
        }

        OnClick.Invoke(Log);
        return true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == 0)
        {
            Press();
        }
    }
}

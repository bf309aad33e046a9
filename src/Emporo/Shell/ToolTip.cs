using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Emporo.Shell;

/// <summary>
/// Makes a UI element show the tooltip box while the pointer is over it: the business's or upgrade's own
/// name and description when it carries a profile (and <see cref="UseProfileInfo"/>), else its own texts.
/// Leaving or clicking the element hides the box.
/// </summary>
public partial class ToolTip : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    private TooltipManager? manager;

    public string TitleText = "TitleText";
    public string MessageText = "MessageText";
    public string? Icon;
    public bool UseProfileInfo = true;

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        if (!Host.Events.IsChangingSelection)
        {
            StartHover();
        }
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        Host.Events.SetSelected(null);
        StopHover();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        Host.Events.SetSelected(null);
        StopHover();
    }

    public void StartHover()
    {
        var (title, message, icon) = Texts();
        Manager()?.ShowTooltip(title, message, icon);
    }

    public void StopHover() => Manager()?.HideTooltip();

    protected override void OnDisable()
    {
        // An element hidden under the pointer (a page switched away) takes its box with it.
        if (Host.Events.Pointer.PointerEnter is { } over && IsUnder(over))
        {
            StopHover();
        }
    }

    private TooltipManager? Manager() => manager is { IsDestroyed: false } ? manager : manager = TooltipManager.GetInstance(Host);

    private bool IsUnder(Entity e)
    {
        for (var x = e; x != null; x = x.Parent)
        {
            if (x == Entity)
            {
                return true;
            }
        }

        return false;
    }
}

using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Emporo.Shell;

/// <summary>
/// Makes a UI element show the tooltip box once the pointer has rested on it for the box's hover delay: the
/// business's or upgrade's own name and description when it carries a profile (and
/// <see cref="UseProfileInfo"/>), else its own texts, beside the element. Leaving or clicking the element
/// hides the box (or stops the wait).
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

    private float rested = -1f;

    /// <summary>Starts the wait; the box shows when the pointer has rested for the hover delay.</summary>
    public void StartHover() => rested = 0f;

    /// <summary>Shows the box now, beside this element.</summary>
    public void ShowNow()
    {
        rested = -1f;
        var (title, message, icon) = Texts();
        if (Manager() is { } box)
        {
            if (Entity.GetComponent<RectTransform>() is { } rect)
            {
                box.ShowTooltipFor(rect, title, message, icon);
            }
            else
            {
                box.ShowTooltip(title, message, icon);
            }
        }
    }

    public void StopHover()
    {
        rested = -1f;
        Manager()?.HideTooltip();
    }

    protected override void Update()
    {
        if (rested < 0f)
        {
            return;
        }

        rested += Time.UnscaledDeltaTime;
        if (rested >= (Manager()?.HoverDelay ?? 0f))
        {
            ShowNow();
        }
    }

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

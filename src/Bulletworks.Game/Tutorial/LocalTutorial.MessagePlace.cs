using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Tutorial;

/// <summary>Where the message panel stands: its own place, or clear of the soldier row's tags.</summary>
public sealed partial class LocalTutorial
{
    /// <summary>Canvas units left between the message panel and the tags it keeps clear of.</summary>
    public const float MessageClearance = 24f;

    /// <summary>The least a message panel is shortened to, in canvas units, to fit between the row's tags and the cannon's card.</summary>
    public const float ShortestPanel = PanelHeightWithNext - 120f;

    // The panel's own place and its text's height, as built; taken the first time a message shows.
    private Vector2? messageHome;
    private float messageTextHeight;

    /// <summary>
    /// Shows the step's message where it covers nothing the step shows. A message over the soldier row waits for
    /// the camera to land there, then stands in its own place when that leaves the row's tags clear, else right
    /// under the soldiers' tags, shortened (its text a little smaller) as far as it must to end above the cannon's card.
    /// </summary>
    private void ShowStepMessage(TutorialStep step)
    {
        if (step.MessageClearOfRow && Rig is { IsFlying: true })
        {
            PutMessageAway();
            return;
        }

        ShowMessage(step.Message, step.ArrowAtNext);
        if (tutorialPanel?.GetComponent<RectTransform>() is not { } panel || tutorialMessage?.Entity.GetComponent<RectTransform>() is not { } text)
        {
            return;
        }

        if (messageHome == null)
        {
            messageHome = panel.AnchoredPosition;
            messageTextHeight = text.SizeDelta.Y;
        }

        var fullHeight = tutorialButtonNext is { ActiveSelf: false } ? PanelHeightWithNext - NextButtonRoom : PanelHeightWithNext;
        Size(panel, text, fullHeight, fullHeight);
        panel.AnchoredPosition = messageHome.Value;
        if (!step.MessageClearOfRow || canvas is not { ScaleFactor: > 0 } screen || TagsOnScreen(mainMenu?.soldiers?.Managers.Select(m => m.Entity)) is not { } tags)
        {
            return;
        }

        var scale = screen.ScaleFactor;
        var margin = MessageClearance * scale;
        var card = TagsOnScreen(mainMenu?.cannon is { } cannon ? [cannon.Entity] : null);
        var shown = panel.ScreenQuad.Bounds;
        if (!Meets(shown, tags, margin) && (card is not { } c || !Meets(shown, c, margin)))
        {
            return;
        }

        // Screen y runs down, the panel's place up: it moves down by the pixels from its top to under the tags.
        var floor = card is { } below && below.YMin > tags.YMax ? below.YMin : Host.Input.ScreenSize.Y;
        var room = (floor - margin - (tags.YMax + margin)) / scale;
        Size(panel, text, Math.Clamp(room, ShortestPanel, fullHeight), fullHeight);
        panel.AnchoredPosition = messageHome.Value with { Y = messageHome.Value.Y - ((tags.YMax + margin - shown.YMin) / scale) };
    }

    private static bool Meets(Rect panel, Rect other, float margin) =>
        panel.YMax + margin > other.YMin && panel.YMin - margin < other.YMax && panel.XMax > other.XMin && panel.XMin < other.XMax;

    // The panel is made shorter from its foot (its Next button rides along); its text loses the same height.
    private void Size(RectTransform panel, RectTransform text, float height, float fullHeight)
    {
        panel.SizeDelta = panel.SizeDelta with { Y = height };
        text.SizeDelta = text.SizeDelta with { Y = messageTextHeight - (fullHeight - height) };
    }

    // The screen rectangle holding every shown tag of the world panels over these entities (the children of
    // their world-space canvases); null when none is shown.
    private static Rect? TagsOnScreen(IEnumerable<Entity>? owners)
    {
        Rect? all = null;
        foreach (var owner in owners ?? [])
        {
            foreach (var panel in owner.GetComponentsInChildren<Canvas>())
            {
                if (panel.RenderMode != CanvasRenderMode.WorldSpace)
                {
                    continue;
                }

                foreach (var tag in panel.Entity.Children)
                {
                    if (tag.ActiveInHierarchy && tag.GetComponent<RectTransform>()?.ScreenQuad.Bounds is { Width: > 0, Height: > 0 } at)
                    {
                        all = all is { } so ? Rect.FromMinMax(Vector2.Min(so.Min, at.Min), Vector2.Max(so.Max, at.Max)) : at;
                    }
                }
            }
        }

        return all;
    }
}

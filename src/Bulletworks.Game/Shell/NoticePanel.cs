using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

/// <summary>
/// Shows the oldest waiting <see cref="PlayerNotice"/> above everything else, one at a time: its title and
/// text, "OK" to dismiss it and, when it has one, its action (a retry). The panel (<see cref="panel"/>, a child
/// of this component's entity) is shown only while a notice waits.
/// </summary>
public sealed class NoticePanel : Component
{
    public Entity? panel;
    public Label? title;
    public Label? message;
    public Button? dismissButton;
    public Button? actionButton;
    public Label? actionCaption;

    private int shownVersion = -1;

    /// <summary>The notice on screen, or null.</summary>
    public PlayerNotice? shown { get; private set; }

    /// <summary>Dismisses the notice on screen.</summary>
    public void Dismiss()
    {
        if (shown != null)
        {
            PlayerNotices.Of(Host).Withdraw(shown.Key);
        }

        Refresh();
    }

    /// <summary>Runs the action of the notice on screen (the notice goes; the action may post a new one).</summary>
    public void Act()
    {
        var action = shown?.Action;
        Dismiss();
        action?.Invoke();
        Refresh();
    }

    protected override void Start()
    {
        dismissButton?.OnClick.Add(Dismiss);
        actionButton?.OnClick.Add(Act);
        Refresh();
    }

    protected override void Update()
    {
        if (PlayerNotices.Of(Host).Version != shownVersion)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        var notices = PlayerNotices.Of(Host);
        shownVersion = notices.Version;
        shown = notices.Pending.Count > 0 ? notices.Pending[0] : null;
        panel?.SetActive(shown != null);
        if (shown == null)
        {
            return;
        }

        title?.Text = shown.Title;
        message?.Text = shown.Text;
        var hasAction = shown.ActionLabel != null;
        actionButton?.Entity.SetActive(hasAction);
        actionCaption?.Text = shown.ActionLabel ?? "";

        // "OK" alone stands in the middle; beside an action it moves to the right.
        if (dismissButton?.Entity.GetComponent<RectTransform>() is { } ok)
        {
            ok.Place(hasAction ? new Vector2(1, 0) : new Vector2(0.5f, 0), hasAction ? new Vector2(-50, 50) : new Vector2(0, 50), ok.SizeDelta);
        }
    }
}

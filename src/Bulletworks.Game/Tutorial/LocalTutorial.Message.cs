using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Tutorial;

/// <summary>The message panel: its text from the message table, and its Next button.</summary>
public sealed partial class LocalTutorial
{
    /// <summary>Heights of the message panel, in canvas units, with its Next button and the room the button takes.</summary>
    public const float PanelHeightWithNext = 400f;
    public const float NextButtonRoom = 110f;

    public void OnButtonNextStepClicked() => tutorialButtonClicked = true;

    public string GetMessage(int messageID) =>
        tutorialMessagesTable?.GetRow(messageID.ToString(System.Globalization.CultureInfo.InvariantCulture))?["message"].ToText() ?? string.Empty;

    public void TurnOnTutorialPanel(int id)
    {
        if (tutorialPanel == null)
        {
            return;
        }

        tutorialPanel.SetActive(true);
        if (tutorialPanel.GetComponent<PanelToggle>() is { IsOn: false } toggle)
        {
            toggle.TurnOn();
        }

        if (tutorialMessage != null)
        {
            tutorialMessage.Text = GetMessage(id);
        }
    }

    public void TurnOFFTutorialPanel() => tutorialPanel?.GetComponent<PanelToggle>()?.TurnOff();

    /// <summary>Switches the message panel off when it is on (a step run every frame asks only once).</summary>
    private void PutMessageAway()
    {
        if (tutorialPanel?.GetComponent<PanelToggle>() is { IsOn: true })
        {
            TurnOFFTutorialPanel();
        }
    }

    /// <summary>Shows a message; with <paramref name="arrowAtNext"/> the arrow points up at the panel's Next anchor.</summary>
    private void ShowMessage(int id, bool arrowAtNext)
    {
        TurnOnTutorialPanel(id);
        if (arrowAtNext)
        {
            SetArrowPositionForUI(TutorialNextPosition?.Entity, -UIArrowOffset, false);
        }
    }

    /// <summary>The Next button shows only while a step waits for it; the panel is shorter without it.</summary>
    private void ShowNextButton(bool shown)
    {
        if (tutorialButtonNext == null || tutorialButtonNext.ActiveSelf == shown)
        {
            return;
        }

        tutorialButtonNext.SetActive(shown);
        if (tutorialPanel?.GetComponent<RectTransform>() is { } panel)
        {
            panel.SizeDelta = panel.SizeDelta with { Y = shown ? PanelHeightWithNext : PanelHeightWithNext - NextButtonRoom };
        }
    }
}

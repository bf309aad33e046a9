using System.Collections;
using System.Globalization;
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Timing;
using Bulletworks.Engine.UI;

namespace Emporo.Achievements;

/// <summary>
/// A card showing one achievement: in the list of all achievements with its claim button, or as a pop-up
/// that stays <see cref="RemoveAfterTime"/> seconds, shrinks away over <see cref="ShrinkLength"/> and is gone
/// (at once when its <see cref="Dismiss"/> button is tapped).
/// </summary>
public sealed class AchievementCard : Component
{
    public bool IsPopupAchievement = true;
    public float ShrinkLength = 2f;
    public float RemoveAfterTime = 5f;
    public Image? Icon_ImageBase;
    public Label? Name_UIText;
    public Label? Info_UIText;
    public Label? ClaimText_UIText;
    public Button? Claim_UIButton;

    /// <summary>On a pop-up: the tap that sends it away before its time.</summary>
    public Button? Dismiss;

    /// <summary>How far the statistic is towards the achievement ("4 / 10"), shown until it is claimed.</summary>
    public Label? Progress_UIText;

    /// <summary>The progress the label shows now (−1 once claimed), so it is only written when it changes.</summary>
    internal double ShownProgress { get; set; } = double.NaN;

    /// <summary>The goal the progress label counts towards.</summary>
    internal double ShownGoal { get; set; }

    internal bool ShownClaimed { get; set; }

    private Func<string>? progressText;

    /// <summary>Makes the progress label's text ("4 / 10", empty once claimed) from what the card shows.</summary>
    internal Func<string> ProgressText => progressText ??= () =>
        ShownClaimed ? string.Empty : $"{ShownProgress.ToString("N0", CultureInfo.CurrentCulture)} / {ShownGoal.ToString("N0", CultureInfo.CurrentCulture)}";

    /// <summary>How the claim button looks in each state, so a card that can be claimed stands out from one not reached yet and one already claimed.</summary>
    public Bulletworks.Engine.Rendering.Color ReadyColour = UiPalette.Button;

    public Bulletworks.Engine.Rendering.Color NotYetColour = UiPalette.Panel;

    public Bulletworks.Engine.Rendering.Color ClaimedColour = UiPalette.Positive.WithAlpha(0.35f);

    /// <summary>Colours the claim button and its caption for the achievement's state.</summary>
    public void ShowState(bool triggered, bool claimed)
    {
        var (back, ink) = claimed ? (ClaimedColour, UiPalette.Positive) : triggered ? (ReadyColour, UiPalette.TextDark) : (NotYetColour, UiPalette.TextMuted);
        if (Claim_UIButton?.Entity.GetComponent<Image>() is { } image && image.Color != back)
        {
            image.Color = back;
        }

        if (ClaimText_UIText != null && ClaimText_UIText.Color != ink)
        {
            ClaimText_UIText.Color = ink;
        }
    }

    public void RemoveObject() => Destroy(Entity);

    public IEnumerator DoShrink()
    {
        yield return new WaitForSeconds(RemoveAfterTime);
        var from = Transform.LocalScale;
        var elapsed = 0f;
        while (elapsed <= ShrinkLength)
        {
            Transform.LocalScale = Vector3.Lerp(from, Vector3.Zero, ShrinkLength <= 0f ? 1f : Math.Clamp(elapsed / ShrinkLength, 0f, 1f));
            elapsed += Time.DeltaTime;
            yield return null;
        }

        RemoveObject();
    }

    /// <summary>Fills the card's texts and icon from an achievement.</summary>
    public void Show(Achievement achievement)
    {
        if (Name_UIText != null)
        {
            Name_UIText.Text = achievement.Name;
        }

        if (Info_UIText != null)
        {
            Info_UIText.Text = achievement.Info;
        }

        if (Icon_ImageBase != null && achievement.Icon != null)
        {
            Icon_ImageBase.Sprite = achievement.Icon;
        }
    }

    protected override void OnEnable()
    {
        if (IsPopupAchievement)
        {
            Dismiss?.OnClick.Add(RemoveObject);
            StartCoroutine(DoShrink());
        }
    }

    protected override void OnDisable() => Dismiss?.OnClick.Remove(RemoveObject);
}

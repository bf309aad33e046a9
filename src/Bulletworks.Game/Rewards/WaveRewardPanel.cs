using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Rewards;

/// <summary>
/// One wave of the district in the rewards window: the wave look with its number, or the boss look with the
/// boss number, and one of three states told apart at a glance: ready (the done mark and the collect button),
/// done (the done mark alone) or not yet reached (no button: what the wave is sure to give, with "+ extras"
/// when it may give more).
/// </summary>
public sealed class WaveRewardPanel : Component
{
    public Entity? waveObject;

    public Label? waveNumText;

    public Entity? bossObject;

    public Label? bossNumText;

    public Button? collectRewardsButton;

    /// <summary>Shown for a completed wave (the engine's toggle mark stands for it).</summary>
    public Entity? waveCompletedToggle;

    /// <summary>What a wave not yet reached will give: icon and amount slots, and the note that it may give more.</summary>
    public Entity? preview;

    public List<Image> previewIcons = [];

    public List<Label> previewAmounts = [];

    public Label? previewMore;

    /// <summary>The weapons table, which tells bullets (shown with their own pictures) from other rewards.</summary>
    public Content.ContentDataTable? weaponsTable;

    /// <summary>The panel's state as last set up.</summary>
    public bool isActive { get; private set; }

    public bool isCompleted { get; private set; }

    public void SetupPanel(int num, bool isBoss, bool active, bool completed, Action buttonPushed, RewardPreview? upcoming = null)
    {
        isActive = active;
        isCompleted = completed;
        waveObject?.SetActive(!isBoss);
        bossObject?.SetActive(isBoss);
        var text = num.ToString(System.Globalization.CultureInfo.CurrentCulture);
        if (waveNumText != null)
        {
            waveNumText.Text = text;
        }

        if (bossNumText != null)
        {
            bossNumText.Text = text;
        }

        waveCompletedToggle?.SetActive(completed);
        if (collectRewardsButton != null)
        {
            collectRewardsButton.Interactable = active;
            collectRewardsButton.OnClick.Clear();
            collectRewardsButton.OnClick.Add(buttonPushed);
            collectRewardsButton.Entity.SetActive(active);
        }

        ShowPreview(active || completed ? null : upcoming);
    }

    private void ShowPreview(RewardPreview? upcoming)
    {
        preview?.SetActive(upcoming != null);
        if (upcoming == null)
        {
            return;
        }

        var shown = upcoming.Sure.Where(r => r.amount > 0).ToList();
        for (var i = 0; i < previewIcons.Count && i < previewAmounts.Count; i++)
        {
            var has = i < shown.Count;
            previewIcons[i].Entity.SetActive(has);
            previewAmounts[i].Entity.SetActive(has);
            if (has)
            {
                previewIcons[i].Sprite = RewardCard.IconOf(shown[i].Target, weaponsTable);

                // Idle rewards follow the production and the damage per minute: the amount is what they would give now.
                var idle = shown[i].Kind is Rewards.CurrencyIdle or Rewards.BulletIdle;
                previewAmounts[i].Text = (idle ? "~" : "+") + Content.Formatter.IdleValue(shown[i].amount, "0");
            }
        }

        previewMore?.Entity.SetActive(upcoming.MayGiveMore || shown.Count > previewIcons.Count);
    }
}

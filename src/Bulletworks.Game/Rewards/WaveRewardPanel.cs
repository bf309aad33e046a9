using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Rewards;

/// <summary>
/// One wave of the district in the rewards window: the wave look with its number, or the boss look with the
/// boss number, and one of three states told apart at a glance: ready (the done mark and the collect button),
/// done (the done mark and what the wave paid, when that is known) or not yet reached (no
/// button: what the wave is sure to give, with "+ EXTRAS" when it may give more). A currency given twice (a boss
/// wave's gold and its boss's) shows once, summed.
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

    /// <summary>What a collected wave paid: icon and amount slots, and the note that it paid more than they show.</summary>
    public Entity? paid;

    public List<Image> paidIcons = [];

    public List<Label> paidAmounts = [];

    public Label? paidMore;

    /// <summary>The weapons table, which tells bullets (shown with their own pictures) from other rewards.</summary>
    public Content.ContentDataTable? weaponsTable;

    /// <summary>The boosts table, which tells a boost's time from its levels; optional.</summary>
    public Content.ContentDataTable? boostsTable;

    /// <summary>The panel's state as last set up.</summary>
    public bool isActive { get; private set; }

    public bool isCompleted { get; private set; }

    public void SetupPanel(int num, bool isBoss, bool active, bool completed, Action buttonPushed, RewardPreview? upcoming = null, IReadOnlyList<DrawnReward>? paidRewards = null)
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

        var coming = active || completed ? null : upcoming;
        preview?.SetActive(coming != null);
        if (coming != null)
        {
            // Idle rewards follow the production and the damage per minute: the amount is what they would give now.
            var shown = Fill(previewIcons, previewAmounts, coming.Sure, estimate: true);
            previewMore?.Entity.SetActive(coming.MayGiveMore || shown > previewIcons.Count);
        }

        // A wave that paid nothing worth showing keeps only its done mark.
        var collected = completed && !active && paidRewards != null && paidRewards.Any(r => r.amount > 0) ? paidRewards : null;
        paid?.SetActive(collected != null);
        if (collected != null)
        {
            var shown = Fill(paidIcons, paidAmounts, collected, estimate: false);
            paidMore?.Entity.SetActive(shown > paidIcons.Count);
        }
    }

    /// <summary>
    /// The rewards worth something, one entry per currency (or boost) in the order they come, their amounts summed;
    /// marked as estimated when one of them follows the production or the damage per minute.
    /// </summary>
    public static List<(DrawnReward First, double Amount, bool Idle)> Summed(IEnumerable<DrawnReward> rewards)
    {
        var entries = new List<(DrawnReward First, double Amount, bool Idle)>();
        foreach (var reward in rewards.Where(r => r.amount > 0))
        {
            var idle = reward.Kind is Rewards.CurrencyIdle or Rewards.BulletIdle;
            var at = entries.FindIndex(e => e.First.Target == reward.Target && (e.First.Kind == Rewards.Boosts) == (reward.Kind == Rewards.Boosts));
            if (at < 0)
            {
                entries.Add((reward, reward.amount, idle));
            }
            else
            {
                entries[at] = (entries[at].First, entries[at].Amount + reward.amount, entries[at].Idle || idle);
            }
        }

        return entries;
    }

    // Fills the slots with the summed rewards ("~" before an estimate, "+" before a known amount; a boost shows
    // its time or levels) and returns how many entries there were.
    private int Fill(List<Image> icons, List<Label> amounts, IEnumerable<DrawnReward> rewards, bool estimate)
    {
        var entries = Summed(rewards);
        for (var i = 0; i < icons.Count && i < amounts.Count; i++)
        {
            var has = i < entries.Count;
            icons[i].Entity.SetActive(has);
            amounts[i].Entity.SetActive(has);
            if (!has)
            {
                continue;
            }

            var (first, amount, idle) = entries[i];
            icons[i].Sprite = RewardCard.IconOf(first.Target, weaponsTable);
            amounts[i].Text = first.Kind == Rewards.Boosts
                ? RewardCard.BoostText(amount, boostsTable?.GetRow(first.Target))
                : (estimate && idle ? "~" : "+") + Content.Formatter.IdleValue(amount, "0");
        }

        return entries.Count;
    }
}

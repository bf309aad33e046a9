using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Rewards;

/// <summary>
/// Shows what a collection gave: one card per reward worth more than 0, side by side and centred (scrolling when
/// they do not fit). The cards appear one after another, each counting the player's balance up to its new value
/// (parts toward the next level); from the fourth card on the strip slides left to bring the new card in. Closing
/// it goes back to the rewards window while other waves still wait.
/// </summary>
public sealed class GetRewardsWindow : Component
{
    /// <summary>Width of one card's slot in the strip.</summary>
    public const float CardWidth = 350f;

    public Button? closeButton;

    public Button? collectButton;

    public ScrollRect? scrollRect;

    /// <summary>The strip holding the cards.</summary>
    public RectTransform? rewardsParent;

    public EntityTemplate? singleRewardTemplate;

    public PanelToggle? window;

    public MainMenuManager? mainMenu;

    /// <summary>The rewards window to go back to, and the controller that says whether waves still wait; set in the scene.</summary>
    public RewardWindow? rewardWindow;

    public Waves.Enemies? enemies;

    public ContentDataTable? boostsTable;

    public ContentDataTable? weaponsTable;

    /// <summary>The balances the cards count up to and the parts a level costs; found in the scene unless set.</summary>
    public Economy.CurrencyManager? currencies;

    public Settings? settings;

    public bool IsOpen => window?.IsOn ?? false;

    public void TurnOn(IReadOnlyList<DrawnReward> rewards)
    {
        if (rewardsParent is { } strip && singleRewardTemplate != null)
        {
            // A slide of the cards shown before ends now, so it cannot move the new strip after it is placed.
            Host.Tweens.Complete(strip);
            foreach (var child in strip.Entity.Children.ToArray())
            {
                child.SetActive(false);
                Destroy(child);
            }

            var totals = TotalsAfterEach(rewards);
            var shown = 0;
            for (var i = 0; i < rewards.Count; i++)
            {
                var reward = rewards[i];
                if (reward.amount <= 0)
                {
                    continue;
                }

                var card = Spawn(singleRewardTemplate, strip.Entity);
                card.GetComponent<RectTransform>()?.Place(new Vector2(0f, 0.5f), new Vector2((shown * CardWidth) + 10f, 0f), new Vector2(CardWidth - 20f, 320f));
                if (card.GetComponent<RewardCard>() is { } shownCard)
                {
                    shownCard.SetupReward(reward, boostsTable, weaponsTable);
                    PresentCard(shownCard, reward, totals[i], IsLastOf(rewards, i), shown, strip);
                }

                shown++;
            }

            // Only the cards shown take room, so a reward of 0 leaves no gap; the strip is centred while it fits.
            var width = shown * CardWidth;
            var view = strip.ParentRect?.Width ?? width;
            strip.SizeDelta = new Vector2(width, 320f);
            strip.AnchoredPosition = new Vector2(Math.Max(0f, (view - width) * 0.5f), 0f);
            if (scrollRect != null)
            {
                scrollRect.Enabled = width > view;
            }
        }

        window?.TurnOn();
        mainMenu?.LockCameraForWindow();
    }

    /// <summary>Closes the cards: back to the list while other waves wait, else the cannon's input panel comes back.</summary>
    public void TurnOff()
    {
        window?.TurnOff();
        mainMenu?.RestoreCameraAfterWindow();
        if (enemies is { wavesRewardsToCollect.Count: > 0 })
        {
            rewardWindow?.TurnOn();
        }
        else
        {
            mainMenu?.RestoreCannonInput();
        }
    }

    /// <summary>
    /// The player's total of each reward's currency right after that reward was paid, the rewards being already
    /// in the balance: a currency paid twice in one collection (a wave's gold and its boss's) shows the total after
    /// the first on the first card and the balance now on the last, so every card's figure means the same.
    /// </summary>
    private double[] TotalsAfterEach(IReadOnlyList<DrawnReward> rewards)
    {
        var totals = new double[rewards.Count];
        var later = new Dictionary<string, double>(StringComparer.Ordinal);
        for (var i = rewards.Count - 1; i >= 0; i--)
        {
            var target = rewards[i].Target;
            later.TryGetValue(target, out var paidAfter);
            totals[i] = (currencies?.GetCurrency(target) ?? 0) - paidAfter;
            if (rewards[i].Kind != Rewards.Boosts && rewards[i].amount > 0)
            {
                later[target] = paidAfter + rewards[i].amount;
            }
        }

        return totals;
    }

    // Whether no reward after the one at index pays the same currency.
    private static bool IsLastOf(IReadOnlyList<DrawnReward> rewards, int index)
    {
        for (var j = index + 1; j < rewards.Count; j++)
        {
            if (rewards[j].Target == rewards[index].Target && rewards[j].Kind != Rewards.Boosts && rewards[j].amount > 0)
            {
                return false;
            }
        }

        return true;
    }

    // Boost rewards show a time or levels, never a parts balance, so they do not count.
    private void PresentCard(RewardCard card, DrawnReward reward, double total, bool last, int index, RectTransform strip)
    {
        var counts = reward.Kind != Rewards.Boosts && currencies != null;
        card.Present(total, counts ? UpgradeValue(reward.Target) : 0, RewardCard.ANIM_TIME * index, counts);
        var target = reward.Target;
        card.liveTotal = counts && last && currencies is { } held ? () => held.GetCurrency(target) : null;
        if (index >= 3)
        {
            card.OnShown.Add(() =>
            {
                var view = strip.ParentRect?.Width ?? strip.SizeDelta.X;
                var x = Math.Max(strip.AnchoredPosition.X - CardWidth, view - strip.SizeDelta.X);
                Host.Tweens.To(() => strip.AnchoredPosition.X, v => strip.AnchoredPosition = new Vector2(v, 0f), x, RewardCard.ANIM_TIME)
                    .SetTarget(strip);
            });
        }
    }

    // Parts a level costs when the currency is a permanent boost's or a weapon's parts; 0 for anything else.
    private double UpgradeValue(string target)
    {
        string? param = null;
        if (boostsTable?.GetRow(target) is { } boost && boost["boost_time"].ToDouble() <= 0)
        {
            param = "boost_part_upgrade";
        }
        else if (weaponsTable?.GetRow(target) != null)
        {
            param = "wpn_parts_upgrade";
        }

        try
        {
            return param == null || settings == null ? 0 : settings.GetParam(param).ToDouble();
        }
        catch (Exception ex) when (ex is ContentMissingException or FormatException)
        {
            return 0;
        }
    }

    protected override void Awake()
    {
        window ??= WindowToggle.Of(this);
        closeButton?.OnClick.Add(TurnOff);
        collectButton?.OnClick.Add(TurnOff);
    }
}

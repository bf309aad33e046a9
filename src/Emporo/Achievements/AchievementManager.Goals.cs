using Emporo.Stats;

namespace Emporo.Achievements;

/// <summary>Checking the goals: marking those met and popping up those just reached.</summary>
public sealed partial class AchievementManager
{
    /// <summary>Sets each list card's claim label, button and progress from its achievement's state.</summary>
    public void CheckAllAchievements()
    {
        var stats = StatsManager.GetInstance(Host);
        for (var i = 0; i < Math.Min(Achievements.Length, Clones.Count); i++)
        {
            var a = Achievements[i];
            var card = Clones[i];
            var claimed = a.HasTriggered && UseClaimReward && a.HasBeenCollected;
            if (card.Progress_UIText != null)
            {
                var reached = claimed ? -1 : Math.Floor(a.HasTriggered ? a.RequiredValue : Math.Min(a.RequiredValue, stats?.Value((int)a.Type) ?? 0));
                if (card.ShownProgress != reached)
                {
                    // Made when the label is read: the progress moves with every collect.
                    card.ShownProgress = reached;
                    card.ShownGoal = a.RequiredValue;
                    card.ShownClaimed = claimed;
                    card.Progress_UIText.SetText(card.ProgressText);
                }
            }

            if (card.ClaimText_UIText != null && (claimed || UseClaimReward))
            {
                card.ClaimText_UIText.Text = claimed ? a.ClaimedText : a.HasTriggered ? a.ClaimText : a.NotYetText;
            }

            if (card.Claim_UIButton != null)
            {
                card.Claim_UIButton.Interactable = a.HasTriggered && !claimed;
                card.ShowState(a.HasTriggered, claimed);
            }
        }
    }

    /// <summary>Triggers every achievement whose statistic has reached its value, each with a pop-up card.</summary>
    public void PopUpAchievementCheck()
    {
        var stats = StatsManager.GetInstance(Host);
        if (stats == null)
        {
            return;
        }

        foreach (var a in Achievements)
        {
            if (a.HasTriggered || !Enum.IsDefined(a.Type) || a.RequiredValue > stats.Value((int)a.Type))
            {
                continue;
            }

            a.HasTriggered = true;
            if (Achievement_Root != null && Achievement_Template != null)
            {
                Spawn(Achievement_Template, Achievement_Root).GetComponent<AchievementCard>()?.Show(a);
            }
        }
    }
}

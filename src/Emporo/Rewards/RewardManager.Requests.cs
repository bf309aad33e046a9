using Emporo.Camera;
using Emporo.Common;

namespace Emporo.Rewards;

/// <summary>One reward request from its start to its payment.</summary>
public sealed partial class RewardManager
{
    private void Begin(RewardRequest request)
    {
        current = request;
        Reset();
        ShowPanel();
        if (CollectButton != null)
        {
            CollectButton.Interactable = false;
        }

        if (CameraController.GetInstance(Host) is { } camera)
        {
            camera.Enabled = false;
        }

        // Say what the spin can pay: the most the reward gives (a drawn one only when every reward it may be drawn from pays the same way).
        spinning = Peek(request);
        if (spinning is { Reward_Currency: not null } reward)
        {
            SetText(RewardMessageText, "WIN UP TO " + AmountText(reward, MostOf(reward, request.Type)) + "!");
        }

        ShowNote(request);

        spin = StartCoroutine(StartSpin(request.Id, request.Type, request.Random));
    }

    private Reward? Peek(RewardRequest request)
    {
        var items = ItemsOf(request.Type);
        if (!request.Random)
        {
            return request.Id >= 0 && request.Id < items.Length ? items[request.Id] : null;
        }

        return items.Length > 0 && items.All(i => i.Reward_Currency?.Name == items[0].Reward_Currency?.Name && i.RewardMaxValue == items[0].RewardMaxValue) ? items[0] : null;
    }

    // The most a reward can pay: its maximum, times its multiplier, the level when it asks for it and, for the daily reward, the days in a row.
    private double MostOf(Reward reward, RewardType type)
    {
        var most = Math.Max(reward.RewardMaxValue, reward.RewardMinValue) * reward.RewardValueMulti * (reward.UseLevelMulti ? RewardAmounts.Level(Host) : 1f);
        if (type == RewardType.Daily)
        {
            most *= (Common.StoredValues.TryGetInt(Host.Storage, DaysPlayedKey, out var d) ? d : 0) + 1.0;
        }

        return most;
    }

    private void Finish(RewardRequest request)
    {
        CancelInvoke(RandomiseCall);
        spinning = null;
        Reset();
        Subscribe(request.Type);
        if (CollectButton != null)
        {
            CollectButton.Interactable = true;
        }

        rewardType = request.Type;
        RewardChosen = Choose(request);
        if (RewardChosen == null)
        {
            return;
        }

        if (request.Type == RewardType.Daily)
        {
            ShowRewardDailyBonus();
        }
        else
        {
            ShowReward();
        }

        ShowNote(request);

        // The level-up reward is paid now: the level-up it belongs to is stored with it.
        if (request.Type == RewardType.LevelUp)
        {
            HostInstance.Get<IRewardPayee>(Host)?.CommitLevelUp();
        }
    }

    // A folded message's text stands above what the reward's own pop-up says.
    private void ShowNote(RewardRequest request)
    {
        if (request.Note != null && RewardMessageText != null)
        {
            RewardMessageText.Text = Joined(request.Note, string.IsNullOrEmpty(RewardMessageText.Text) ? null : RewardMessageText.Text) ?? string.Empty;
        }
    }

    private Reward? Choose(RewardRequest request)
    {
        var items = ItemsOf(request.Type);
        var name = TypeNames[(int)request.Type];
        if (items.Length == 0)
        {
            Log.Error($"RewardManager:  -There are NO {name} Rewards Set!");
            return null;
        }

        if (request.Random)
        {
            return Chance.Pick(Host, items);
        }

        if (request.Id < 0 || request.Id >= items.Length)
        {
            Log.Error($"RewardManager:  -There is NO {name} Reward {request.Id}! There are {items.Length}.");
            return null;
        }

        return items[request.Id];
    }

    /// <param name="Note">What a message folded into this reward said; shown above the reward's own text.</param>
    private sealed record RewardRequest(int Id, RewardType Type, bool Random, string? Note = null);
}

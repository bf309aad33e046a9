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

        spin = StartCoroutine(StartSpin(request.Id, request.Type, request.Random));
    }

    private void Finish(RewardRequest request)
    {
        CancelInvoke(RandomiseCall);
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

        // The level-up reward is paid now: the level-up it belongs to is stored with it.
        if (request.Type == RewardType.LevelUp)
        {
            HostInstance.Get<IRewardPayee>(Host)?.CommitLevelUp();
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

    private sealed record RewardRequest(int Id, RewardType Type, bool Random);
}

using System.Collections;
using Bulletworks.Engine.Timing;
using Emporo.Audio;
using Emporo.Camera;
using Emporo.Common;

namespace Emporo.Rewards;

public sealed partial class RewardManager
{
    private const string RandomiseCall = "Randomise";

    private static readonly string[] TypeNames = ["Custom", "Message", "Achievement", "LevelUp", "Hourly", "Daily", "Bronze", "Silver", "Gold"];

    private readonly Queue<RewardRequest> waiting = new();
    private RewardRequest? current;
    private Coroutine? spin;
    private bool levelUpOwed;
    private Reward? spinning;

    /// <summary>True while a reward is spinning or on show.</summary>
    public bool IsPopUpUp => current != null;

    /// <summary>True while the spin runs (the collect button is disabled).</summary>
    public bool IsSpinning => spin != null;

    /// <summary>Rewards waiting for the pop-up to be free.</summary>
    public int WaitingRewards => waiting.Count;

    /// <summary>Rewards collected since the scene started.</summary>
    public int RewardsCollected { get; private set; }

    /// <summary>A level-up reward is spinning, on show, waiting, or collected and waiting for the others.</summary>
    public bool IsLevelUpPending => levelUpOwed || current?.Type == RewardType.LevelUp || waiting.Any(r => r.Type == RewardType.LevelUp);

    /// <summary>A custom reward.</summary>
    public void GiveReward(int RewardID) => GiveReward(RewardID, RewardType.Custom);

    /// <summary>Entry <paramref name="RewardID"/> of the type's list, or a random entry when it is negative.</summary>
    public void GiveReward(int RewardID, RewardType reward) => GiveReward(RewardID, reward, RewardID < 0);

    public void GiveReward(int RewardID, RewardType reward, bool IsRandom)
    {
        if (reward == RewardType.LevelUp && IsLevelUpPending)
        {
            Log.Info("RewardManager:  -A LevelUp Reward is already waiting; this one is ignored.");
            return;
        }

        var request = new RewardRequest(RewardID, reward, IsRandom);
        if (reward != RewardType.MessageItem && FoldMessage(request, out var folded))
        {
            if (folded != null)
            {
                Begin(folded);
            }

            return;
        }

        if (current != null)
        {
            waiting.Enqueue(request);
            return;
        }

        Begin(request);
    }

    // Rewards due at once come in one pop-up: a paying reward given while the message before it (the last in
    // line, or the one up when nothing waits) has not been collected takes that message's text into its own
    // pop-up, and the message, which pays nothing, is dropped (a message drawn at random is not known yet and
    // keeps its own pop-up). False when there is no message to fold; <paramref name="begin"/> is the folded
    // request to begin now, or null when it took the message's place in line.
    private bool FoldMessage(RewardRequest request, out RewardRequest? begin)
    {
        begin = null;
        if (waiting.Count > 0)
        {
            var line = waiting.ToList();
            if (line[^1] is not { Type: RewardType.MessageItem } queued || NoteOf(queued) is not { } said)
            {
                return false;
            }

            line[^1] = request with { Note = said };
            waiting.Clear();
            foreach (var r in line)
            {
                waiting.Enqueue(r);
            }

            return true;
        }

        if (current is not { Type: RewardType.MessageItem } shown || NoteOf(shown) is not { } note)
        {
            return false;
        }

        if (spin != null)
        {
            StopCoroutine(spin);
            spin = null;
        }

        CancelInvoke(RandomiseCall);
        spinning = null;
        UnSubscribe();
        current = null;
        begin = request with { Note = note };
        return true;
    }

    // What a message says, with the note it may carry itself.
    private string? NoteOf(RewardRequest message)
    {
        var text = (message.Random ? null : Choose(message))?.RewardMessage;
        return Joined(message.Note, string.IsNullOrWhiteSpace(text) ? null : text);
    }

    private static string? Joined(string? first, string? second) =>
        first == null ? second : second == null ? first : first + "\n" + second;

    /// <summary>How long a message (a reward that pays nothing) spins before it shows.</summary>
    public const float MessageSpinTime = 0.4f;

    /// <summary>The spin: amounts it can pay (or random digits) and icons every <see cref="RandomiserSpeed"/> seconds, then the chosen reward.</summary>
    public IEnumerator StartSpin(int RewardID, RewardType reward, bool IsRandom)
    {
        OnRewardPopUp.Invoke(Log);
        RandomiseAll();
        InvokeRepeating(RandomiseAll, RandomiserSpeed, RandomiserSpeed, RandomiseCall);
        // A message pays nothing: there is nothing to spin for, so it shows after a moment.
        yield return new WaitForSeconds(spinning is { IsMessageItem: true } ? Math.Min(MessageSpinTime, SpinTimeValue()) : SpinTimeValue());
        spin = null;
        Finish(current ?? new RewardRequest(RewardID, reward, IsRandom));
    }

    /// <summary>
    /// Ends what would be lost by closing the game now: a reward still spinning is chosen and paid at once, and
    /// every reward waiting in line is paid without being shown.
    /// </summary>
    public void ResolvePendingRewards()
    {
        if (spin != null && current != null)
        {
            StopCoroutine(spin);
            spin = null;
            Finish(current);
        }

        while (waiting.Count > 0)
        {
            var request = waiting.Dequeue();
            if (Choose(request) is { } reward && (request.Type == RewardType.Daily || !reward.IsMessageItem))
            {
                Pay(reward, request.Type == RewardType.Daily ? DailyAmount(reward) : ShownAmount(reward));
            }

            if (request.Type == RewardType.LevelUp)
            {
                HostInstance.Get<IRewardPayee>(Host)?.CommitLevelUp();
            }
        }
    }

    public void Subscribe(RewardType reward)
    {
        UnSubscribe();
        var isLevelUp = reward == RewardType.LevelUp;
        CollectButton?.OnClick.Add(() => CollectReward(isLevelUp));
    }

    public void UnSubscribe() => CollectButton?.OnClick.Clear();

    /// <summary>The collect button: hides the pop-up, then shows the next waiting reward or runs an owed level-up.</summary>
    public void CollectReward(bool IsLevelUpReward)
    {
        if (current == null || spin != null)
        {
            return;
        }

        OnAcceptReward.Invoke(Log);
        if (CameraController.GetInstance(Host) is { Enabled: false } camera && HostInstance.Get<IPanelManager>(Host) is not { IsMenuOpen: true })
        {
            camera.Enabled = true;
        }

        AudioManager.PlayOne(Host, audioFX_Accept);
        if (RewardChosen is { IsMessageItem: false } chosen)
        {
            HostInstance.Get<IRewardPayee>(Host)?.UpdateCurrencyUI(chosen.Reward_Currency);
        }

        UnSubscribe();
        RewardsCollected++;
        current = null;
        HidePanel();
        Reset();
        levelUpOwed |= IsLevelUpReward;
        if (waiting.Count > 0)
        {
            Begin(waiting.Dequeue());
        }
        else if (levelUpOwed)
        {
            levelUpOwed = false;
            HostInstance.Get<IRewardPayee>(Host)?.StartLevelUp();
        }
    }
}

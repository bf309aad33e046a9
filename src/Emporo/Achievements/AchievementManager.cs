using System.Globalization;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Emporo.Camera;
using Emporo.Common;
using Emporo.Rewards;
using Emporo.Stats;

namespace Emporo.Achievements;

/// <summary>
/// Achievements over the statistics: each triggers once, when its statistic reaches its required value, with
/// a pop-up card; the list shows every achievement with a claim button that is enabled while triggered and
/// unclaimed and reads "CLAIMED!" afterwards. A claim pays a random achievement reward. Both flags are kept
/// under the achievement's keys; saving only writes them.
/// </summary>
public sealed class AchievementManager : Component, IFrameworkSave, IStatListener
{
    private readonly List<(Bulletworks.Engine.UI.Button Button, Action Action)> bindings = [];

    public Entity? Achievement_Root;
    public EntityTemplate? Achievement_Template;
    public Achievement[] Achievements = [];
    public Entity? AchievementsDisplayed_Root;
    public EntityTemplate? Claim_Achievement_Template;
    public bool UseClaimReward = true;
    public List<AchievementCard> Clones = [];

    public SafeEvent OnAwake { get; } = new();

    public SafeEvent OnStart { get; } = new();

    public SafeEvent OnSetup { get; } = new();

    public SafeEvent OnCollectReward { get; } = new();

    public SafeEvent OnLoad { get; } = new();

    public SafeEvent OnSave { get; } = new();

    public SafeEvent OnResetEverything { get; } = new();

    /// <summary>The single achievement manager of <paramref name="host"/>, or null when none is alive.</summary>
    public static AchievementManager? GetInstance(GameHost host) => HostInstance.Get<AchievementManager>(host);

    /// <summary>Achievements claimed so far.</summary>
    public int Claimed => Achievements.Count(a => a.HasBeenCollected);

    public void SetupAchievements()
    {
        if (AchievementsDisplayed_Root != null && Claim_Achievement_Template != null)
        {
            foreach (var achievement in Achievements)
            {
                var card = Spawn(Claim_Achievement_Template, AchievementsDisplayed_Root).GetComponent<AchievementCard>();
                if (card != null)
                {
                    card.Show(achievement);
                    Clones.Add(card);
                }
            }
        }

        Subscribe();
        OnSetup.Invoke(Log);
    }

    public void Subscribe()
    {
        if (!UseClaimReward)
        {
            return;
        }

        for (var k = 0; k < Clones.Count; k++)
        {
            var id = k;
            if (Clones[k].Claim_UIButton is { } button)
            {
                Action action = () => CollectReward(id);
                button.OnClick.Add(action);
                bindings.Add((button, action));
            }
        }
    }

    public void UnSubscribe()
    {
        foreach (var (button, action) in bindings)
        {
            button.OnClick.Remove(action);
        }

        bindings.Clear();
    }

    /// <summary>Claims achievement <paramref name="ID"/>: only a triggered, unclaimed one pays (once).</summary>
    public void CollectReward(int ID)
    {
        if (ID < 0 || ID >= Achievements.Length)
        {
            return;
        }

        var achievement = Achievements[ID];
        if (!achievement.HasTriggered || (UseClaimReward && achievement.HasBeenCollected))
        {
            return;
        }

        if (CameraController.GetInstance(Host) is { Enabled: false } camera && HostInstance.Get<IPanelManager>(Host) is not { IsMenuOpen: true })
        {
            camera.Enabled = true;
        }

        if (UseClaimReward)
        {
            achievement.HasBeenCollected = true;
            CheckAllAchievements();
        }

        RewardManager.GetInstance(Host)?.GiveReward(-1, RewardManager.RewardType.Achievement);
        OnCollectReward.Invoke(Log);
    }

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
                    card.ShownProgress = reached;
                    card.Progress_UIText.Text = claimed ? string.Empty : $"{reached.ToString("N0", CultureInfo.CurrentCulture)} / {a.RequiredValue.ToString("N0", CultureInfo.CurrentCulture)}";
                }
            }

            if (card.ClaimText_UIText != null && (claimed || UseClaimReward))
            {
                card.ClaimText_UIText.Text = claimed ? a.ClaimedText : a.ClaimText;
            }

            if (card.Claim_UIButton != null)
            {
                card.Claim_UIButton.Interactable = a.HasTriggered && !claimed;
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

    public void Load()
    {
        var store = Host.Storage;
        foreach (var a in Achievements)
        {
            if (StoredValues.TryGetInt(store, a.Achievement_SaveName, out var triggered))
            {
                a.HasTriggered = triggered != 0;
            }

            if (StoredValues.TryGetInt(store, a.AchievementHasCollect_SaveName, out var collected))
            {
                a.HasBeenCollected = collected != 0;
            }
        }

        OnLoad.Invoke(Log);
    }

    public void Save()
    {
        foreach (var a in Achievements)
        {
            Host.Storage.SetInt(a.Achievement_SaveName, a.HasTriggered ? 1 : 0);
            Host.Storage.SetInt(a.AchievementHasCollect_SaveName, a.HasBeenCollected ? 1 : 0);
        }

        OnSave.Invoke(Log);
    }

    public void ResetEverything()
    {
        foreach (var a in Achievements)
        {
            Host.Storage.DeleteKey(a.Achievement_SaveName);
            Host.Storage.DeleteKey(a.AchievementHasCollect_SaveName);
            a.HasTriggered = false;
            a.HasBeenCollected = false;
        }

        OnResetEverything.Invoke(Log);
    }

    /// <summary>A statistic was counted: pops up the goals just reached and marks every goal met.</summary>
    void IStatListener.StatCounted()
    {
        PopUpAchievementCheck();
        CheckAllAchievements();
    }

    protected override void Awake()
    {
        HostInstance.Claim(this);
        HostInstance.ClaimAs<IStatListener>(this);
        OnAwake.Invoke(Log);
    }

    protected override void Start()
    {
        SetupAchievements();
        Load();
        CheckAllAchievements();
        OnStart.Invoke(Log);
    }

    protected override void OnDestroy()
    {
        UnSubscribe();
        HostInstance.ReleaseAs<IStatListener>(this);
        HostInstance.Release(this);
    }
}

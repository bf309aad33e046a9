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
public sealed partial class AchievementManager : Component, IFrameworkSave, IStatListener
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

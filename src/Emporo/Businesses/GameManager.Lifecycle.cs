using Bulletworks.Engine.Rendering;
using Emporo.Common;
using Emporo.Rewards;

namespace Emporo.Businesses;

public partial class GameManager
{
    /// <summary>Seconds of play between two automatic saves, so a crash loses at most this much.</summary>
    public const float AutoSaveSeconds = 60f;

    private float sinceSave;

    /// <summary>How long the game was closed, read at start from the last save's stamp; null on a first run.</summary>
    public TimeSpan? TimeAway { get; private set; }
    private bool levelUpPending;

    // The latest last-played stamp read or written in this run: a save never writes an earlier one, so a clock
    // set back cannot make the same span count again once it comes forward.
    private DateTime? playedFloor;

    // What the start owes the visit: until the welcome step and the idle pay have run, a save keeps the stamp
    // the time away counts from, and a quit runs them first.
    private bool welcomeStepDone;
    private bool idleSettled;

    protected override void Awake()
    {
        HostInstance.Claim(this);
        HostInstance.ClaimAs<IRewardPayee>(this);
        Set_StartCash();
        OnAwake.Invoke(Log);
    }

    protected override void Start()
    {
        // The time away is measured once, now: the welcome, the idle pay and the timers all use this one reading.
        playedFloor = LastPlayed.Read(Host.Storage);
        TimeAway = playedFloor is { } stamp ? CalendarStamp.Since(stamp, Clock.LocalNow) : null;
        if (useSaveLoad)
        {
            Load();
        }

        SetupLevelUI();
        if (!UseGlobal_ManagersUI)
        {
            GlobalManagerUI?.SetActive(false);
        }

        if (!UseGlobal_UpgradessUI)
        {
            GlobalUpgradeUI?.SetActive(false);
        }

        // The hourly countdown starts now, not at the welcome step: until then it would read 0 and offer a free claim.
        if (UseHourlyReward)
        {
            HourlyCountdownTimer = InitialHourlyCountdownTimer;
            InitHourlyBonus();
        }

        Subscribe();
        FadeIn();
        Invoke(Start_WelcomeRewards, 2f, nameof(Start_WelcomeRewards));
        OnStart.Invoke(Log);
        HasLoaded = true;
    }

    protected override void Update()
    {
        if (!HasLoaded)
        {
            return;
        }

        Update_Rewards();
        sinceSave += Time.UnscaledDeltaTime;
        if (useSaveLoad && sinceSave >= AutoSaveSeconds)
        {
            Save();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && useSaveLoad && HasLoaded)
        {
            Save();
        }
    }

    protected override void OnApplicationQuit()
    {
        // What the visit was owed is paid even when it ends before the welcome's timers have run; a reward
        // still spinning (or waiting its turn) is paid before the last save, not lost with the window.
        SettleVisit();
        Rewards?.ResolvePendingRewards();
        if (useSaveLoad)
        {
            Save();
        }
    }

    /// <summary>Runs at once the welcome step, the idle pay and the daily check that are still waiting for their time.</summary>
    public void SettleVisit()
    {
        if (!HasLoaded)
        {
            return;
        }

        if (!welcomeStepDone)
        {
            CancelInvoke(nameof(Start_WelcomeRewards));
            Start_WelcomeRewards();
        }

        if (IsInvoking(nameof(DisplayIdleCollected)))
        {
            CancelInvoke(nameof(DisplayIdleCollected));
            DisplayIdleCollected();
        }

        if (IsInvoking(nameof(GiveDailyReward)))
        {
            CancelInvoke(nameof(GiveDailyReward));
            GiveDailyReward();
        }
    }

    protected override void OnDestroy()
    {
        UnSubscribe();
        HostInstance.ReleaseAs<IRewardPayee>(this);
        HostInstance.Release(this);
    }

    public virtual void FadeIn() => Fader?.FadeAndLoadLevel(Color.Black, true, true);

    public virtual void FadeOut() => Fader?.FadeAndLoadLevel(Color.Black, false, false);

    /// <summary>
    /// Gives the start currency the start cash of the level the player is at: the stored level when there
    /// is one (after a level-up the reloaded scene starts with the new level's cash), else the configured one.
    /// Without start cash, the player starts owning one unit of <see cref="Start_Business"/>.
    /// </summary>
    public virtual void Set_StartCash()
    {
        if (useStartCash)
        {
            if (Currency.Length == 0 || StartCashAmount.Length == 0)
            {
                return;
            }

            var level = useSaveLoad && StoredValues.TryGetFloat(Host.Storage, Level_SaveName, out var stored) ? ClampLevel(stored) : Level;
            var cash = Table(StartCashAmount, (int)level);
            foreach (var c in CurrenciesNamed(Start_Currency))
            {
                c.Amount = cash;
            }

            UpdateCurrencyUI(Start_Currency);
        }
        else if (Start_Business != null
            && (!StoredValues.TryGetInt(Host.Storage, Start_Business.OwnedTotal_SaveName, out var owned) || owned < 1))
        {
            Host.Storage.SetInt(Start_Business.OwnedTotal_SaveName, 1);
        }
    }

    public virtual void Subscribe()
    {
        if (UseHourlyReward && Rewards?.ClaimHourlyButton is { } claim)
        {
            claim.OnClick.Add(CollectHourlyReward);
        }

        // The add buttons lead to the shop panel, so they are only shown when a panel manager is there.
        var shop = Panels != null;
        foreach (var c in Currency)
        {
            if (c.CurrencyView?.CurrencyAddButton is { } add)
            {
                add.OnClick.Add(OpenShopUI);
                add.Entity.SetActive(shop);
            }
        }
    }

    public virtual void UnSubscribe()
    {
        Rewards?.ClaimHourlyButton?.OnClick.Remove(CollectHourlyReward);
        foreach (var c in Currency)
        {
            c.CurrencyView?.CurrencyAddButton?.OnClick.Remove(OpenShopUI);
        }

        LevelUpButton?.OnClick.Remove(LevelUp);
    }

    /// <summary>The currency panels' add buttons: the shop panel of the panel manager, when there is one.</summary>
    public virtual void OpenShopUI()
    {
        if (Panels is { } panels)
        {
            panels.OpenCloseMainPanelUI();
            panels.OpenPanelUI(2);
        }
    }

    private RewardManager? Rewards => RewardManager.GetInstance(Host);

    private ISceneFader? Fader => World.FindObjectOfType<ISceneFader>();

    private IPanelManager? Panels => World.FindObjectOfType<IPanelManager>();

    private float ClampLevel(float level) => Math.Clamp(MathF.Truncate(level), 1f, Math.Max(1f, MaxLevel));
}

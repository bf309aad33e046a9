using System.Globalization;
using Emporo.Common;
using Emporo.Rewards;

namespace Emporo.Businesses;

public partial class GameManager
{
    /// <summary>The level label, the level-up button (hidden until the level's target is reached) and the progress bar and text.</summary>
    public virtual void SetupLevelUI()
    {
        foreach (var name in Table(ScenesToLoadAtLevel, LevelIndex)?.ScenesToLoad ?? [])
        {
            LoadScene(name, true, true);
        }

        if (LevelUIText != null)
        {
            LevelUIText.Text = "LEVEL " + Level.ToString(CultureInfo.CurrentCulture);
        }

        if (LevelUpButton != null)
        {
            LevelUpButton.OnClick.Remove(LevelUp);
            LevelUpButton.OnClick.Add(LevelUp);
            // Hidden until the target is met, and shown at once when the stored progress already meets it:
            // a player who left with a full bar must not have to collect again to see the button.
            LevelUpButton.Entity.SetActive(CanLevelUp());
        }

        if (LevelProgressBar != null)
        {
            LevelProgressBar.MinValue = 0;
            LevelProgressBar.MaxValue = (float)Required;
            LevelProgressBar.Value = (float)LevelAmountCollected;
        }

        UpdateProgressText();
    }

    /// <summary>
    /// Scenes opened alongside the game at a level. The engine replaces the active scene on every load, so
    /// only the active scene itself can be opened again; any other name is reported and skipped.
    /// </summary>
    public virtual void LoadScene(string SceneToLoad, bool useAsync, bool useAdditive)
    {
        if (SceneToLoad == Scene.Name && !useAdditive)
        {
            ReloadActiveScene();
            return;
        }

        Log.Warning($"GameManager:  -The scene '{SceneToLoad}' cannot be opened alongside '{Scene.Name}'; it is skipped.");
    }

    /// <summary>The money the current level asks for (0 without a table).</summary>
    public double Required => Table(LevelProgressRequired, LevelIndex);

    public virtual bool CanLevelUp() => LevelAmountCollected >= Required;

    public virtual void UpdateProgressUI()
    {
        if (LevelProgressBar != null)
        {
            LevelProgressBar.MaxValue = (float)Required;
            LevelProgressBar.Value = (float)LevelAmountCollected;
        }

        UpdateProgressText();
        if (CanLevelUp() && LevelUpButton != null && !levelUpPending)
        {
            LevelUpButton.Entity.SetActive(true);
        }
    }

    /// <summary>The level-up button: through a level-up reward when configured and a reward manager is present, else at once. A second press while one is pending is ignored.</summary>
    public virtual void LevelUp()
    {
        if (levelUpPending || !CanLevelUp())
        {
            return;
        }

        levelUpPending = true;
        LevelUpButton?.Entity.SetActive(false);
        OnLevelUp.Invoke(Log);
        if (UseLevelUpReward && Rewards is { } rewards)
        {
            PreviewLevelUp(rewards);
            rewards.GiveReward(LevelUpRewardID, RewardManager.RewardType.LevelUp);
            OnGiveReward.Invoke(Log);
        }
        else
        {
            StartLevelUp();
        }
    }

    /// <summary>Raises the level (at most to <see cref="MaxLevel"/>), stores what a level keeps, drops what it resets and reloads the scene.</summary>
    public virtual void StartLevelUp()
    {
        LevelUpButton?.OnClick.Remove(LevelUp);
        FadeOut();
        CommitLevelUp();
        if (Level < MaxLevel)
        {
            Level = ClampLevel(Level + 1);
        }

        ReloadActiveScene();
    }

    /// <summary>
    /// Puts the level-up into the store: the level raised, what a level keeps stored, what it resets dropped.
    /// Runs once: when the level-up reward is paid (so a game that ends on its pop-up has had both, never one
    /// without the other) or at the latest when the level-up starts. From then on a save writes only the clock's
    /// part, and the scene's reload shows the new level.
    /// </summary>
    public virtual void CommitLevelUp()
    {
        if (levelUpCommitted)
        {
            return;
        }

        levelUpCommitted = true;

        // The level in play changes with the scene's reload; the store holds the new one from now on.
        var next = Level < MaxLevel ? ClampLevel(Level + 1) : Level;
        var store = Host.Storage;
        store.SetFloat(Level_SaveName, next);
        StoredValues.SetAmount(store, AmountCollected_Total__SaveName, TotalAmountCollected);
        store.DeleteKey(AmountCollected_SaveName);
        store.DeleteKey(ProgressBar_SaveName);
        LevelUpSave();
        SaveTimes(store);
    }

    private bool levelUpCommitted;

    public virtual void LevelUpSave()
    {
        var store = Host.Storage;
        KeepCurrencies(c => c.Save_OnLevelUp);

        foreach (var b in Business.ToArray())
        {
            b.LevelUpSave();
        }

        foreach (var u in Upgrade.ToArray())
        {
            u.LevelUpSave();
        }

        foreach (var other in World.FindObjectsOfType<IFrameworkSave>())
        {
            other.Save();
        }

        if (ResetHourlyDailyOnLevelUp)
        {
            DeleteTimerKeys();
        }

        if (ShowWelcomeBack || UseIdleCollection)
        {
            HasJustLeveledUp = true;
            store.SetInt(JustLevelUp_SaveName, 1);
        }
    }

    // Configuration steps: the scene runs them once while it is built.
    public virtual void SetupStartCash()
    {
        if (!useStartCash)
        {
            return;
        }

        if (Start_Currency == null)
        {
            Log.Error("GameManager:  -Start Currency hasn't been added! Please add the Currency you wish to use to 'Start_Currency'!");
            return;
        }

        StartCashAmount = [.. Enumerable.Range(0, (int)MaxLevel + 1).Select(i => StartCashAmountBase * startCashMultiplierCurve.Evaluate(i))];
    }

    public virtual void SetupLevelProgressRequired() =>
        LevelProgressRequired = [.. Enumerable.Range(0, (int)MaxLevel + 1).Select(i => i * BaseAmountRequired * AmountRequired_Multiplier.Evaluate(i))];

    public virtual void Setup_Curves_StartCash() => startCashMultiplierCurve = new KeyedCurve(startCashCurves);

    public virtual void Setup_Curves_AmountRequired() => AmountRequired_Multiplier = new KeyedCurve(amountRequiredCurves);

    private void UpdateProgressText()
    {
        // Made when the label is read: every collect rewrites it, a frame draws it once.
        if (LevelProgressText != null)
        {
            shownProgress = (LevelAmountCollected, Required);
            LevelProgressText.SetText(progressText ??= ProgressText);
        }
    }

    private Func<string>? progressText;
    private (double Collected, double Required) shownProgress;

    private string ProgressText() => "[ " + NumberFormat.Format(shownProgress.Collected) + " / " + NumberFormat.Format(shownProgress.Required) + " ]";

    private void ReloadActiveScene() => Host.Scenes.LoadScene(Scene.BuildIndex);
}

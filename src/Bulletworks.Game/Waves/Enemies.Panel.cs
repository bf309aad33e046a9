using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Waves;

public sealed partial class Enemies
{
    /// <summary>Alpha the boss alert pulses down to, and the seconds one way of the pulse takes.</summary>
    public const float AlertAlpha = 0.576f;

    public const float AlertPulseSeconds = 0.7f;

    /// <summary>The top panel, whose wave figures the controller writes; set in the scene.</summary>
    public TopPanelWindow? topPanel;

    // What the panel shows now, kept so that a frame in which nothing changed formats nothing.
    private long shownHP = ShownAmountKey.Always;
    private readonly ShownAmount shownHPAmount = new();
    private int shownTimerSeconds = int.MinValue;
    private int shownCounter = int.MinValue;
    private int shownCounterOf = int.MinValue;
    private int shownWavesToBoss = int.MinValue;
    private bool shownBossFight;
    private bool shownShopFight;
    private int shownShopSeconds = int.MinValue;
    private bool shownOnce;

    /// <summary>
    /// Refreshes the wave part of the top panel. While a wave boss lives: the hit points left in the wave and the
    /// bar's fill (out of the wave's total with its boss, clamped to [0, 1]), the boss timer, the boss counter and "boss
    /// HP". Otherwise, while a bought shop boss is fought: its own hit points and bar, the time the army's damage
    /// per minute needs to beat it, the wave counter and "shop boss HP". Otherwise the wave's hit points and bar
    /// (out of the wave's total), the waves until the next boss, the wave counter and "wave HP". The controller
    /// calls it once a frame, after every shot of the frame (late), and after loading.
    /// </summary>
    public void UpdateProgressBar()
    {
        if (topPanel == null || settings == null)
        {
            return;
        }

        var bossFight = BossAlive;
        var shopBoss = bossFight ? null : FoughtShopBoss();
        double left;
        float fill;
        if (shopBoss != null)
        {
            left = shopBoss.currentHealth;
            fill = shopBoss.maxHealth > 0 ? Math.Clamp((float)left / (float)shopBoss.maxHealth, 0f, 1f) : 0f;
        }
        else
        {
            left = HPFromAllEnemies();
            var bossHP = !isBossWave ? 0 : boss is { IsDestroyed: false } b && b.GetComponent<OptimizeEnemy>() is { } unit ? unit.maxHealth : GetCurrentWaveBossHP();
            var total = (GetCurrentWaveHP() * GetCurrentWaveEnemiesCount()) + bossHP;
            fill = total > 0 ? Math.Clamp((float)left / (float)total, 0f, 1f) : 0f;
        }

        var shopFight = shopBoss != null;
        var key = ShownAmountKey.Of(left);
        if (key != shownHP || key == ShownAmountKey.Always || shopFight != shownShopFight || !shownOnce)
        {
            shownHP = key;
            if (topPanel.currentWaveHPAmountText is { } hp)
            {
                shownHPAmount.Show(hp, left);
            }
        }

        if (topPanel.waveSlider is { } slider)
        {
            slider.FillAmount = fill;
        }

        if (topPanel.AlertImage?.GetComponent<Button>() is { } alert)
        {
            alert.Interactable = bossFight;
        }

        if (bossFight)
        {
            var seconds = (int)Math.Max(0f, remainingTimeForBoss);
            if (seconds != shownTimerSeconds || !shownBossFight || !shownOnce)
            {
                shownTimerSeconds = seconds;
                Show(topPanel.bossTime, TimerText(seconds));
            }

            ShowCounter(currentWave / bossApear, bossesToComplete);
        }
        else if (shopBoss != null)
        {
            var seconds = SecondsToBeat(left);
            if (seconds != shownShopSeconds || !shownShopFight || !shownOnce)
            {
                shownShopSeconds = seconds;
                Show(topPanel.bossTime, ShopBossTimeText(seconds));
            }

            ShowCounter(currentWave, wavesAmount);
        }
        else
        {
            // A boss wave whose boss is not out yet (it comes with the next spawn) is not a whole cycle away.
            var toBoss = BossOwed ? 0 : BossAppear() - (currentWave % BossAppear());
            if (toBoss != shownWavesToBoss || shownBossFight || shownShopFight || !shownOnce)
            {
                shownWavesToBoss = toBoss;
                Show(topPanel.bossTime, WavesToBossText(toBoss));
            }

            ShowCounter(currentWave, wavesAmount);
        }

        Show(topPanel.waveHPText?.Entity, !bossFight && !shopFight);
        Show(topPanel.bossHPText?.Entity, bossFight);
        Show(topPanel.shopBossHPText?.Entity, shopFight);
        shownBossFight = bossFight;
        shownShopFight = shopFight;
        shownOnce = true;
    }

    /// <summary>
    /// The time a shop boss with <paramref name="seconds"/> seconds of the army's fire left takes, read after the
    /// "BOSS" caption: "~01:20"; "--:--" while the army does no damage (-1).
    /// </summary>
    public static string ShopBossTimeText(int seconds) => seconds < 0 ? "--:--" : "~" + Formatter.TimeOffset(seconds);

    // Whole seconds the army's damage per minute needs for the hit points given (rounded up); -1 without damage,
    // and never more than a day, so the timer's text stays short.
    private int SecondsToBeat(double hitPoints)
    {
        var perMinute = dpm?.currentDPM ?? 0;
        if (!(perMinute > 0) || !double.IsFinite(hitPoints))
        {
            return -1;
        }

        return (int)Math.Min(Math.Ceiling(Math.Max(0, hitPoints) / perMinute * 60), 24 * 3600 - 1);
    }

    /// <summary>The waves until the boss, read after the "BOSS" caption: "NEXT" for the coming wave (or a boss still to come in this one), else "IN 9".</summary>
    public static string WavesToBossText(int waves) =>
        waves <= 1 ? "NEXT" : "IN " + waves.ToString(System.Globalization.CultureInfo.CurrentCulture);

    private void ShowCounter(int count, int of)
    {
        if (count != shownCounter || of != shownCounterOf || !shownOnce)
        {
            shownCounter = count;
            shownCounterOf = of;
            Show(topPanel!.waveAmount, $"{count}/{of}");
        }
    }
}

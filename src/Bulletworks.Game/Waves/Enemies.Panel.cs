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
    private int shownTimerSeconds = int.MinValue;
    private int shownCounter = int.MinValue;
    private int shownCounterOf = int.MinValue;
    private int shownWavesToBoss = int.MinValue;
    private bool shownBossFight;
    private bool shownOnce;

    /// <summary>
    /// Refreshes the wave part of the top panel: the hit points left in the wave and the bar's fill (out of the
    /// wave's total, twice that in a boss wave, clamped to [0, 1]); while a wave boss lives the boss timer, the
    /// boss counter and "boss HP"; otherwise the waves until the next boss, the wave counter and "wave HP". The
    /// controller calls it once a frame, after every shot of the frame (late), and after loading.
    /// </summary>
    public void UpdateProgressBar()
    {
        if (topPanel == null || settings == null)
        {
            return;
        }

        var left = HPFromAllEnemies();
        var key = ShownAmountKey.Of(left);
        if (key != shownHP || key == ShownAmountKey.Always || !shownOnce)
        {
            shownHP = key;
            Show(topPanel.currentWaveHPAmountText, Formatter.IdleValue(left, "0"));
        }

        var total = GetCurrentWaveHP() * GetCurrentWaveEnemiesCount() * (isBossWave ? 2f : 1f);
        if (topPanel.waveSlider is { } slider)
        {
            slider.FillAmount = total > 0 ? Math.Clamp((float)left / (float)total, 0f, 1f) : 0f;
        }

        var bossFight = BossAlive;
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
        else
        {
            // A boss wave whose boss is not out yet (it comes with the next spawn) is not a whole cycle away.
            var toBoss = BossOwed ? 0 : BossAppear() - (currentWave % BossAppear());
            if (toBoss != shownWavesToBoss || shownBossFight || !shownOnce)
            {
                shownWavesToBoss = toBoss;
                Show(topPanel.bossTime, WavesToBossText(toBoss));
            }

            ShowCounter(currentWave, wavesAmount);
        }

        Show(topPanel.waveHPText?.Entity, !bossFight);
        Show(topPanel.bossHPText?.Entity, bossFight);
        shownBossFight = bossFight;
        shownOnce = true;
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

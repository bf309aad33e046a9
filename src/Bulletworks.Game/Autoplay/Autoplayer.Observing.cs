namespace Bulletworks.Game.Autoplay;

public sealed partial class Autoplayer
{
    private double lastGold;
    private int lastWave;
    private string lastDistrict = string.Empty;
    private int lastWavesAmount;
    private int ownActions;
    private AutoplayFigures lastFigures = new(0, 0, string.Empty, 0, new Dictionary<string, double>(), new Dictionary<string, double>());

    /// <summary>Every frame: waves completed, bosses beaten, and a timeline sample when one is due.</summary>
    private void Observe(double now)
    {
        var wave = enemies!.currentWave;
        if (enemies.districtId != lastDistrict)
        {
            // A prestige: the district's waves up to its last one were won, and a new district began.
            CountWaves(lastWave, lastWavesAmount + 1, now);
            Stats.Prestiges++;
            Stats.FirstDistrictSeconds ??= now;
            lastWave = 0;
        }

        if (wave > lastWave)
        {
            CountWaves(lastWave, wave, now);
        }

        lastWave = wave;
        WatchBoss();
        lastDistrict = enemies.districtId;
        lastWavesAmount = enemies.wavesAmount;
        Stats.Fingerprint.Observe(now, Stats.Prestiges + 1, wave, Stats.Kills, currencies?.GetCurrency("gold") ?? 0, Stats.Purchases);
        if (Timeline.IsDue(now))
        {
            Timeline.Add(Sample(now));
        }
    }

    /// <summary>The waves after <paramref name="from"/> up to <paramref name="to"/> have started: those before <paramref name="to"/> are won.</summary>
    private void CountWaves(int from, int to, double now)
    {
        var bossEvery = enemies!.bossApear;
        for (var w = Math.Max(1, from); w < to; w++)
        {
            WaveWon(w, bossEvery, now);
        }

        Stats.Progress(now);
    }

    private void WaveWon(int wave, int bossEvery, double now)
    {
        Stats.WavesCompleted++;
        if (bossEvery > 0 && wave % bossEvery == 0)
        {
            Stats.BossesDefeated++;
            Stats.FirstBossSeconds ??= now;
        }
    }

    /// <summary>
    /// Every gold payment that the autoplayer did not cause itself is a defeated enemy: enemies are the only
    /// other source of gold in play.
    /// </summary>
    private void OnCurrencyChanged(string currency, double amount)
    {
        if (currency != "gold")
        {
            return;
        }

        if (amount > lastGold && ownActions == 0)
        {
            Stats.Kills++;
            Stats.Killed(Seconds, firstDistrict: Stats.Prestiges == 0);
        }

        lastGold = amount;
    }

    /// <summary>Runs one of the autoplayer's own actions; the gold it brings is not counted as a kill.</summary>
    private T Act<T>(Func<T> action)
    {
        ownActions++;
        try
        {
            return action();
        }
        finally
        {
            ownActions--;
        }
    }

    private AutoplaySample Sample(double now) =>
        new(now, Stats.Prestiges + 1, enemies?.currentWave ?? 0, currencies?.GetCurrency("gold") ?? 0, CurrentDpm(), Stats.Kills);

    /// <summary>The figures of the game being played (the last ones seen while a scene load is under way).</summary>
    public AutoplayFigures Figures()
    {
        if (enemies is { IsAlive: true } && currencies is { IsAlive: true })
        {
            lastFigures = new AutoplayFigures(
                enemies.currentWave,
                enemies.wavesAmount,
                enemies.districtId,
                CurrentDpm(),
                new Dictionary<string, double>(currencies.currencies, StringComparer.Ordinal),
                BulletsPerMinute());
        }

        return lastFigures;
    }
}

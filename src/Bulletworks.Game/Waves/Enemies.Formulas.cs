using Bulletworks.Game.Content;

namespace Bulletworks.Game.Waves;

public sealed partial class Enemies
{
    private bool reportedMissingCycle;
    private WaveFigure waveHP;
    private WaveFigure waveCount;
    private WaveFigure bossAppear;

    /// <summary>
    /// Hit points of a regular enemy of the current wave: "wave_hp_start" + ("wave_hp_increase" × k) × the
    /// "multiplier" of row k of <see cref="waveHPMultipliers"/>, k = (w − 1) div B the wave's cycle. A cycle past
    /// the last row uses the last row (and says so once) instead of failing every frame. Worked out once a wave
    /// (again when a parameter may read differently).
    /// </summary>
    public double GetCurrentWaveHP()
    {
        if (waveHP.Holds(this, out var known))
        {
            return known;
        }

        var cycle = (currentWave - 1) / BossAppear();
        var start = RequireSettings().GetParam("wave_hp_start").ToDouble();
        var increase = RequireSettings().GetParam("wave_hp_increase").ToDouble();
        return waveHP.Keep(this, start + ((increase * cycle) * CycleMultiplier(cycle)));
    }

    /// <summary>Enemies of the current wave: "wave_start_count" + ((w − 1) mod B) × "wave_increase"; it falls back at every new cycle.</summary>
    public int GetCurrentWaveEnemiesCount()
    {
        if (waveCount.Holds(this, out var known))
        {
            return (int)known;
        }

        var start = RequireSettings().GetParam("wave_start_count").ToInt32();
        var increase = RequireSettings().GetParam("wave_increase").ToInt32();
        return (int)waveCount.Keep(this, start + (((currentWave - 1) % BossAppear()) * increase));
    }

    /// <summary>
    /// Hit points of the current wave's boss: the wave's enemy hit points times its enemy count, but no more than
    /// "boss_hp_max_seconds" of the army's damage per minute as it stands, so a boss holds the fire of every
    /// soldier for a while but never so long that no enemy falls for minutes (a meter that reads nothing leaves the
    /// boss whole), and never less than one enemy of its wave.
    /// </summary>
    public double GetCurrentWaveBossHP()
    {
        var enemy = GetCurrentWaveHP();
        var whole = enemy * GetCurrentWaveEnemiesCount();
        var armyDpm = dpm?.currentDPM ?? 0;
        if (!(armyDpm > 0))
        {
            return whole;
        }

        var most = armyDpm * RequireSettings().GetParam("boss_hp_max_seconds").ToDouble() / 60.0;
        return Math.Min(whole, Math.Max(enemy, most));
    }

    /// <summary>Hit points left in the current wave: the live wave enemies (its boss too, once spawned) plus those still to come, less the damage they owe from before a restart.</summary>
    public double HPFromAllEnemies()
    {
        var left = 0.0;
        for (var i = 0; i < waveEnemies.Count; i++)
        {
            if (waveEnemies[i].GetComponent<OptimizeEnemy>() is { } unit)
            {
                left += unit.currentHealth;
            }
        }

        return left + Math.Max(0, (GetCurrentWaveHP() * enemiesToSpawn) - owedRegularDamage);
    }

    /// <summary>"boss_appear", the length of a wave cycle; a value below 1 reads as 1.</summary>
    private int BossAppear() => bossAppear.Holds(this, out var known)
        ? (int)known
        : (int)bossAppear.Keep(this, Math.Max(1, RequireSettings().GetParam("boss_appear").ToInt32()));

    private double CycleMultiplier(int cycle)
    {
        var rows = (waveHPMultipliers ?? throw new ContentMissingException($"Enemies on '{Name}' has no wave hit-point multipliers.")).data;
        if (rows.Count == 0)
        {
            throw new ContentMissingException($"{waveHPMultipliers.Describe()} has no rows.");
        }

        if (cycle >= rows.Count && !reportedMissingCycle)
        {
            reportedMissingCycle = true;
            Log.Error($"{waveHPMultipliers.Describe()} has no row for wave cycle {cycle}; the last row is used.");
        }

        return rows[Math.Clamp(cycle, 0, rows.Count - 1)]["multiplier"].ToDouble();
    }

    private Settings RequireSettings() =>
        settings ?? throw new ContentMissingException($"Enemies on '{Name}' has no parameters (Settings).");

    /// <summary>
    /// One figure of the current wave worked out from the parameters, with what it was worked out for: the wave,
    /// the hit-point table and the parameters' <see cref="Settings.ValuesKey"/>. It holds while all of them are
    /// the same.
    /// </summary>
    private struct WaveFigure
    {
        private bool known;
        private int wave;
        private ContentDataTable? table;
        private Settings? settings;
        private (ContentDataTable?, int, (int, int, long)) key;
        private double value;

        public readonly bool Holds(Enemies owner, out double figure)
        {
            figure = value;
            return known && wave == owner.currentWave && ReferenceEquals(table, owner.waveHPMultipliers)
                && owner.settings is { } s && ReferenceEquals(settings, s) && key == s.ValuesKey;
        }

        public double Keep(Enemies owner, double figure)
        {
            known = owner.settings != null;
            wave = owner.currentWave;
            table = owner.waveHPMultipliers;
            settings = owner.settings;
            key = owner.settings?.ValuesKey ?? default;
            value = figure;
            return figure;
        }
    }
}

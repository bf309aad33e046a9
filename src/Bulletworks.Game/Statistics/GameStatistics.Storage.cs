using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Statistics;

public sealed partial class GameStatistics
{
    public override StorableType GetStorableType() => StorableType.STATISTICS;

    public override SaveData OnBeforeSave() => new StatisticsData
    {
        playedSeconds = Totals.PlayedSeconds,
        enemiesKilled = Totals.EnemiesKilled,
        bossesBeaten = Totals.BossesBeaten,
        goldEarned = Totals.GoldEarned,
        goldSpent = Totals.GoldSpent,
        bulletsMade = Totals.BulletsMade,
        bulletsShot = Totals.BulletsShot,
        cannonShots = Totals.CannonShots,
        prestiges = Totals.Prestiges,
        tokensEarned = Totals.TokensEarned,
        tokensSpent = Totals.TokensSpent,
        idleGold = Totals.IdleGold,
        bestWaves = [.. Totals.BestWaves.Select(p => new BestWaveData { key = p.Key, value = p.Value })],
    };

    /// <summary>
    /// The largest total read from a save (a thousand lifetimes of the fullest purse); a count of things (kills,
    /// shots) stops at <see cref="MaxCount"/>. Above them a figure was not reached by play, and later additions
    /// could overflow.
    /// </summary>
    public const double MaxTotal = 1e24;

    public const long MaxCount = 1_000_000_000_000_000;

    /// <summary>
    /// Restores the totals; a count that is negative or not a number starts again from 0, one beyond what play
    /// reaches reads as the most (both logged); the others are kept.
    /// </summary>
    public override void OnAfterLoad(SaveData? data)
    {
        var t = new PlayerTotals();
        if (data is StatisticsData d)
        {
            t.PlayedSeconds = Count(d.playedSeconds, nameof(d.playedSeconds));
            t.EnemiesKilled = Count(d.enemiesKilled, nameof(d.enemiesKilled));
            t.BossesBeaten = Count(d.bossesBeaten, nameof(d.bossesBeaten));
            t.GoldEarned = Count(d.goldEarned, nameof(d.goldEarned));
            t.GoldSpent = Count(d.goldSpent, nameof(d.goldSpent));
            t.BulletsMade = Count(d.bulletsMade, nameof(d.bulletsMade));
            t.BulletsShot = Count(d.bulletsShot, nameof(d.bulletsShot));
            t.CannonShots = Count(d.cannonShots, nameof(d.cannonShots));
            t.Prestiges = (int)Count(d.prestiges, nameof(d.prestiges));
            t.TokensEarned = Count(d.tokensEarned, nameof(d.tokensEarned));
            t.TokensSpent = Count(d.tokensSpent, nameof(d.tokensSpent));
            t.IdleGold = Count(d.idleGold, nameof(d.idleGold));
            foreach (var entry in d.bestWaves ?? [])
            {
                if (!string.IsNullOrEmpty(entry.key) && entry.value > 0)
                {
                    t.BestWaves[entry.key] = entry.value;
                }
            }
        }

        Totals = t;
    }

    private double Count(double value, string name, double most = MaxTotal)
    {
        if (double.IsFinite(value) && value >= 0 && value <= most)
        {
            return value;
        }

        if (value > most)
        {
            Log.Warning($"GameStatistics: the saved {name} ({value}) is beyond what play reaches; it reads as {most}.");
            return most;
        }

        Log.Warning($"GameStatistics: the saved {name} ({value}) is not a count; it starts again from 0.");
        return 0;
    }

    private long Count(long value, string name) => (long)Count(value, name, MaxCount);
}

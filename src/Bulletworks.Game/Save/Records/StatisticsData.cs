namespace Bulletworks.Game.Save.Records;

/// <summary>
/// The player's totals over every district played: stored in a record of its own, which the game before it
/// passes over, so saves of either version load in the other.
/// </summary>
public sealed class StatisticsData() : SaveData(Storable.StorableType.STATISTICS)
{
    public double playedSeconds;
    public long enemiesKilled;
    public long bossesBeaten;
    public double goldEarned;
    public double goldSpent;
    public double bulletsMade;
    public double bulletsShot;
    public long cannonShots;
    public int prestiges;
    public double tokensEarned;
    public double tokensSpent;
    public double idleGold;
    public BestWaveData[]? bestWaves;
}

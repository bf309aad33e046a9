namespace Bulletworks.Game.Statistics;

/// <summary>The player's totals as the statistics page shows them; every count only ever grows.</summary>
public sealed class PlayerTotals
{
    public double PlayedSeconds;
    public long EnemiesKilled;
    public long BossesBeaten;
    public double GoldEarned;
    public double GoldSpent;
    public double BulletsMade;
    public double BulletsShot;
    public long CannonShots;
    public int Prestiges;
    public double TokensEarned;
    public double TokensSpent;
    public double IdleGold;

    /// <summary>The furthest wave reached in each district, by district id, in the order first played.</summary>
    public readonly OrderedDictionary<string, int> BestWaves = new(StringComparer.Ordinal);
}

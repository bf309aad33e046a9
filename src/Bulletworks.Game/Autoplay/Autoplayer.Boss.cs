namespace Bulletworks.Game.Autoplay;

public sealed partial class Autoplayer
{
    private float lastBossClock;
    private int watchedBossWave = -1;

    /// <summary>How often the boss now on the road has healed because its time ran out.</summary>
    public int BossHeals { get; private set; }

    /// <summary>
    /// A boss has healed at least once and is back: the army is short of it. A steady player stops saving for
    /// what the income of kills would buy (the soldiers shoot the boss, so little else dies), buys what the gold
    /// in hand buys, turns the cannon on the wave's regular enemies for gold and, once the boss has healed twice,
    /// spends the tokens kept for the district bonus on it.
    /// </summary>
    private bool StuckOnBoss => BossHeals > 0 && enemies is { BossAlive: true };

    /// <summary>Every frame: counts the heals of the boss on the road, from its clock starting over.</summary>
    private void WatchBoss()
    {
        if (enemies is not { isBossWave: true } || enemies.currentWave != watchedBossWave)
        {
            BossHeals = 0;
            watchedBossWave = enemies?.currentWave ?? -1;
            lastBossClock = 0;
            return;
        }

        if (enemies.BossAlive && enemies.timeSinceWaveStart < lastBossClock)
        {
            BossHeals++;
        }

        lastBossClock = enemies.timeSinceWaveStart;
    }
}

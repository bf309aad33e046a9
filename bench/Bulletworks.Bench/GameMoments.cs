using Bulletworks.Game.Waves;

namespace Bulletworks.Bench;

/// <summary>The moments of play the game benchmarks measure, reached by the bot from a fresh start.</summary>
internal static class GameMoments
{
    /// <summary>Mid-district: the bot has played a while, the squad fights a regular wave; then it leaves.</summary>
    public static GameBench SteadyBattle(bool draws = true) =>
        new GameBench(draws: draws)
            .PlayUntil(g => Waves(g) is { currentWave: >= 15, isBossWave: false } w && w.enemies.Count >= 3, 3 * 3600, "a regular wave of the second cycle")
            .StopPlaying();

    /// <summary>The last boss wave of district 1 with its boss on the battlefield; then the bot leaves.</summary>
    public static GameBench LargestBossWave() =>
        new GameBench()
            .PlayUntil(g => Waves(g) is { } w && w.currentWave == w.wavesAmount && w.wavesAmount > 0 && w.BossAlive && w.enemies.Count >= 5, 4 * 3600, "district 1's last boss wave")
            .StopPlaying();

    private static Enemies? Waves(GameBench game) => game.Bot.WaveController;
}

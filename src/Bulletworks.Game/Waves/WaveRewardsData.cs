namespace Bulletworks.Game.Waves;

/// <summary>
/// What the rewards window shows: the waves completed so far (<c>currentWave</c> − 1), all waves of the
/// district, and the controller's own list of waves waiting for collection (live, not a copy).
/// </summary>
public readonly record struct WaveRewardsData(int completedWaves, int allWaves, List<int> wavesRewardsToCollect);

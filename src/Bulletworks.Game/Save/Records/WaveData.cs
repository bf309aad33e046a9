namespace Bulletworks.Game.Save.Records;

/// <summary>Where the player stands in the districts and waves, and the wave rewards still to collect.</summary>
public sealed class WaveData() : SaveData(Storable.StorableType.ENEMIES)
{
    /// <summary>Id of the district being played; null when the file had none.</summary>
    public string? currentDistrict;

    public int currentWave;

    /// <summary>Enemies of the current wave still to come, counting those alive at save time, less one for a live boss.</summary>
    public int enemiesToSpawn;

    /// <summary>A boss is owed: alive at save time (or due and not yet spawned).</summary>
    public bool spawnBoss;

    /// <summary>Wave numbers whose rewards wait to be collected.</summary>
    public int[]? wavesToCollect;

    /// <summary>Hit points the live regular enemies had lost at save time; the enemies that come again take them back.</summary>
    public double regularDamage;

    /// <summary>Hit points the live boss had lost at save time; the boss that comes again takes them back.</summary>
    public double bossDamage;

    /// <summary>
    /// The wave's enemies alive at save time, the boss among them, each where it stood. They are also counted in
    /// <see cref="enemiesToSpawn"/> and <see cref="spawnBoss"/>, and their lost hit points in the two damages, so a
    /// file without this list (or a reader that skips it) still brings the same wave back from the gate.
    /// </summary>
    public SingleEnemyData?[]? liveEnemies;

    /// <summary>
    /// Seconds of play the current wave had run at save time: in a boss wave, the part of the boss's fight time
    /// already spent, so a restart neither gives the fight its full time again nor takes any away. A file without
    /// it reads 0 (the fight starts over, as before).
    /// </summary>
    public double waveSeconds;

    /// <summary>
    /// What each collected wave of the district paid, one entry per reward worth something, so the rewards list
    /// shows it on the wave's row after a restart too. A file without it reads as nothing known (the rows show
    /// only that the wave is done).
    /// </summary>
    public SinglePaidRewardData?[]? paidRewards;
}

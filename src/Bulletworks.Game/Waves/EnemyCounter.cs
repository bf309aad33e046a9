namespace Bulletworks.Game.Waves;

/// <summary>Numbers the enemy units of one running game for their entity names ("Enemy1", "Enemy2", ...), across scene reloads.</summary>
public sealed class EnemyCounter
{
    /// <summary>The number the next unit set up gets; starts at 1.</summary>
    public int enemiesCounter = 1;
}

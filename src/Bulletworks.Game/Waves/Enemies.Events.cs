using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Waves;

public sealed partial class Enemies
{
    /// <summary>Raised for every enemy that falls, after its gold is paid.</summary>
    public readonly SafeEvent<EnemyFall> enemyFell = new();

    /// <summary>Raised when a wave's boss takes the field.</summary>
    public readonly SafeEvent bossArrived = new();

    /// <summary>Raised with the number of every wave that is won.</summary>
    public readonly SafeEvent<int> waveCleared = new();

    /// <summary>Raised when a district ends in a prestige, before the game saves and starts the next district.</summary>
    public readonly SafeEvent prestiged = new();
}

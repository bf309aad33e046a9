using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Waves;

/// <summary>An enemy that fell: a regular wave enemy, the wave's boss or a shop boss, and the gold it paid.</summary>
public readonly record struct EnemyFall(Entity Enemy, EnemyKind Kind, double Gold);

public enum EnemyKind
{
    Regular,
    WaveBoss,
    ShopBoss,
}

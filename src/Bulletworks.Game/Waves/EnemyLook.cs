namespace Bulletworks.Game.Waves;

/// <summary>Which kind of enemy a template builds: a regular wave enemy, a wave boss or a shop boss.</summary>
public enum EnemyLook
{
    Regular,
    Boss,
    ShopBoss,
}

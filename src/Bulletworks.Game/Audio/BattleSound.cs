/*
 * Selects an effect; the player keeps one clip and voice limit per value.
 */
namespace Bulletworks.Game.Audio;

/// <summary>The effects the battle plays.</summary>
public enum BattleSound
{
    SoldierShot,
    CannonShot,
    Hit,
    KillGold,
    BossArrival,
    BossDefeat,
    WaveCleared,
    Purchase,
    Refused,
    RewardCard,
    ShopOpen,
    ButtonPress,
}

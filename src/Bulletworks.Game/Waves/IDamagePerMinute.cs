namespace Bulletworks.Game.Waves;

/// <summary>
/// The army's damage per minute as the wave controller and the reward drawer read it: it speeds up the spawn
/// clock when the army outguns the wave, prices the idle rewards and the shop boss's health, and is reset by
/// the prestige. The damage-per-minute meter on the game entity provides it; without one it reads as 0.
/// </summary>
public interface IDamagePerMinute
{
    double currentDPM { get; }

    /// <summary>Resets the meter at the end of a district.</summary>
    void Prestige();
}

namespace Bulletworks.Game.Autoplay;

/// <summary>
/// The game's figures as a player sees them now: the wave in progress and the district's waves, the district id,
/// the army's damage per minute, every currency held and the bullets per minute each bullet's factory supplies.
/// </summary>
public sealed record AutoplayFigures(
    int Wave,
    int Waves,
    string District,
    double Dpm,
    IReadOnlyDictionary<string, double> Currencies,
    IReadOnlyDictionary<string, double> BulletsPerMinute)
{
    public double Gold => Currencies.TryGetValue("gold", out var gold) ? gold : 0;
}

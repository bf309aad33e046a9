namespace Bulletworks.Game.Autoplay;

/// <summary>
/// The state of a run at one moment: simulated seconds since the autoplayer started, the district's position in
/// the play order (1 for the first district of the table, counting on across prestiges), the wave, gold held, the
/// army's damage per minute and the enemies killed so far.
/// </summary>
public readonly record struct AutoplaySample(double Seconds, int District, int Wave, double Gold, double Dpm, long Kills);

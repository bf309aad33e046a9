/*
 * Spend changes nothing, BulletsPerMinute returns a fresh empty dictionary, and CurrentDpm falls
 * back to 0.
 */
namespace Bulletworks.Game.Shell.Autoplay;

public sealed partial class Autoplayer
{
    private void Spend(double now)
    {
    }

    private IReadOnlyDictionary<string, double> BulletsPerMinute() => new Dictionary<string, double>(StringComparer.Ordinal);

    private double CurrentDpm() => enemies?.dpm?.currentDPM ?? 0;
}

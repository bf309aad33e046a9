namespace Emporo.Upgrades;

/// <summary>The statistics counter upgrades feed; optional — without one, profiles that ask for statistics log an error.</summary>
public interface IUpgradeStatCounter
{
    void Increase_Stat(UpgradeProfile.StatType stat, double Amount);
}

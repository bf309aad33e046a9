namespace Emporo.Businesses;

/// <summary>The statistics counter businesses feed; optional — without one, profiles that ask for statistics log an error.</summary>
public interface IStatCounter
{
    void Increase_Stat(BusinessProfile.StatType stat, double Amount);
}

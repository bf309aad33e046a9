namespace Emporo.Businesses;

/// <summary>
/// An upgrade (a manager or a boost) as the businesses and the game manager see it: which business it is
/// made for and works on, its icon and level, and its saving. The upgrades implement it.
/// </summary>
public interface IBusinessUpgrade
{
    /// <summary>The business it works on; set when a business links the upgrades made for its profile.</summary>
    BusinessModule? Business { get; set; }

    /// <summary>The profile of the business it is made for (null without a profile).</summary>
    BusinessProfile? ForBusiness { get; }

    string? Icon { get; }

    /// <summary>Its current level (0 without a profile).</summary>
    int Level { get; }

    /// <summary>Whether it collects for its business on its own (a manager that keeps working while the game is closed).</summary>
    bool CanAutoCollect { get; }

    void Save();

    void LevelUpSave();

    void ResetEverything();
}

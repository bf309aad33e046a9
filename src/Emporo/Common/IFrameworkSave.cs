namespace Emporo.Common;

/// <summary>
/// Framework state kept outside the game manager (statistics, achievements, options): the game manager
/// saves it with everything else and resets it with a full reset, for every component in the scene that
/// implements this.
/// </summary>
public interface IFrameworkSave
{
    void Save();

    void ResetEverything();
}

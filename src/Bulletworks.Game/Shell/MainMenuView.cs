namespace Bulletworks.Game.Shell;

/// <summary>The views of the main screen.</summary>
public enum MainMenuView
{
    Arena,
    Factories,
    Factory,
    Soldiers,
    Soldier,
    Cannon,
}

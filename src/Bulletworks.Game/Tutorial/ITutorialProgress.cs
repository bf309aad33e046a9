namespace Bulletworks.Game.Tutorial;

/// <summary>
/// What other parts of the game need to know of the tutorial: whether the player has finished it. Idle earnings
/// count only after it. The main scene's tutorial component provides it; without one the tutorial counts as
/// completed.
/// </summary>
public interface ITutorialProgress
{
    bool IsTutorialCompleted { get; }
}

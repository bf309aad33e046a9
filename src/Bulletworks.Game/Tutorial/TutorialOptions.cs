namespace Bulletworks.Game.Tutorial;

/// <summary>
/// How a host runs the tutorial: a service a tool or a test puts into the host before the main scene loads.
/// Without it the tutorial runs as the scene sets it (on, for a new player).
/// </summary>
public sealed class TutorialOptions
{
    public bool Enabled { get; init; } = true;
}

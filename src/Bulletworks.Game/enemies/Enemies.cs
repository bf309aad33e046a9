using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Waves;

/// <summary>The wave controller: which enemies walk onto the battlefield, how strong they are and when.</summary>
public sealed class Enemies : Component
{
    /// <summary>Number of the wave in progress, counted from 1 within the district.</summary>
    public int currentWave;

    /// <summary>Id of the current district.</summary>
    public string districtId = string.Empty;

    /// <summary>Every live enemy on the battlefield, in spawn order; the aiming code picks its targets from it.</summary>
    public List<Entity> enemies { get; set; } = [];

    /// <summary>Refreshes the wave part of the top panel; called after every shot batch.</summary>
    public void UpdateProgressBar()
    {
    }
}

using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Waves;

/// <summary>The wave controller: which enemies walk onto the battlefield, how strong they are and when.</summary>
public sealed class Enemies : Component
{
    /// <summary>Number of the wave in progress, counted from 1 within the district.</summary>
    public int currentWave;

    /// <summary>Id of the current district.</summary>
    public string districtId = string.Empty;
}

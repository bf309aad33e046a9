namespace Bulletworks.Game.Audio;

/// <summary>
/// Whether the game makes sound. A window's host does; a headless host (the simulator, a test) does not, so it
/// neither builds the sound player nor pays anything for it, unless its services hold these options switched on.
/// </summary>
public sealed class SoundOptions
{
    public bool Enabled { get; init; }
}

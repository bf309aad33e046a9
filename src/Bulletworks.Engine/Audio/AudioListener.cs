namespace Bulletworks.Engine.Audio;

/// <summary>
/// What the player hears overall: a master volume from 0 to 1 and a pause switch. While paused no source
/// advances and the desktop holds every sound where it is.
/// </summary>
public sealed class AudioListener
{
    private float volume = 1f;

    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Paused { get; set; }
}

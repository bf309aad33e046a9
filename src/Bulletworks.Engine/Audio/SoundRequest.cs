namespace Bulletworks.Engine.Audio;

public enum SoundRequestKind
{
    /// <summary>Start the source's clip from the beginning (replacing its previous clip voice).</summary>
    Play,

    /// <summary>Start a clip that plays to its end alongside whatever else the source plays.</summary>
    PlayOneShot,

    /// <summary>Stop every voice of the source.</summary>
    Stop,

    /// <summary>Hold every voice of the source where it is.</summary>
    Pause,

    /// <summary>Continue the voices held by <see cref="Pause"/>.</summary>
    Resume,
}

/// <summary>
/// One instruction for the desktop's audio device. The voice's loudness is read live while it sounds:
/// <see cref="AudioSource.MixVolume"/> (or the gain of <see cref="Group"/> for a clip without a source) times
/// <see cref="VolumeScale"/>, so mixer changes reach sounds that are already playing.
/// </summary>
public readonly record struct SoundRequest(
    SoundRequestKind Kind,
    AudioSource? Source,
    AudioClip? Clip,
    float VolumeScale,
    float Pitch,
    bool Loop,
    AudioMixerGroup? Group);

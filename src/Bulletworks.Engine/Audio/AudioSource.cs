using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Audio;

/// <summary>
/// Plays clips at its entity. The engine keeps the playback state and time (advancing with unscaled frame
/// time × pitch, held while paused or while the listener is paused); every change becomes a
/// <see cref="SoundRequest"/> for the desktop.
///
/// <see cref="Play"/> starts the clip from the beginning, except that a paused source resumes where it was;
/// <see cref="Stop"/> ends the clip and every one-shot; assigning a different <see cref="Clip"/> stops the
/// source. A source that is disabled or inactive does not play (a warning says why), and stops when it is
/// disabled. <see cref="PlayOnAwake"/> starts the clip each time the source becomes enabled.
/// </summary>
public sealed partial class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool playing;
    private bool paused;
    private float oneShotRemaining;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip)
            {
                return;
            }

            if (playing || paused)
            {
                StopClip();
            }

            clip = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = AudioSystem.ClampVolume(value);
    }

    /// <summary>Playback speed, 0 to 3 (1 is normal); NaN is read as 1.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
    }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>Silences the source without stopping it (time runs on).</summary>
    public bool Mute { get; set; }

    /// <summary>The mixer group the source plays through; null for the host mixer's master group.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>True while the clip plays (not paused) or a one-shot is still sounding.</summary>
    public bool IsPlaying => (playing && !paused) || (oneShotRemaining > 0 && !paused);

    public bool IsPaused => paused;

    /// <summary>True while the clip itself plays (not paused); one-shots do not count.</summary>
    public bool IsPlayingClip => playing && !paused;

    /// <summary>Seconds into the clip (0 when stopped). Named apart from <see cref="Component.Time"/>, the frame clock.</summary>
    public float PlaybackTime { get; private set; }

    /// <summary>What the desktop multiplies a voice of this source by: volume, mute and the group's gain.</summary>
    public float MixVolume => Mute ? 0f : volume * Host.Audio.GainOf(OutputAudioMixerGroup);

    protected override void OnEnable()
    {
        if (PlayOnAwake && clip != null)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (Host.Audio.Listener.Paused || paused)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        if (oneShotRemaining > 0)
        {
            oneShotRemaining = Math.Max(0f, oneShotRemaining - dt);
        }

        if (!playing || clip == null)
        {
            return;
        }

        PlaybackTime += dt * pitch;
        if (PlaybackTime >= clip.Length)
        {
            if (Loop)
            {
                PlaybackTime %= clip.Length;
            }
            else
            {
                // The desktop's voice ends by itself at the same point; no request is needed.
                playing = false;
                PlaybackTime = 0f;
            }
        }
    }
}

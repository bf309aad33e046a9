/*
 * Changes the playback state and queues a matching SoundRequest on Host.Audio for the desktop to
 * act on. Play and PlayOneShot must pass CanPlay before touching any state, while Stop, Pause and
 * UnPause return early when there is nothing to change, so they queue no redundant request. One
 * paused flag holds the clip and the one-shots together.
 */
namespace Bulletworks.Engine.Audio;

public sealed partial class AudioSource
{
    /// <summary>Starts the clip from the beginning; resumes instead when paused.</summary>
    public void Play()
    {
        if (!CanPlay(clip, nameof(Play)))
        {
            return;
        }

        if (paused)
        {
            UnPause();
            // A source paused with only a one-shot sounding has no clip to resume, so it falls
            // through and starts the clip from 0, queuing Resume and then Play.
            if (playing)
            {
                return;
            }
        }

        playing = true;
        PlaybackTime = 0f;
        Host.Audio.Enqueue(new SoundRequest(SoundRequestKind.Play, this, clip, 1f, pitch, Loop, OutputAudioMixerGroup));
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever the source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!CanPlay(oneShot, nameof(PlayOneShot)))
        {
            return;
        }

        // Overlapping one-shots share one countdown that keeps the longest: a 2 s clip at pitch
        // 0.5 needs 4 s. The 0.01 floor prevents division by zero at pitch 0.
        oneShotRemaining = Math.Max(oneShotRemaining, oneShot!.Length / Math.Max(pitch, 0.01f));
        Host.Audio.Enqueue(new SoundRequest(SoundRequestKind.PlayOneShot, this, oneShot, AudioSystem.ClampVolume(volumeScale), pitch, false, OutputAudioMixerGroup));
    }

    /// <summary>Stops the clip and every one-shot; the time returns to 0.</summary>
    public void Stop()
    {
        if (!playing && !paused && oneShotRemaining <= 0)
        {
            return;
        }

        StopClip();
    }

    /// <summary>Holds the clip and one-shots where they are; <see cref="UnPause"/> or <see cref="Play"/> continue.</summary>
    public void Pause()
    {
        if (paused || !IsPlaying)
        {
            return;
        }

        paused = true;
        Host.Audio.Enqueue(new SoundRequest(SoundRequestKind.Pause, this, clip, 1f, pitch, Loop, OutputAudioMixerGroup));
    }

    public void UnPause()
    {
        if (!paused)
        {
            return;
        }

        paused = false;
        Host.Audio.Enqueue(new SoundRequest(SoundRequestKind.Resume, this, clip, 1f, pitch, Loop, OutputAudioMixerGroup));
    }

    /// <summary>
    /// The Clip setter calls this before swapping the field, so the Stop request still carries the
    /// old clip.
    /// </summary>
    private void StopClip()
    {
        playing = false;
        paused = false;
        oneShotRemaining = 0f;
        PlaybackTime = 0f;
        Host.Audio.Enqueue(new SoundRequest(SoundRequestKind.Stop, this, clip, 1f, pitch, Loop, OutputAudioMixerGroup));
    }

    /// <summary>
    /// A true result guarantees a non-null clip, which PlayOneShot depends on when it reads the
    /// length.
    /// </summary>
    private bool CanPlay(AudioClip? what, string operation)
    {
        if (what == null)
        {
            Log.Warning($"AudioSource on '{Name}': {operation} without a clip does nothing.");
            return false;
        }

        if (!IsActiveAndEnabled)
        {
            Log.Warning($"AudioSource on '{Name}': cannot {operation} '{what.Name}' while the source is disabled or inactive.");
            return false;
        }

        return true;
    }
}

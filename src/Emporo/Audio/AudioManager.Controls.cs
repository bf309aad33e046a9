using Bulletworks.Engine.Audio;
using Bulletworks.Engine.Hosting;
using Emporo.Common;

namespace Emporo.Audio;

public partial class AudioManager
{
    /// <summary>Plays one uniformly drawn clip of <paramref name="clips"/> on the audio manager's effect sources.</summary>
    public static void PlayOne(GameHost host, IReadOnlyList<AudioClip>? clips, float volume = 0.75f)
    {
        if (Chance.Pick(host, clips) is { } clip)
        {
            GetInstance(host)?.PlayEffect(clip, volume, false);
        }
    }

    /// <summary>The play/pause button: pauses a playing track; otherwise starts the current (or, shuffling, a drawn) track from its beginning.</summary>
    public virtual void Play()
    {
        IsStopped = false;
        if (MusicSource is not { } source || Tracks.Length == 0)
        {
            return;
        }

        if (source.IsPlayingClip)
        {
            source.Pause();
            ShowPlayButton(PlayButtonSprite);
            return;
        }

        if (IsRandom)
        {
            CurrentTrack = Draw();
        }

        StartTrack(source);
    }

    public virtual void Stop()
    {
        if (IsStopped)
        {
            return;
        }

        if (MusicSource is { } source)
        {
            if (source.IsPlayingClip)
            {
                ShowPlayButton(PlayButtonSprite);
            }

            source.Stop();
        }

        // The bar stops following a stopped track; it reads the start, where the track plays from next.
        PlayingSlider?.SetValueWithoutNotify(0f);
        IsStopped = true;
    }

    public virtual void Next() => Step(+1);

    public virtual void Prev() => Step(-1);

    /// <summary>The shuffle button.</summary>
    public virtual void Random()
    {
        IsRandom = !IsRandom;
        if (RandomButtonImage != null)
        {
            RandomButtonImage.Color = IsRandom ? RandomColourOn : RandomColourOff;
        }
    }

    private void Step(int by)
    {
        IsStopped = false;
        if (Tracks.Length == 0 || MusicSource is not { } source)
        {
            return;
        }

        CurrentTrack = IsRandom ? Draw() : (((Math.Clamp(CurrentTrack, 0, Tracks.Length - 1) + by) % Tracks.Length) + Tracks.Length) % Tracks.Length;
        StartTrack(source);
    }

    private void StartTrack(Bulletworks.Engine.Audio.AudioSource source)
    {
        CurrentTrack = Math.Clamp(CurrentTrack, 0, Tracks.Length - 1);
        source.Stop();
        source.Clip = Tracks[CurrentTrack];
        source.Play();
        ShowPlayButton(PauseButtonSprite);
    }

    private void ShowPlayButton(string? sprite)
    {
        if (PlayButtonImage != null && sprite != null)
        {
            PlayButtonImage.Sprite = sprite;
        }
    }
}

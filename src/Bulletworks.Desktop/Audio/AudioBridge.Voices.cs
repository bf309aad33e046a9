/*
 * Runs the playing sounds, each held as a voice that pairs a Raylib alias with the source and clip
 * it came from. Apply starts, stops or holds voices as requests arrive, and UpdateVoices then
 * brings each one in line with its source, the mixer and the listener's pause. Release is the one
 * way out: it returns the alias to the clip cache and the voice object to a spare stack. Loops
 * that may release run backwards, because removal shifts the later indices.
 */
using Bulletworks.Engine.Audio;
using Raylib_cs;

namespace Bulletworks.Desktop.Audio;

internal sealed partial class AudioBridge
{
    /// <summary>More simultaneous sounds than this are dropped (a burst of a hundred shots would only be noise).</summary>
    private const int MaxVoices = 48;

    private readonly List<Voice> voices = [];
    private readonly Stack<Voice> spareVoices = new();

    private void StartVoice(in SoundRequest request, bool clipVoice)
    {
        // The alias is acquired last, so a request dropped for want of a clip or a free voice
        // never takes one.
        if (request.Clip == null || voices.Count >= MaxVoices || AcquireAlias(request.Clip) is not { } alias)
        {
            return;
        }

        var voice = spareVoices.Count > 0 ? spareVoices.Pop() : new Voice();
        voice.Source = request.Source;
        voice.Clip = request.Clip;
        voice.Sound = alias;
        voice.ClipVoice = clipVoice;
        voice.VolumeScale = request.VolumeScale;
        voice.Group = request.Group;
        // Voice objects are reused, so flags left from the previous sound have to be cleared.
        voice.PausedBySource = false;
        voice.Held = false;
        // LiveVolume reads the source, group and scale, so those are set before this.
        voice.Volume = LiveVolume(voice);
        voice.Pitch = request.Pitch;
        Raylib.SetSoundVolume(alias, voice.Volume);
        Raylib.SetSoundPitch(alias, Math.Max(0.01f, voice.Pitch));
        Raylib.PlaySound(alias);
        voices.Add(voice);
    }

    /// <summary>
    /// A null source matches nothing, which leaves voices without a source alone. With
    /// clipVoiceOnly, the source's one-shots play on.
    /// </summary>
    private void StopVoices(AudioSource? source, bool clipVoiceOnly)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Source == source && source != null && (!clipVoiceOnly || v.ClipVoice))
            {
                Release(i);
            }
        }
    }

    /// <summary>
    /// Only marks the voices; UpdateVoices does the actual pausing later in the same frame, after
    /// the requests are drained.
    /// </summary>
    private void HoldVoices(AudioSource? source, bool held)
    {
        foreach (var v in voices)
        {
            if (v.Source == source && source != null)
            {
                v.PausedBySource = held;
            }
        }
    }

    private void UpdateVoices()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Source is { IsDestroyed: true })
            {
                Release(i);
                continue;
            }

            // Either pause is enough to hold a voice, and it resumes only when both are gone: if
            // the listener resumes while the source is still paused, hold stays true and nothing
            // changes.
            var hold = v.PausedBySource || listenerPaused;
            if (hold != v.Held)
            {
                v.Held = hold;
                if (hold)
                {
                    Raylib.PauseSound(v.Sound);
                }
                else
                {
                    Raylib.ResumeSound(v.Sound);
                }
            }

            // A paused sound does not count as playing in Raylib, so going on would restart or
            // release a voice that is merely held.
            if (hold)
            {
                continue;
            }

            // The engine owns a source's playback: its clip voice runs exactly while the source plays the clip,
            // restarting a shorter synthesised sound and cutting one that outlasts the clip's length.
            var sounding = Raylib.IsSoundPlaying(v.Sound);
            if (v.ClipVoice && v.Source != null)
            {
                if (!v.Source.IsPlayingClip)
                {
                    Release(i);
                    continue;
                }

                if (!sounding)
                {
                    Raylib.PlaySound(v.Sound);
                }
            }
            else if (!sounding)
            {
                Release(i);
                continue;
            }

            SyncLevels(v);
        }
    }

    /// <summary>
    /// Raylib is called only on a change. The unclamped pitch is what gets stored, because storing
    /// the 0.01 floor would make a lower source pitch look changed every frame. A voice without a
    /// source keeps its requested pitch.
    /// </summary>
    private void SyncLevels(Voice v)
    {
        var volume = LiveVolume(v);
        if (volume != v.Volume)
        {
            v.Volume = volume;
            Raylib.SetSoundVolume(v.Sound, volume);
        }

        if (v.Source != null && v.Source.Pitch != v.Pitch)
        {
            v.Pitch = v.Source.Pitch;
            Raylib.SetSoundPitch(v.Sound, Math.Max(0.01f, v.Pitch));
        }
    }

    /// <summary>
    /// The source's own mix volume takes precedence, and the group's gain serves voices without a
    /// source. A mix of 0.8 with a scale of 1.5 gives 1.2, which is cut to 1.
    /// </summary>
    private float LiveVolume(Voice v) =>
        Math.Clamp((v.Source?.MixVolume ?? Host.Audio.GainOf(v.Group)) * v.VolumeScale, 0f, 1f);

    private void Release(int index)
    {
        var v = voices[index];
        voices.RemoveAt(index);
        // Stopped before it is handed back, since the next voice may take this same alias.
        Raylib.StopSound(v.Sound);
        ReturnAlias(v.Clip!, v.Sound);
        // Cleared so that a spare voice does not keep the source, clip or group alive.
        v.Source = null;
        v.Clip = null;
        v.Group = null;
        spareVoices.Push(v);
    }

    /// <summary>
    /// Dispose calls this before UnloadClips, so that every alias is back in its clip's spare stack
    /// and gets unloaded.
    /// </summary>
    private void ReleaseAllVoices()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            Release(i);
        }
    }

    private sealed class Voice
    {
        public AudioSource? Source;
        public AudioClip? Clip;
        public Sound Sound;
        /// <summary>
        /// True for a Play request, false for a one-shot. Play first stops the source's earlier
        /// clip voice, so a source has at most one.
        /// </summary>
        public bool ClipVoice;
        public float VolumeScale;
        public AudioMixerGroup? Group;
        public bool PausedBySource;
        public bool Held;
        public float Volume;
        public float Pitch;
    }
}

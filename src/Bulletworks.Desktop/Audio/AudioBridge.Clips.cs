/*
 * Loads the sound behind each audio clip once and lends out Raylib aliases of it, one for each
 * playing voice. StartVoice takes an alias through AcquireAlias, and Release hands it back through
 * ReturnAlias, which keeps it for reuse. The cache is keyed by clip path, so clips with equal
 * paths share whichever sound was loaded first. UnloadClips frees only the aliases that have been
 * handed back, so the voices must be released before it runs.
 */
using Bulletworks.Engine.Audio;
using Raylib_cs;

namespace Bulletworks.Desktop.Audio;

internal sealed partial class AudioBridge
{
    /// <summary>
    /// Tried in this order, so a .wav wins over an .ogg of the same name.
    /// </summary>
    private static readonly string[] Extensions = [".wav", ".ogg", ".mp3", ".flac"];

    // By resource path; null marks a clip that could neither be loaded nor made (reported once, then silent).
    private readonly Dictionary<string, LoadedClip?> clips = new(StringComparer.Ordinal);
    /// <summary>
    /// Keys already warned about: clip paths, and "update" for playback faults. A later message
    /// under the same key is dropped, even if its text differs.
    /// </summary>
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    private Sound? AcquireAlias(AudioClip clip)
    {
        if (!clips.TryGetValue(clip.Path, out var loaded))
        {
            loaded = LoadClip(clip);
            // A null result is stored too, so a clip that failed is not tried again each time it
            // is played.
            clips[clip.Path] = loaded;
        }

        if (loaded == null)
        {
            return null;
        }

        // One alias per simultaneous voice: aliases share the samples but each plays on its own.
        return loaded.Spare.Count > 0 ? loaded.Spare.Pop() : Raylib.LoadSoundAlias(loaded.Sound);
    }

    private void ReturnAlias(AudioClip clip, Sound alias)
    {
        if (clips.TryGetValue(clip.Path, out var loaded) && loaded != null)
        {
            loaded.Spare.Push(alias);
        }
    }

    /// <summary>
    /// A clip with its own samples uses only those. Otherwise a file is tried first, and a missing
    /// or undecodable one falls through to the synthesised sound. Exceptions other than running out
    /// of memory end as a silent clip.
    /// </summary>
    private LoadedClip? LoadClip(AudioClip clip)
    {
        try
        {
            if (clip.Samples != null)
            {
                if (FromSamples(clip.Samples(AudioSynth.DefaultSampleRate)) is { } own)
                {
                    return own;
                }
            }
            else if (FindFile(clip.Path) is { } file)
            {
                var fromFile = Raylib.LoadSound(file);
                if (Raylib.IsSoundValid(fromFile))
                {
                    return new LoadedClip(fromFile);
                }

                ReportOnce(clip.Path, $"Audio: '{file}' could not be decoded; using a made-up sound for '{clip.Name}'.");
            }

            if (clip.Samples == null && FromSamples(AudioSynth.Render(clip)) is { } made)
            {
                return made;
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            ReportOnce(clip.Path, $"Audio: the clip '{clip.Name}' failed to load ({ex.Message}); it stays silent.");
            return null;
        }

        ReportOnce(clip.Path, $"Audio: the clip '{clip.Name}' could not be made; it stays silent.");
        return null;
    }

    private static LoadedClip? FromSamples(short[] samples)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", AudioSynth.EncodeWav(samples));
        var sound = Raylib.LoadSoundFromWave(wave);
        // The sound has its own copy of the samples, so the wave can go at once.
        Raylib.UnloadWave(wave);
        return Raylib.IsSoundValid(sound) ? new LoadedClip(sound) : null;
    }

    /// <summary>Looks for the clip's path under the program's assets/audio folder, with or without a sound extension.</summary>
    private static string? FindFile(string path)
    {
        // Path.Combine drops the root when its last part starts with a slash, hence the trim:
        // "\sfx\shot" becomes "sfx/shot" and is looked up inside the audio folder.
        var relative = path.Replace('\\', '/').TrimStart('/');
        if (relative.Contains("..", StringComparison.Ordinal))
        {
            return null;
        }

        var root = Path.Combine(AppContext.BaseDirectory, "assets", "audio");
        var direct = Path.Combine(root, relative);
        if (Path.HasExtension(relative) && File.Exists(direct))
        {
            return direct;
        }

        // The extension is appended and not substituted, so "shot.v2" is also tried as
        // "shot.v2.wav".
        foreach (var ext in Extensions)
        {
            if (File.Exists(direct + ext))
            {
                return direct + ext;
            }
        }

        return null;
    }

    private void UnloadClips()
    {
        foreach (var loaded in clips.Values)
        {
            if (loaded == null)
            {
                continue;
            }

            // Aliases point at the samples owned by the sound, so they are unloaded before it.
            while (loaded.Spare.Count > 0)
            {
                Raylib.UnloadSoundAlias(loaded.Spare.Pop());
            }

            Raylib.UnloadSound(loaded.Sound);
        }

        clips.Clear();
    }

    private void ReportOnce(string key, string message)
    {
        if (reported.Add(key))
        {
            Host.Log.Warning(message);
        }
    }

    private sealed class LoadedClip(Sound sound)
    {
        public Sound Sound { get; } = sound;

        /// <summary>
        /// Idle aliases only; one in use belongs to its voice until Release.
        /// </summary>
        public Stack<Sound> Spare { get; } = new();
    }
}

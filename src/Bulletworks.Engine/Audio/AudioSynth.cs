namespace Bulletworks.Engine.Audio;

/// <summary>
/// Makes simple sounds from nothing, so a clip whose file is missing is still heard: 16-bit mono samples for
/// the clip's length (at most <see cref="MaxSeconds"/>), and a WAV encoding of them. The family follows
/// words in the clip's path or name ("click", "shot", "coin", "explosion", "music" …), else a soft tone.
/// Output is deterministic: the same clip always sounds the same.
/// </summary>
public static partial class AudioSynth
{
    public const int DefaultSampleRate = 22050;

    /// <summary>Longer clips (music tracks) are synthesised up to this length and loop on the desktop.</summary>
    public const float MaxSeconds = 30f;

    private static readonly (string Word, SynthSound Sound)[] Words =
    [
        ("click", SynthSound.Click), ("button", SynthSound.Click), ("tap", SynthSound.Click),
        ("explo", SynthSound.Explosion), ("boom", SynthSound.Explosion), ("hit", SynthSound.Explosion),
        ("shot", SynthSound.Shot), ("shoot", SynthSound.Shot), ("gun", SynthSound.Shot), ("fire", SynthSound.Shot), ("cannon", SynthSound.Shot),
        ("coin", SynthSound.Coin), ("gold", SynthSound.Coin), ("cash", SynthSound.Coin), ("money", SynthSound.Coin), ("collect", SynthSound.Coin), ("reward", SynthSound.Coin),
        ("music", SynthSound.Music), ("track", SynthSound.Music), ("theme", SynthSound.Music), ("song", SynthSound.Music),
    ];

    public static SynthSound SoundFor(AudioClip clip)
    {
        var text = (clip.Path + " " + clip.Name).ToLowerInvariant();
        foreach (var (word, sound) in Words)
        {
            if (text.Contains(word, StringComparison.Ordinal))
            {
                return sound;
            }
        }

        return SynthSound.Tone;
    }

    /// <summary>Samples for the clip: its family, its length (capped), peak amplitude at most half of full scale.</summary>
    public static short[] Render(AudioClip clip, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8000);
        var seconds = Math.Min(clip.Length, MaxSeconds);
        var samples = new short[Math.Max(1, (int)(seconds * sampleRate))];
        var sound = SoundFor(clip);
        var noise = new Noise(StableHash(clip.Path));
        var lowPass = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)sampleRate;
            var v = sound switch
            {
                SynthSound.Click => Click(t),
                SynthSound.Shot => Shot(t, noise.Next()),
                SynthSound.Coin => Coin(t),
                SynthSound.Explosion => Explosion(t, noise.Next(), ref lowPass),
                SynthSound.Music => Music(t),
                _ => Tone(t, seconds),
            };

            // A short fade at the end keeps a clip cut at its length from ending in a click.
            var tail = seconds - t;
            if (tail < 0.005f)
            {
                v *= tail / 0.005f;
            }

            samples[i] = (short)(Math.Clamp(v, -1f, 1f) * 0.5f * short.MaxValue);
        }

        return samples;
    }

    /// <summary>A complete RIFF/WAVE file (PCM, 16 bits, one channel) holding <paramref name="samples"/>.</summary>
    public static byte[] EncodeWav(short[] samples, int sampleRate = DefaultSampleRate)
    {
        var dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(sampleRate);
        w.Write(sampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in samples)
        {
            w.Write(s);
        }

        w.Flush();
        return bytes;
    }

    private static int StableHash(string text)
    {
        // FNV-1a: string.GetHashCode changes between runs, and the same clip should always sound the same.
        var h = 2166136261u;
        foreach (var c in text)
        {
            h = (h ^ c) * 16777619u;
        }

        return (int)h;
    }

    private struct Noise(int seed)
    {
        private uint state = (uint)seed | 1u;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state / (float)uint.MaxValue * 2f) - 1f;
        }
    }
}

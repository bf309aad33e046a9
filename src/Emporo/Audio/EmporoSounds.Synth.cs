namespace Emporo.Audio;

public static partial class EmporoSounds
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>The tracks' notes, apart so they are ready before any track is made.</summary>
    private static class Patterns
    {
        // One chord root (MIDI) per bar of four beats, and the melody as (beat, length in beats, note); the pattern repeats.
        public static readonly int[] MorningChords = [48, 53, 55, 48, 45, 53, 55, 55];
        public static readonly (float Beat, float Length, int Note)[] MorningMelody =
        [
            (0, 1, 72), (1, 0.5f, 74), (1.5f, 0.5f, 76), (2, 1, 79), (3, 1, 76),
            (4, 1, 77), (5, 1, 76), (6, 1, 74), (7, 1, 72),
            (8, 1.5f, 74), (9.5f, 0.5f, 76), (10, 1, 77), (11, 1, 79),
            (12, 2, 76), (14, 2, 72),
        ];

        public static readonly int[] LoungeChords = [45, 50, 43, 48, 45, 41, 43, 40];
        public static readonly (float Beat, float Length, int Note)[] LoungeMelody =
        [
            (0, 1.5f, 69), (1.5f, 0.5f, 72), (2, 2, 76),
            (4, 1, 74), (5, 1, 72), (6, 2, 71),
            (8, 1.5f, 72), (9.5f, 0.5f, 74), (10, 1, 76), (11, 1, 79),
            (12, 3, 76), (15, 1, 74),
        ];
    }

    private static float Square(float phase) => MathF.Tanh(4f * MathF.Sin(Tau * phase)) * 0.6f;

    private static float Triangle(float phase) => (2f / MathF.PI) * MathF.Asin(MathF.Sin(Tau * phase));

    /// <summary>A track: the melody on the lead voice, the chord root as a bass on every beat, a quiet noise hat on the off-beats.</summary>
    private static short[] RenderTrack(int rate, float bpm, int[] chords, (float Beat, float Length, int Note)[] melody, Func<float, float> lead, int seed)
    {
        var samples = new float[(int)(TrackSeconds * rate)];
        var beat = 60f / bpm;
        var melodyBeats = 16f;
        var noise = (uint)seed | 1u;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var beats = t / beat;
            var bar = (int)(beats / 4) % chords.Length;
            var inBeat = beats - MathF.Floor(beats);

            var root = Frequency(chords[bar] - 12);
            var bass = MathF.Sin(Tau * root * t) * 0.35f * MathF.Exp(-inBeat * 2.5f);

            var loop = beats % melodyBeats;
            var tone = 0f;
            foreach (var (start, length, note) in melody)
            {
                if (loop >= start && loop < start + length)
                {
                    var local = (loop - start) * beat;
                    var end = (start + length - loop) * beat;
                    var envelope = Math.Min(1f, local / 0.01f) * Math.Min(1f, end / 0.04f) * MathF.Exp(-local * 1.8f);
                    tone = lead(Frequency(note) * t) * 0.32f * envelope;
                    break;
                }
            }

            noise ^= noise << 13;
            noise ^= noise >> 17;
            noise ^= noise << 5;
            var offBeat = (beats + 0.5f) - MathF.Floor(beats + 0.5f);
            var hat = ((noise / (float)uint.MaxValue) - 0.5f) * 0.12f * MathF.Exp(-offBeat * beat * 40f);
            samples[i] = bass + tone + hat;
        }

        return ToPcm(samples, rate);
    }

    /// <summary>Bell notes one after another, <paramref name="step"/> seconds apart, each ringing out.</summary>
    private static short[] Chime(int rate, float seconds, int[] notes, float step)
    {
        var samples = new float[Math.Max(1, (int)(seconds * rate))];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var v = 0f;
            for (var n = 0; n < notes.Length; n++)
            {
                var local = t - (n * step);
                if (local < 0)
                {
                    break;
                }

                var f = Frequency(notes[n]);
                var bell = MathF.Sin(Tau * f * local) + (0.3f * MathF.Sin(Tau * f * 2.01f * local));
                v += bell * 0.35f * Math.Min(1f, local / 0.004f) * MathF.Exp(-local * 9f);
            }

            samples[i] = v;
        }

        return ToPcm(samples, rate);
    }

    /// <summary>16-bit samples at most half of full scale, with a short fade at the end so nothing clicks.</summary>
    private static short[] ToPcm(float[] samples, int rate)
    {
        var fade = Math.Max(1, rate / 100);
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var tail = Math.Min(1f, (samples.Length - i) / (float)fade);
            pcm[i] = (short)(Math.Clamp(samples[i] * tail, -1f, 1f) * 0.5f * short.MaxValue);
        }

        return pcm;
    }
}

/*
 * Computes the effects and the battle track as 16-bit samples, from formulas and seeded noise.
 * Render calls one Voice formula per sample, Notes sums a timbre over a list of timed notes, and
 * RenderTrack mixes bass, lead, snare and kick from the riff and root tables. Each path ends in
 * ToPcm, which fades the edges and sets the level. In Render and RenderTrack the samples must be
 * computed in order, because the noise and the filter state carry over from one to the next.
 */
namespace Bulletworks.Game.Audio;

public static partial class BattleSounds
{
    private const float Tau = MathF.PI * 2f;

    // The riff over four bars of eight eighth-notes (MIDI notes, 0 a rest), and one bass root per bar: A minor, F, G, E.
    private static readonly int[] Riff =
    [
        69, 0, 72, 69, 76, 0, 74, 72,
        65, 0, 69, 65, 72, 0, 69, 72,
        67, 0, 71, 67, 74, 0, 71, 74,
        64, 0, 68, 71, 76, 74, 71, 68,
    ];

    /// <summary>
    /// At 0.2 s a step, one pass of the 32 riff steps and four roots lasts 6.4 s, and TrackSeconds
    /// holds four passes, so the loop ends on a bar line. A new tempo or table length needs a
    /// matching TrackSeconds.
    /// </summary>
    private static readonly int[] Roots = [45, 41, 43, 40];

    /// <summary>What a sound is at time t (seconds) given a fresh noise sample; the result is about −1..1.</summary>
    private delegate float Voice(float t, float noise, ref float state);

    private static float SoldierShotAt(float t, float noise, ref float low)
    {
        // A one-pole low-pass: low trails the noise, and what it misses is the hiss that makes the
        // crack.
        low += 0.35f * (noise - low);
        var crack = (noise - low) * MathF.Exp(-t * 60f);
        var body = MathF.Sin(Tau * (420f * MathF.Exp(-t * 25f) + 120f) * t) * MathF.Exp(-t * 40f);
        return (crack * 0.7f) + (body * 0.5f);
    }

    private static float CannonShotAt(float t, float noise, ref float low)
    {
        low += 0.05f * (noise - low);
        var thump = MathF.Sin(Tau * (110f * MathF.Exp(-t * 9f) + 38f) * t) * MathF.Exp(-t * 9f);
        // The slow filter leaves low at roughly a sixth of the noise's strength, hence the gain of
        // 4.
        return (thump * 1.1f) + (low * 4f * MathF.Exp(-t * 7f)) + (noise * 0.4f * MathF.Exp(-t * 45f));
    }

    private static float HitAt(float t, float noise, ref float low)
    {
        low += 0.12f * (noise - low);
        return (low * 3f * MathF.Exp(-t * 28f)) + (MathF.Sin(Tau * 180f * t) * 0.5f * MathF.Exp(-t * 35f));
    }

    private static float BossArrivalAt(float t, float noise, ref float low)
    {
        // A low horn that falls a fourth, over a rumble that swells and dies.
        low += 0.02f * (noise - low);
        var f = 110f - (27.5f * Math.Min(1f, t / 0.9f));
        var horn = MathF.Tanh(2.5f * MathF.Sin(Tau * f * t)) + (0.4f * MathF.Sin(Tau * f * 2f * t));
        var envelope = Math.Min(1f, t / 0.08f) * MathF.Exp(-t * 1.6f);
        // The rumble's half sine peaks at 0.7 s and is back to zero at 1.4 s, the length this clip
        // is rendered with.
        return (horn * 0.45f * envelope) + (low * 5f * MathF.Sin(MathF.PI * Math.Min(1f, t / 1.4f)));
    }

    private static float ButtonAt(float t, float noise, ref float low) =>
        (MathF.Sin(Tau * 1500f * t) * MathF.Exp(-t * 110f)) + (noise * 0.15f * MathF.Exp(-t * 200f));

    private static float Bell(float frequency, float local) =>
        MathF.Sin(Tau * frequency * local) + (0.35f * MathF.Sin(Tau * frequency * 2.76f * local) * MathF.Exp(-local * 12f));

    private static float Brass(float frequency, float local) =>
        MathF.Tanh(2f * MathF.Sin(Tau * frequency * local)) * 0.8f;

    private static float Buzz(float frequency, float local)
    {
        // The remainder runs from 0 up to 1 in each cycle and gives a sawtooth; it relies on local
        // not being negative, which Notes ensures.
        var phase = (frequency * local) % 1f;
        return ((2f * phase) - 1f) * 0.7f;
    }

    private static short[] Render(int rate, float seconds, int seed, Voice voice)
    {
        var samples = new float[Math.Max(1, (int)(seconds * rate))];
        var noise = new Noise(seed);
        var state = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = voice(i / (float)rate, noise.Next(), ref state);
        }

        return ToPcm(samples, rate);
    }

    /// <summary>Notes one after another (start in seconds, MIDI note), each ringing out with <paramref name="decay"/>.</summary>
    private static short[] Notes(int rate, float seconds, (float Start, int Note)[] notes, float decay, Func<float, float, float> timbre)
    {
        var samples = new float[Math.Max(1, (int)(seconds * rate))];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var v = 0f;
            foreach (var (start, note) in notes)
            {
                var local = t - start;
                // Notes must be listed by start time, since the first one still to come ends the
                // sum. With starts 0, 0.12 and 0.24, only the first sounds at 0.1 s.
                if (local < 0)
                {
                    break;
                }

                v += timbre(Frequency(note), local) * 0.4f * Math.Min(1f, local / 0.004f) * MathF.Exp(-local * decay);
            }

            samples[i] = v;
        }

        return ToPcm(samples, rate);
    }

    private static short[] RenderTrack(int rate)
    {
        const float bpm = 150f;
        var eighth = 30f / bpm;
        var samples = new float[(int)(TrackSeconds * rate)];
        var noise = new Noise(31);
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var step = (int)(t / eighth);
            var local = t - (step * eighth);
            var bar = (step / 8) % Roots.Length;

            // Twelve semitones down is an octave: root 45 becomes 33, which is 55 Hz.
            var root = Frequency(Roots[bar] - 12);
            var bass = MathF.Tanh(1.5f * MathF.Sin(Tau * root * t)) * 0.3f * MathF.Exp(-local * 6f);

            var note = Riff[step % Riff.Length];
            var lead = 0f;
            if (note > 0)
            {
                var f = Frequency(note);
                var square = MathF.Tanh(5f * MathF.Sin(Tau * f * t));
                lead = square * 0.16f * Math.Min(1f, local / 0.005f) * MathF.Exp(-local * 5f);
            }

            // Drawn for every sample, snare or not, so the filter is already running when the
            // snare's steps (2 and 6 of each bar) begin.
            var n = noise.Next();
            low += 0.3f * (n - low);
            var snare = step % 4 == 2 ? (n - low) * 0.35f * MathF.Exp(-local * 22f) : 0f;
            var kick = step % 2 == 0 ? MathF.Sin(Tau * (90f * MathF.Exp(-local * 20f) + 40f) * local) * 0.45f * MathF.Exp(-local * 14f) : 0f;
            samples[i] = bass + lead + snare + kick;
        }

        return ToPcm(samples, rate);
    }

    /// <summary>16-bit samples at most half of full scale, with a short fade at both ends so nothing clicks.</summary>
    private static short[] ToPcm(float[] samples, int rate)
    {
        var fade = Math.Max(1, rate / 200);
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // At 44100 Hz the fade is 220 samples, about 5 ms, and the first and last samples are
            // both scaled by 1/220.
            var edge = Math.Min(1f, Math.Min(i + 1, samples.Length - i) / (float)fade);
            // Clamping comes before halving, so a mix that sums to 1.3 is cut to 1 and stored as
            // 16383.
            pcm[i] = (short)(Math.Clamp(samples[i] * edge, -1f, 1f) * 0.5f * short.MaxValue);
        }

        return pcm;
    }

    private struct Noise(int seed)
    {
        /// <summary>
        /// Shifts and xors would keep a zero state at zero forever; setting the lowest bit rules
        /// that out, so seed 102 starts as 103.
        /// </summary>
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

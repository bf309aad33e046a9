namespace Bulletworks.Engine.Audio;

public static partial class AudioSynth
{
    private const float Tau = MathF.PI * 2f;

    // Chord roots of the background loop (A minor, F, C, G), one per bar of four eighth-note arpeggios.
    private static readonly float[][] Chords =
    [
        [220.00f, 261.63f, 329.63f, 440.00f],
        [174.61f, 220.00f, 261.63f, 349.23f],
        [130.81f, 164.81f, 196.00f, 261.63f],
        [196.00f, 246.94f, 293.66f, 392.00f],
    ];

    private static float Click(float t) =>
        (MathF.Sin(Tau * 1800f * t) * MathF.Exp(-t * 90f)) + (MathF.Sin(Tau * 600f * t) * 0.4f * MathF.Exp(-t * 60f));

    private static float Shot(float t, float noise)
    {
        // A noise crack over a falling low thump.
        var thumpFrequency = 160f * MathF.Exp(-t * 12f) + 50f;
        var thump = MathF.Sin(Tau * thumpFrequency * t) * MathF.Exp(-t * 18f);
        return (noise * 0.8f * MathF.Exp(-t * 35f)) + (thump * 0.9f);
    }

    private static float Coin(float t)
    {
        // Two rising notes (B5 then E6), square-ish for a bright chime.
        var (frequency, start) = t < 0.08f ? (987.77f, 0f) : (1318.51f, 0.08f);
        var local = t - start;
        var wave = MathF.Tanh(3f * MathF.Sin(Tau * frequency * t));
        return wave * 0.6f * MathF.Exp(-local * (start == 0f ? 4f : 9f));
    }

    private static float Explosion(float t, float noise, ref float lowPass)
    {
        // One-pole low-pass over noise: a dull rumble that dies away.
        lowPass += 0.08f * (noise - lowPass);
        return lowPass * 3.5f * MathF.Exp(-t * 5f);
    }

    private static float Tone(float t, float length)
    {
        var envelope = Math.Min(1f, t / 0.01f) * Math.Min(1f, Math.Max(0f, length - t) / 0.05f);
        return MathF.Sin(Tau * 440f * t) * 0.6f * envelope;
    }

    private static float Music(float t)
    {
        const float step = 0.25f;
        var stepIndex = (int)(t / step);
        var chord = Chords[(stepIndex / 8) % Chords.Length];
        var note = chord[stepIndex % chord.Length];
        var local = t - (stepIndex * step);
        var envelope = Math.Min(1f, local / 0.01f) * MathF.Exp(-local * 6f);
        var triangle = (2f / MathF.PI) * MathF.Asin(MathF.Sin(Tau * note * t));
        var bass = MathF.Sin(Tau * chord[0] * 0.5f * t) * 0.25f;
        return (triangle * 0.5f * envelope) + bass;
    }
}

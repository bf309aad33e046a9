using Bulletworks.Engine.Audio;

namespace Bulletworks.Game.Audio;

/// <summary>
/// How one effect is played: its clip, its loudness, how many copies of it may sound at once and how far its
/// pitch may wander (a little random pitch keeps a burst of the same shot from sounding like one buzz). The
/// voices are counted by when each started copy ends; a copy asked for while all its voices sound is dropped.
/// </summary>
internal sealed class EffectVoices(AudioClip clip, float volume, int limit, float pitchSpread)
{
    private readonly double[] endsAt = new double[Math.Max(1, limit)];

    public AudioClip Clip { get; } = clip;

    public float Volume { get; } = volume;

    public int Limit => endsAt.Length;

    public float PitchSpread { get; } = pitchSpread;

    /// <summary>Takes a free voice at <paramref name="now"/> for a copy played at <paramref name="pitch"/>; false when every voice still sounds.</summary>
    public bool TryTake(double now, float pitch)
    {
        for (var i = 0; i < endsAt.Length; i++)
        {
            if (endsAt[i] <= now)
            {
                endsAt[i] = now + (Clip.Length / Math.Max(0.01f, pitch));
                return true;
            }
        }

        return false;
    }

    /// <summary>Copies sounding at <paramref name="now"/>.</summary>
    public int Sounding(double now)
    {
        var n = 0;
        foreach (var end in endsAt)
        {
            if (end > now)
            {
                n++;
            }
        }

        return n;
    }
}

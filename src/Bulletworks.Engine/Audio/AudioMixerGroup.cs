namespace Bulletworks.Engine.Audio;

/// <summary>
/// A bus of the mixer: a volume in decibels that applies to every source routed to it and to its child
/// groups. 0 dB is unchanged, −80 dB and below is silent.
/// </summary>
public sealed class AudioMixerGroup
{
    private float volumeDecibels;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>The group this one feeds into; null for the master group.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own volume, kept within −80 to +20 dB.</summary>
    public float VolumeDecibels
    {
        get => volumeDecibels;
        set => volumeDecibels = AudioMixer.ClampDecibels(value);
    }

    /// <summary>Linear gain of this group and all its parents together (0 = silent, 1 = unchanged).</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var g = this; g != null; g = g.Parent)
            {
                gain *= AudioMixer.DecibelsToLinear(g.volumeDecibels);
            }

            return gain;
        }
    }

    public override string ToString() => $"AudioMixerGroup({Name}, {volumeDecibels:0.##} dB)";
}

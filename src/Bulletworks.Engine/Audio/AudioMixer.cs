using Bulletworks.Engine.Diagnostics;

namespace Bulletworks.Engine.Audio;

/// <summary>
/// Named groups (a tree under "Master") and exposed parameters: names that set or read one group's volume in
/// decibels, as an options menu does with "MusicVolume". Any decibel value is accepted: NaN and −∞ (the
/// logarithm of a slider at 0) mean silent, values are kept within <see cref="MinDecibels"/> to
/// <see cref="MaxDecibels"/>.
/// </summary>
public sealed partial class AudioMixer
{
    private readonly Dictionary<string, AudioMixerGroup> groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerGroup> exposed = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);
    private readonly Log? log;

    public AudioMixer(string name = "Mixer", Log? log = null)
    {
        Name = name;
        this.log = log;
        Master = new AudioMixerGroup(this, "Master", null);
        groups.Add(Master.Name, Master);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    public IEnumerable<AudioMixerGroup> Groups => groups.Values;

    public IEnumerable<string> ExposedParameters => exposed.Keys;

    /// <summary>
    /// The mixer every host starts with: groups "Music" and "SFX" under "Master", each volume exposed under
    /// its group name and as "&lt;Group&gt;Volume" ("Music", "MusicVolume", "SFX", "SFXVolume", ...).
    /// </summary>
    public static AudioMixer CreateDefault(Log? log = null)
    {
        var mixer = new AudioMixer("Main", log);
        mixer.AddGroup("Music");
        mixer.AddGroup("SFX");
        foreach (var group in mixer.Groups.ToArray())
        {
            mixer.ExposeVolume(group.Name, group);
            mixer.ExposeVolume(group.Name + "Volume", group);
        }

        return mixer;
    }

    /// <summary>Adds a group under <paramref name="parent"/> (the master group by default); an existing name is returned as is.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (groups.TryGetValue(name, out var existing))
        {
            return existing;
        }

        if (parent != null && parent.Mixer != this)
        {
            throw new ArgumentException($"The group '{parent.Name}' belongs to the mixer '{parent.Mixer.Name}'.", nameof(parent));
        }

        var group = new AudioMixerGroup(this, name, parent ?? Master);
        groups.Add(name, group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name) => groups.GetValueOrDefault(name);

    /// <summary>Makes <paramref name="parameter"/> set and read the volume of <paramref name="group"/>.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(parameter);
        if (group.Mixer != this)
        {
            throw new ArgumentException($"The group '{group.Name}' belongs to the mixer '{group.Mixer.Name}'.", nameof(group));
        }

        exposed[parameter] = group;
    }

    /// <summary>Sets an exposed parameter in decibels; false (logged once per name) when no such parameter exists.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!TryExposed(parameter, out var group))
        {
            return false;
        }

        group.VolumeDecibels = decibels;
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; false and 0 when no such parameter exists.</summary>
    public bool GetFloat(string parameter, out float decibels)
    {
        decibels = 0f;
        if (!TryExposed(parameter, out var group))
        {
            return false;
        }

        decibels = group.VolumeDecibels;
        return true;
    }

    /// <summary>Returns an exposed parameter to 0 dB.</summary>
    public bool ClearFloat(string parameter) => SetFloat(parameter, 0f);

    private bool TryExposed(string parameter, out AudioMixerGroup group)
    {
        if (parameter != null && exposed.TryGetValue(parameter, out group!))
        {
            return true;
        }

        group = null!;
        var shown = parameter ?? "(null)";
        if (reportedUnknown.Add(shown))
        {
            log?.Warning($"AudioMixer '{Name}': no exposed parameter named '{shown}'.");
        }

        return false;
    }
}

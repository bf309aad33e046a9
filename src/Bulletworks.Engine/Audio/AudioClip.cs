namespace Bulletworks.Engine.Audio;

/// <summary>
/// A sound by name: its length in seconds and the resource path the desktop plays it from. The engine
/// only keeps time with the length; the desktop loads the file at <see cref="Path"/> or, when there is none,
/// synthesises a sound that fits the name (<see cref="AudioSynth"/>). A clip made by code carries its own
/// <see cref="Samples"/>, which the desktop plays instead.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, string? path = null, Func<int, short[]>? samples = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!float.IsFinite(length) || length <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"The clip '{name}' needs a length above 0 seconds.");
        }

        Name = name;
        Length = length;
        Path = string.IsNullOrWhiteSpace(path) ? name : path;
        Samples = samples;
    }

    public string Name { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }

    /// <summary>Resource path ("Audio/coin"); the name when none was given.</summary>
    public string Path { get; }

    /// <summary>Makes the clip's 16-bit mono samples at the given sample rate; null for a clip played from a file or made up by name.</summary>
    public Func<int, short[]>? Samples { get; }

    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";
}

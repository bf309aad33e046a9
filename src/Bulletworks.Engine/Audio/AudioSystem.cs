using Bulletworks.Engine.Diagnostics;

namespace Bulletworks.Engine.Audio;

/// <summary>
/// The host's audio model (<c>host.Audio</c>): the listener, the main mixer and the queue of sound requests.
/// Sources and <see cref="PlayClip(AudioClip, float, float, AudioMixerGroup?)"/> append requests; the desktop drains them once per frame with
/// <see cref="TryDequeue"/> and plays them. A headless host has nobody draining, so the queue is a fixed ring
/// that drops its oldest request when full; appending never allocates.
/// </summary>
public sealed class AudioSystem
{
    public const int RequestCapacity = 256;

    private readonly SoundRequest[] ring = new SoundRequest[RequestCapacity];
    private int head;
    private int count;

    public AudioSystem(Log? log = null)
    {
        Mixer = AudioMixer.CreateDefault(log);
    }

    public AudioListener Listener { get; } = new();

    /// <summary>The mixer sources route to; a source without a group plays through its master group.</summary>
    public AudioMixer Mixer { get; }

    public int PendingRequests => count;

    /// <summary>Requests lost because the queue was full (nobody drained it).</summary>
    public long DroppedRequests { get; private set; }

    /// <summary>Plays a clip once, without a source (interface clicks): through <paramref name="group"/> or the master group.</summary>
    public void PlayClip(AudioClip clip, float volume = 1f, AudioMixerGroup? group = null) => PlayClip(clip, volume, 1f, group);

    /// <summary>Plays a clip once, without a source, at <paramref name="pitch"/> (0.01 to 3; 1 is as made).</summary>
    public void PlayClip(AudioClip clip, float volume, float pitch, AudioMixerGroup? group)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var p = float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, 0.01f, 3f);
        Enqueue(new SoundRequest(SoundRequestKind.PlayOneShot, null, clip, ClampVolume(volume), p, false, group ?? Mixer.Master));
    }

    /// <summary>The linear gain of a group, the master group for null.</summary>
    public float GainOf(AudioMixerGroup? group) => (group ?? Mixer.Master).Gain;

    public bool TryDequeue(out SoundRequest request)
    {
        if (count == 0)
        {
            request = default;
            return false;
        }

        request = ring[head];
        ring[head] = default;
        head = (head + 1) % RequestCapacity;
        count--;
        return true;
    }

    /// <summary>Forgets every queued request (a host that has no device).</summary>
    public void ClearRequests()
    {
        while (TryDequeue(out _))
        {
        }
    }

    internal static float ClampVolume(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    internal void Enqueue(in SoundRequest request)
    {
        if (count == RequestCapacity)
        {
            ring[head] = default;
            head = (head + 1) % RequestCapacity;
            count--;
            DroppedRequests++;
        }

        ring[(head + count) % RequestCapacity] = request;
        count++;
    }
}

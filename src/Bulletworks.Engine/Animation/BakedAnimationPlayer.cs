using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Animation;

/// <summary>
/// Plays the named vertex-baked clips of a model, one at a time. Time advances in LateUpdate by frame time ×
/// <see cref="Speed"/>. Every time the current clip reaches its end, <see cref="CycleCompleted"/> is raised with
/// its name: each loop of a looping clip, and once at the end of a non-looping one, which then stops on its
/// last pose and raises <see cref="Finished"/> once. A listener may start another clip; the player goes on
/// with that one. The renderer poses the model from <see cref="CurrentClip"/> and <see cref="NormalizedTime"/>.
/// </summary>
public sealed class BakedAnimationPlayer : Component
{
    private readonly Dictionary<string, BakedClip> clips = new(StringComparer.Ordinal);
    private readonly List<BakedClip> clipOrder = [];
    private BakedClip? clip;
    private bool loop;
    private double clipTime;

    public IReadOnlyList<BakedClip> Clips => clipOrder;

    /// <summary>The number of animations the model has.</summary>
    public int ClipCount => clipOrder.Count;

    /// <summary>Playback speed (negative plays backwards; 0 holds the pose).</summary>
    public float Speed { get; set; } = 1f;

    public bool IsPlaying { get; private set; }

    /// <summary>Name of the clip playing or last played, or null.</summary>
    public string? CurrentClip => clip?.Name;

    public float CurrentClipLength => clip?.Length ?? 0f;

    /// <summary>Whether the current clip loops (its own setting unless <see cref="Play"/> overrode it).</summary>
    public bool IsLooping => clip != null && loop;

    /// <summary>Seconds into the current clip.</summary>
    public float ClipTime => (float)clipTime;

    public float NormalizedTime => clip is { Length: > 0 } c ? ClipTime / c.Length : 0f;

    /// <summary>Raised once, with the clip's name, when a non-looping clip has played to its end.</summary>
    public SafeEvent<string> Finished { get; } = new();

    /// <summary>Raised with the clip's name at the end of every cycle of any clip.</summary>
    public SafeEvent<string> CycleCompleted { get; } = new();

    /// <summary>Adds a clip; one of length 0 ends as soon as it is played, looping or not.</summary>
    public BakedClip AddClip(string name, float length, bool loop = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var added = new BakedClip(name, float.IsFinite(length) ? Math.Max(0, length) : 0f, loop);
        if (!clips.TryAdd(name, added))
        {
            throw new InvalidOperationException($"BakedAnimationPlayer on '{Name}' already has a clip '{name}'.");
        }

        clipOrder.Add(added);
        return added;
    }

    public bool HasClip(string name) => clips.ContainsKey(name);

    public BakedClip? GetClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>
    /// Plays a clip from its start (also the one already playing). <paramref name="speed"/> replaces
    /// <see cref="Speed"/> when given; <paramref name="loop"/> overrides the clip's own setting for this play.
    /// An unknown clip is refused with a warning and the current clip goes on.
    /// </summary>
    public bool Play(string name, float? speed = null, bool? loop = null)
    {
        if (!clips.TryGetValue(name, out var next))
        {
            Log.Warning($"BakedAnimationPlayer on '{Name}': no clip named '{name}'.");
            return false;
        }

        if (speed is { } s)
        {
            Speed = s;
        }

        clip = next;
        this.loop = loop ?? next.Loop;
        clipTime = Speed < 0 ? next.Length : 0;
        IsPlaying = true;
        return true;
    }

    /// <summary>Stops on the current pose; no event is raised.</summary>
    public void Stop() => IsPlaying = false;

    protected override void LateUpdate()
    {
        if (!IsPlaying || clip == null)
        {
            return;
        }

        var playing = clip;
        var length = playing.Length;
        // Frame times summed over many frames fall a hair short of the exact total; the ends allow for it.
        const double tolerance = 1e-6;
        var time = clipTime + ((double)Time.DeltaTime * Speed);
        if (time < length - tolerance && (time > tolerance || Speed >= 0))
        {
            clipTime = time;
            return;
        }

        if (loop && length > 0)
        {
            // Wrap into the clip and report every cycle passed (a long frame may pass several).
            var wraps = Math.Floor((time + (Speed >= 0 ? tolerance : -tolerance)) / length);
            clipTime = Math.Clamp(time - (wraps * length), 0, length);
            var cycles = (int)Math.Min(1000, Math.Abs(wraps));
            for (var i = 0; i < cycles && clip == playing && IsPlaying; i++)
            {
                CycleCompleted.Invoke(playing.Name, Log);
            }

            return;
        }

        clipTime = Speed >= 0 ? length : 0;
        IsPlaying = false;
        CycleCompleted.Invoke(playing.Name, Log);
        Finished.Invoke(playing.Name, Log);
    }
}

namespace Bulletworks.Engine.Animation;

/// <summary>A state of an <see cref="Animator"/>: a named clip of a length in seconds, looping or not, with its transitions.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = [];

    internal AnimatorState(string name, float length, bool loop)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one play at speed 1 (0: the state is over at once).</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The state's own speed factor, multiplied with the animator's.</summary>
    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorTransition AddTransition(string to)
    {
        ArgumentException.ThrowIfNullOrEmpty(to);
        var t = new AnimatorTransition(to);
        transitions.Add(t);
        return t;
    }
}

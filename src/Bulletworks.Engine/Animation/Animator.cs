using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Animation;

/// <summary>
/// An animation controller: named parameters and a small state machine of timed states. Each LateUpdate (after
/// the frame's movement, so this frame's parameter changes count) the current state's normalized time advances
/// by frame time × <see cref="speed"/> × the state's speed / its length, then at most one transition is taken:
/// any-state transitions first, then the current state's, in the order they were added. A taken transition
/// consumes the triggers it tests, restarts the time at 0 and raises <see cref="StateChanged"/> (from, to).
/// The renderer reads <see cref="CurrentStateName"/> and <see cref="StateProgress"/> to pose the model.
/// </summary>
public sealed partial class Animator : Component
{
    // Frame times summed over many frames fall a hair short of the exact total; exit times allow for it.
    private const double TimeTolerance = 1e-6;

    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> stateOrder = [];
    private readonly List<AnimatorTransition> anyState = [];
    private readonly HashSet<string> reportedTypes = new(StringComparer.Ordinal);
    private readonly HashSet<AnimatorTransition> reportedTargets = [];
    private AnimatorState? current;
    private double time;

    /// <summary>Playback speed of every state (0 holds the pose; parameters and transitions still work).</summary>
    public float speed { get; set; } = 1f;

    /// <summary>The state entered first; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyList<AnimatorState> States => stateOrder;

    public string? CurrentStateName => current?.Name;

    /// <summary>Plays of the current state so far (1 = once through; past 1 while looping or holding the end).</summary>
    public float NormalizedTime => (float)time;

    /// <summary>Where in its clip the current state is: 0 to 1, wrapping for a looping state, held at 1 otherwise.</summary>
    public float StateProgress => current == null ? 0f
        : current.Loop ? NormalizedTime - MathF.Floor(NormalizedTime) : Math.Min(1f, NormalizedTime);

    /// <summary>Raised with (previous state or "", new state) whenever the state changes.</summary>
    public SafeEvent<string, string> StateChanged { get; } = new();

    public AnimatorState AddState(string name, float length = 1f, bool loop = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (states.ContainsKey(name))
        {
            throw new InvalidOperationException($"Animator on '{Name}' already has a state '{name}'.");
        }

        var state = new AnimatorState(name, float.IsFinite(length) ? Math.Max(0, length) : 0f, loop);
        states.Add(name, state);
        stateOrder.Add(state);
        return state;
    }

    public AnimatorState? GetState(string name) => states.GetValueOrDefault(name);

    /// <summary>A transition that may be taken from whatever state is current.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        ArgumentException.ThrowIfNullOrEmpty(to);
        var t = new AnimatorTransition(to);
        anyState.Add(t);
        return t;
    }

    public bool IsInState(string name) => current?.Name == name;

    /// <summary>Jumps to a state at a normalized time; false with a warning for an unknown state.</summary>
    public bool Play(string stateName, float normalizedTime = 0f)
    {
        if (!states.TryGetValue(stateName, out var state))
        {
            Log.Warning($"Animator on '{Name}': no state named '{stateName}'.");
            return false;
        }

        Enter(state, float.IsFinite(normalizedTime) ? normalizedTime : 0f);
        return true;
    }

    protected override void LateUpdate()
    {
        if (current == null)
        {
            var first = DefaultState != null ? GetState(DefaultState) : stateOrder.Count > 0 ? stateOrder[0] : null;
            if (first == null)
            {
                return;
            }

            Enter(first, 0f);
        }

        var state = current!;
        var rate = speed * state.Speed;
        time = state.Length > 0 ? time + ((double)Time.DeltaTime * rate / state.Length) : Math.Max(time, 1);
        if (!TryTransitions(anyState, anyState: true))
        {
            TryTransitions(state.Transitions, anyState: false);
        }
    }

    private bool TryTransitions(IReadOnlyList<AnimatorTransition> list, bool anyState)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if ((anyState && !t.CanTransitionToSelf && t.To == current!.Name) || (t.HasExitTime && time < t.ExitTime - TimeTolerance) || !Holds(t))
            {
                continue;
            }

            if (!states.TryGetValue(t.To, out var target))
            {
                if (reportedTargets.Add(t))
                {
                    Log.Warning($"Animator on '{Name}': a transition leads to the unknown state '{t.To}'.");
                }

                continue;
            }

            Consume(t);
            Enter(target, 0f);
            return true;
        }

        return false;
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        var previous = current?.Name ?? string.Empty;
        current = state;
        time = normalizedTime;
        StateChanged.Invoke(previous, state.Name, Log);
    }
}

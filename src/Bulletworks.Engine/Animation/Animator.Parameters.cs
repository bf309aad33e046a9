/*
 * Keeps the animator's named, typed parameters and tests transition conditions against them.
 * Setters and getters go through Param, which refuses a name already held under another type;
 * setters declare a missing name, getters leave it undeclared. Once per LateUpdate, TryTransitions
 * asks Holds about its candidates and calls Consume on the one it takes, before entering the
 * target state, so StateChanged listeners already see the tested triggers cleared.
 */
namespace Bulletworks.Engine.Animation;

public sealed partial class Animator
{
    private readonly Dictionary<string, AnimatorParameter> parameters = new(StringComparer.Ordinal);

    /// <summary>
    /// Declares a parameter. Setting an undeclared parameter declares it with the setter's type; using a
    /// parameter as another type is refused with a warning (once per parameter).
    /// </summary>
    public void AddParameter(string name, AnimatorParameterType type)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // A name that already exists keeps its type and value, and a differing type here is
        // ignored without a warning.
        parameters.TryAdd(name, new AnimatorParameter(type));
    }

    public bool HasParameter(string name) => parameters.ContainsKey(name);

    public void SetFloat(string name, float value)
    {
        if (Param(name, AnimatorParameterType.Float, create: true) is { } p)
        {
            p.Float = value;
        }
    }

    /// <summary>
    /// An undeclared name reads as 0 silently; a name of another type also reads as 0, but through
    /// Param's warning.
    /// </summary>
    public float GetFloat(string name) => Param(name, AnimatorParameterType.Float, create: false)?.Float ?? 0f;

    public void SetInteger(string name, int value)
    {
        if (Param(name, AnimatorParameterType.Int, create: true) is { } p)
        {
            p.Int = value;
        }
    }

    public int GetInteger(string name) => Param(name, AnimatorParameterType.Int, create: false)?.Int ?? 0;

    public void SetBool(string name, bool value)
    {
        if (Param(name, AnimatorParameterType.Bool, create: true) is { } p)
        {
            p.Bool = value;
        }
    }

    public bool GetBool(string name) => Param(name, AnimatorParameterType.Bool, create: false)?.Bool ?? false;

    /// <summary>Sets a trigger; it stays set until a transition testing it is taken or it is reset.</summary>
    public void SetTrigger(string name)
    {
        if (Param(name, AnimatorParameterType.Trigger, create: true) is { } p)
        {
            p.Bool = true;
        }
    }

    public void ResetTrigger(string name)
    {
        if (Param(name, AnimatorParameterType.Trigger, create: true) is { } p)
        {
            p.Bool = false;
        }
    }

    /// <summary>Whether the trigger is set (reading does not consume it).</summary>
    public bool GetTrigger(string name) => Param(name, AnimatorParameterType.Trigger, create: false)?.Bool ?? false;

    private AnimatorParameter? Param(string name, AnimatorParameterType type, bool create)
    {
        if (parameters.TryGetValue(name, out var p))
        {
            if (p.Type == type)
            {
                return p;
            }

            // The set is keyed by name alone, so after one warning further misuse of that
            // parameter is silent, whichever type is asked for.
            if (reportedTypes.Add(name))
            {
                Log.Warning($"Animator on '{Name}': parameter '{name}' is a {p.Type}, not a {type}.");
            }

            return null;
        }

        if (!create)
        {
            return null;
        }

        p = new AnimatorParameter(type);
        parameters.Add(name, p);
        return p;
    }

    /// <summary>
    /// Conditions are joined by AND, so an empty list holds. An undeclared parameter fails its
    /// condition, even for IfNot.
    /// </summary>
    private bool Holds(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            if (!parameters.TryGetValue(c.Parameter, out var p) || !Holds(c, p))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Holds(in AnimatorCondition c, AnimatorParameter p)
    {
        // Bools and triggers never have Float set, so they compare as 0 in the numeric modes. For
        // ints, Equals and NotEqual truncate the threshold while Greater and Less do not: with
        // value 2 and threshold 2.7, Equals holds and so does Less.
        var number = p.Type == AnimatorParameterType.Int ? p.Int : p.Float;
        return c.Mode switch
        {
            AnimatorConditionMode.If => p.Bool,
            AnimatorConditionMode.IfNot => !p.Bool,
            AnimatorConditionMode.Greater => number > c.Threshold,
            AnimatorConditionMode.Less => number < c.Threshold,
            AnimatorConditionMode.Equals => p.Type == AnimatorParameterType.Int ? p.Int == (int)c.Threshold : number == c.Threshold,
            AnimatorConditionMode.NotEqual => p.Type == AnimatorParameterType.Int ? p.Int != (int)c.Threshold : number != c.Threshold,
            _ => false,
        };
    }

    private void Consume(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            // Bool parameters share the same field as triggers; without the type test, taking a
            // transition would also reset the bools it tests.
            if (parameters.TryGetValue(c.Parameter, out var p) && p.Type == AnimatorParameterType.Trigger)
            {
                p.Bool = false;
            }
        }
    }
}

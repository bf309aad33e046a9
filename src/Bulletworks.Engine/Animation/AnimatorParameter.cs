namespace Bulletworks.Engine.Animation;

/// <summary>The value of one named animator parameter (floats, ints and bools share one record).</summary>
internal sealed class AnimatorParameter(AnimatorParameterType type)
{
    public AnimatorParameterType Type { get; } = type;

    public float Float { get; set; }

    public int Int { get; set; }

    /// <summary>The value of a bool, or whether a trigger is set.</summary>
    public bool Bool { get; set; }
}

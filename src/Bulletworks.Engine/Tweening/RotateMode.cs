namespace Bulletworks.Engine.Tweening;

/// <summary>How an Euler-angle rotation tween travels to its end.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end orientation; never more than half a turn about any axis.</summary>
    Fast,

    /// <summary>Interpolates the Euler angles themselves, so (0, 720, 0) turns twice.</summary>
    FastBeyond360,

    /// <summary>Adds the angles about the world axes to the start orientation.</summary>
    WorldAxisAdd,

    /// <summary>Adds the angles about the entity's own axes to the start orientation (a spin in place).</summary>
    LocalAxisAdd,
}

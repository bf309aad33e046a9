namespace Bulletworks.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> apply their vector.</summary>
public enum ForceMode
{
    /// <summary>A force (newtons) acting over the next step: the velocity changes by force / mass × step time.</summary>
    Force,

    /// <summary>An acceleration over the next step, regardless of mass.</summary>
    Acceleration,

    /// <summary>An impulse (newton seconds): the velocity changes by impulse / mass at once.</summary>
    Impulse,

    /// <summary>A change of velocity at once, regardless of mass.</summary>
    VelocityChange,
}

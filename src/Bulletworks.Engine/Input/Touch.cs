using System.Numerics;

namespace Bulletworks.Engine.Input;

/// <summary>Where a touch is in its life during the current frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger (or primary mouse button) went down in this frame.</summary>
    Began,

    /// <summary>Held and moved since the last frame.</summary>
    Moved,

    /// <summary>Held without moving.</summary>
    Stationary,

    /// <summary>Lifted in this frame; the touch is gone in the next one.</summary>
    Ended,

    /// <summary>Taken away by the system (the window lost focus) in this frame.</summary>
    Canceled,
}

/// <summary>One touch in the current frame. Positions are screen pixels, origin top-left, y down.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

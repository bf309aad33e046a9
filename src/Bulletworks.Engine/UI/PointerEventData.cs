using System.Numerics;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>
/// What a pointer event handler learns about the pointer. Positions are screen pixels (top-left origin).
/// The event system reuses one instance per pointer; copy what you need to keep.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>0 primary (left), 1 right, 2 middle.</summary>
    public int Button { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Pointer movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame (y positive upwards).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>True once the press has moved far enough to be a drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Whether moving less than the event system's drag threshold keeps a press from becoming a drag.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The entity that took the current press (null when none, or after a drag took over).</summary>
    public Entity? PointerPress { get; internal set; }

    /// <summary>The entity that receives the current drag.</summary>
    public Entity? PointerDrag { get; internal set; }

    /// <summary>The entity under the pointer that had the last enter event.</summary>
    public Entity? PointerEnter { get; internal set; }

    /// <summary>What is under the pointer now.</summary>
    public RaycastResult PointerCurrentRaycast { get; internal set; }

    /// <summary>What was under the pointer when the press began.</summary>
    public RaycastResult PointerPressRaycast { get; internal set; }

    /// <summary>The 3D hit under the pointer, when the pointer is over the world rather than the UI.</summary>
    public RaycastHit? WorldHit => PointerCurrentRaycast.WorldHit;

    /// <summary>Set by a handler to tell later handlers the event was dealt with.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}

/// <summary>
/// One hit of an event system raycast: a UI graphic (with its canvas), or a collider of the 3D world.
/// </summary>
public readonly record struct RaycastResult(Entity? Entity, Graphic? Graphic, Canvas? Canvas, RaycastHit? WorldHit, Vector2 ScreenPosition)
{
    public bool IsValid => Entity != null;

    public bool IsUI => Graphic != null;
}

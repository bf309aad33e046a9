using System.Numerics;

namespace Bulletworks.Engine.Input;

internal enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Scroll,
    KeyDown,
    KeyUp,
    Text,
    Focus,
}

/// <summary>An injected event waiting for the next frame's <see cref="InputSystem.BeginFrame"/>.</summary>
internal readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, int Button, KeyCode Key, char Character, bool Flag);

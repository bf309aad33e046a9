namespace Bulletworks.Engine.Input;

/// <summary>Pointer, key and axis state for the current frame (placeholder until input lands).</summary>
public sealed class InputSystem
{
    internal void BeginFrame()
    {
    }

    internal void EndFrame()
    {
    }
}

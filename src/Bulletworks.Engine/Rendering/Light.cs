using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Rendering;

/// <summary>A directional light shining along its entity's forward axis, plus the scene's ambient term.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.97f, 0.9f);

    public float Intensity { get; set; } = 1f;

    public Color Ambient { get; set; } = new(0.45f, 0.47f, 0.55f);
}

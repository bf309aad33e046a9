using System.Numerics;

namespace Bulletworks.Engine.Rendering;

/// <summary>
/// Surface of a mesh: a tint, an optional texture by resource path and a texture offset. Colour tiers are
/// shown by moving the offset over a palette texture, so several renderers can share one material and
/// change tier together.
/// </summary>
public sealed class Material
{
    private Color color;
    private Vector2 textureOffset;

    public Material(Color color, string? texture = null)
    {
        this.color = color;
        Texture = texture;
    }

    public string Name { get; set; } = "Material";

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            Version++;
        }
    }

    /// <summary>Resource path of the texture ("Palettes/Tiers"), or null for a plain colour.</summary>
    public string? Texture { get; set; }

    public Vector2 TextureOffset
    {
        get => textureOffset;
        set
        {
            textureOffset = value;
            Version++;
        }
    }

    /// <summary>Emission added regardless of light (muzzle flashes, lamps).</summary>
    public float Emission { get; set; }

    /// <summary>Bumped on every change so the renderer can cache per material.</summary>
    public int Version { get; private set; }

    public void SetTextureOffset(Vector2 offset) => TextureOffset = offset;

    public Material Clone() => new(Color, Texture) { Name = Name, TextureOffset = TextureOffset, Emission = Emission };
}

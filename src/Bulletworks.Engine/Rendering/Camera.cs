using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Rendering;

/// <summary>
/// The view of the 3D world. The renderer uses the enabled camera with the highest <see cref="Depth"/>
/// (the main camera); <see cref="CullingMask"/> selects the layers it draws.
/// </summary>
public sealed partial class Camera : Component
{
    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 50f;

    /// <summary>Half the vertical view height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 10f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 500f;

    public Color ClearColor { get; set; } = new(0.53f, 0.72f, 0.86f);

    public int CullingMask { get; set; } = -1;

    public float Depth { get; set; }

    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The camera that draws the world: enabled, active, highest depth.</summary>
    public static Camera? Main(World world) => world.Host.Cameras.Main;

    protected override void OnEnable() => Host.Cameras.Add(this);

    protected override void OnDisable() => Host.Cameras.Remove(this);
}

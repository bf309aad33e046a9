using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>
/// Keeps an element whole inside its parent: when its rectangle plus <see cref="Margin"/> on each side is larger
/// than the parent's, it is scaled down uniformly until it fits (never up). A window built for a tall portrait
/// canvas then still shows its title and its close button on a short wide one. The scale is set each frame from
/// the current sizes, so resizing the window is followed at once; the element's own layout is unchanged.
/// </summary>
public sealed class FitInParent : Component
{
    /// <summary>Canvas units kept free around the element inside its parent.</summary>
    public float Margin { get; set; } = 20f;

    /// <summary>The scale last applied (1 when the element fits as built).</summary>
    public float Scale { get; private set; } = 1f;

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    /// <summary>Applies the scale for the current sizes.</summary>
    public void Fit()
    {
        if (Entity.GetComponent<RectTransform>() is not { ParentRect: { } parent } rt)
        {
            return;
        }

        var own = rt.Size + new Vector2(2f * Margin);
        var room = parent.Size;
        var scale = own.X > 0 && own.Y > 0 && room.X > 0 && room.Y > 0 ? MathF.Min(1f, MathF.Min(room.X / own.X, room.Y / own.Y)) : 1f;
        if (MathF.Abs(scale - Scale) > 1e-4f || Transform.LocalScale.X != scale)
        {
            Scale = scale;
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}

using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>
/// Clips the element's children to its rectangle, for drawing and for the pointer (the viewport of a
/// scroll view). The clip is the rectangle's bounds on the screen.
/// </summary>
public sealed class RectMask : Component
{
    public RectTransform RectTransform => Entity.GetComponent<RectTransform>() ?? Entity.AddComponent<RectTransform>();

    /// <summary>The clip rectangle on the screen (pixels, x/y = top-left).</summary>
    public Rect ScreenClip => RectTransform.ScreenQuad.Bounds;

    public bool ContainsScreenPoint(Vector2 screen) => ScreenClip.Contains(screen);
}

using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Tutorial;

/// <summary>
/// The tutorial's dimming overlay with a bright hole: sits on the hole's rectangle (the tutorial's Mask) and lays
/// the four shades around it each frame, so everything but the hole is dimmed. The hole jumps to a new centre and
/// grows or shrinks to a new size over <see cref="TransitionSeconds"/>.
/// </summary>
public sealed class TutorialVignette : Component
{
    public const float TransitionSeconds = 0.25f;

    /// <summary>The shades below, above, left and right of the hole (children of the overlay, on its canvas).</summary>
    public readonly List<RectTransform> shades = [];

    public Canvas? canvas;

    private Vector2 fromSize = new(LocalTutorial.OpenHoleSize);
    private Vector2 toSize = new(LocalTutorial.OpenHoleSize);
    private float age = TransitionSeconds;

    public Vector2 HoleCentre => Entity.GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;

    public Vector2 HoleSize => Entity.GetComponent<RectTransform>()?.SizeDelta ?? Vector2.Zero;

    /// <summary>Puts the hole at <paramref name="centre"/> (canvas units) and starts its size toward <paramref name="size"/>.</summary>
    public void MoveHole(Vector2 centre, Vector2 size)
    {
        if (Entity.GetComponent<RectTransform>() is not { } hole)
        {
            return;
        }

        hole.AnchoredPosition = centre;
        if (size != toSize)
        {
            fromSize = hole.SizeDelta;
            toSize = size;
            age = 0f;
        }
    }

    protected override void LateUpdate()
    {
        if (Entity.GetComponent<RectTransform>() is not { } hole || shades.Count < 4)
        {
            return;
        }

        age = Math.Min(TransitionSeconds, age + Time.DeltaTime);
        var t = age / TransitionSeconds;
        hole.SizeDelta = Vector2.Lerp(fromSize, toSize, 1f - ((1f - t) * (1f - t)));

        var screen = canvas?.Size ?? new Vector2(1080f, 1920f);
        var c = hole.AnchoredPosition;
        var half = hole.SizeDelta * 0.5f;
        var left = Math.Clamp(c.X - half.X, 0f, screen.X);
        var right = Math.Clamp(c.X + half.X, 0f, screen.X);
        var bottom = Math.Clamp(c.Y - half.Y, 0f, screen.Y);
        var top = Math.Clamp(c.Y + half.Y, 0f, screen.Y);
        Shade(shades[0], 0f, 0f, screen.X, bottom);
        Shade(shades[1], 0f, top, screen.X, screen.Y);
        Shade(shades[2], 0f, bottom, left, top);
        Shade(shades[3], right, bottom, screen.X, top);
    }

    private static void Shade(RectTransform shade, float x0, float y0, float x1, float y1)
    {
        shade.AnchoredPosition = new Vector2((x0 + x1) * 0.5f, (y0 + y1) * 0.5f);
        shade.SizeDelta = new Vector2(Math.Max(0f, x1 - x0), Math.Max(0f, y1 - y0));
    }
}

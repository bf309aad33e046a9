using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

/// <summary>
/// The one bubble of a screen canvas in which <see cref="HoldTip"/>s explain their terms: a rounded panel with a
/// wrapped text, placed below the term (above it when there is no room below), kept inside the canvas and drawn
/// over everything else. It never catches the pointer, so showing it cannot take the pointer off the term.
/// </summary>
public sealed class TipBubble : Component
{
    /// <summary>Gap between the term and the bubble, and the least room left to the canvas edges, in canvas units.</summary>
    public const float Gap = 16f;

    /// <summary>The widest the bubble grows before its text wraps, in canvas units.</summary>
    public float maxWidth = 720f;

    /// <summary>Room around the text inside the bubble.</summary>
    public float padding = 28f;

    /// <summary>The bubble's panel and its text; set by the builder.</summary>
    public RectTransform? panel;

    public Label? label;

    /// <summary>The tip shown now, or none.</summary>
    public HoldTip? owner { get; private set; }

    public bool IsShown => owner != null && panel != null && panel.Entity.ActiveSelf;

    /// <summary>The text shown now (empty when hidden).</summary>
    public string ShownText => IsShown ? label?.Text ?? string.Empty : string.Empty;

    public void Show(HoldTip tip, string text, RectTransform near)
    {
        if (panel == null || label == null || GetComponent<RectTransform>() is not { } layer)
        {
            return;
        }

        owner = tip;
        Entity.SetAsLastSibling();
        label.Text = text;
        label.Wrap = false;
        var width = Math.Min(maxWidth, label.PreferredWidth);
        label.Wrap = true;
        label.GetComponent<RectTransform>()!.SizeDelta = new Vector2(width, 10f);
        var height = label.PreferredHeight;
        label.GetComponent<RectTransform>()!.SizeDelta = new Vector2(width, height);
        var size = new Vector2(width + (2 * padding), height + (2 * padding));
        panel.SizeDelta = size;
        panel.AnchoredPosition = Place(layer, near, size);
        panel.Entity.SetActive(true);
    }

    /// <summary>Hides the bubble when it shows <paramref name="tip"/> (a tip that left does not hide another's).</summary>
    public void Hide(HoldTip tip)
    {
        if (ReferenceEquals(owner, tip))
        {
            owner = null;
            panel?.Entity.SetActive(false);
        }
    }

    // The bubble's centre in the layer's space: under the term, or over it when it would leave the layer below,
    // and moved sideways to stay inside.
    private static Vector2 Place(RectTransform layer, RectTransform near, Vector2 size)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        near.GetLocalCorners(corners);
        if (!Matrix4x4.Invert(layer.LocalToCanvasMatrix, out var toLayer))
        {
            return Vector2.Zero;
        }

        var toCanvas = near.LocalToCanvasMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(Vector3.Transform(corner, toCanvas), toLayer);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        var area = layer.Rect;
        var below = min.Y - Gap - (size.Y / 2);
        var y = below - (size.Y / 2) >= area.Y + Gap ? below : max.Y + Gap + (size.Y / 2);
        y = Math.Clamp(y, area.Y + Gap + (size.Y / 2), Math.Max(area.Y + Gap + (size.Y / 2), area.Y + area.Height - Gap - (size.Y / 2)));
        var x = (min.X + max.X) / 2;
        x = Math.Clamp(x, area.X + Gap + (size.X / 2), Math.Max(area.X + Gap + (size.X / 2), area.X + area.Width - Gap - (size.X / 2)));

        // The panel is anchored at the layer's centre.
        return new Vector2(x - (area.X + (area.Width / 2)), y - (area.Y + (area.Height / 2)));
    }
}

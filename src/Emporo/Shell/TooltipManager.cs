using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Common;

namespace Emporo.Shell;

/// <summary>
/// The tooltip box: a title, a message and an icon, each shown only when it has something to show. Shown for
/// an element (<see cref="ShowTooltipFor"/>) it stands beside it — above, or below when there is no room
/// above — so it never covers what the pointer is on; shown on its own it follows the pointer at
/// <see cref="Offset"/> (the box stands at pointer − offset, in canvas units). Either way it is kept inside
/// the canvas so a box near the edge is still readable. It lives directly under a screen canvas and hides
/// itself at creation.
/// </summary>
public sealed class TooltipManager : Component
{
    public Label? TitleText;
    public Label? MessageText;
    public Image? IconRoot;

    /// <summary>The picture that stands for "no icon".</summary>
    public string? IconDefault;

    public Vector3 Offset = new(-175f, -50f, 0f);

    /// <summary>Seconds the pointer rests on an element before its box shows.</summary>
    public float HoverDelay = 0.5f;

    /// <summary>Canvas units between the element and its box.</summary>
    public float Margin = 16f;

    private RectTransform? beside;

    /// <summary>The single TooltipManager of <paramref name="host"/>, or null when none is alive.</summary>
    public static TooltipManager? GetInstance(Bulletworks.Engine.Hosting.GameHost host) => HostInstance.Get<TooltipManager>(host);

    public bool IsActive => Entity.ActiveSelf;

    public RectTransform myTransform => Entity.GetComponent<RectTransform>() ?? Entity.AddComponent<RectTransform>();

    /// <summary>Where the box stands now, in canvas units.</summary>
    public Vector2 position() => myTransform.AnchoredPosition;

    /// <summary>Shows the box beside <paramref name="element"/>, never over it.</summary>
    public void ShowTooltipFor(RectTransform element, string? titleText, string? messageText, string? icon)
    {
        ShowTooltip(titleText, messageText, icon);
        beside = element;
        Follow();
    }

    public void ShowTooltip(string? titleText, string? messageText, string? icon)
    {
        beside = null;
        SetText(TitleText, titleText);
        SetText(MessageText, messageText);
        if (IconRoot != null)
        {
            var shown = !string.IsNullOrEmpty(icon) && icon != IconDefault;
            IconRoot.Sprite = shown ? icon : IconDefault;
            IconRoot.Entity.SetActive(shown);
        }

        Entity.SetActive(true);
        Follow();
    }

    public void HideTooltip()
    {
        beside = null;
        Entity.SetActive(false);
    }

    protected override void Awake()
    {
        HostInstance.Claim(this);
        var rt = myTransform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        HideTooltip();
    }

    protected override void OnDestroy() => HostInstance.Release(this);

    protected override void Update() => Follow();

    private static void SetText(Label? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? string.Empty;
            label.Entity.SetActive(!string.IsNullOrEmpty(text));
        }
    }

    private void Follow()
    {
        var canvas = myTransform.RootCanvas;
        if (canvas == null)
        {
            return;
        }

        var rt = myTransform;
        var size = rt.Size;
        var room = canvas.Size;
        var wanted = beside is { IsDestroyed: false } element && Around(canvas, element) is { } box
            ? Beside(box, size, rt.Pivot, room)
            : canvas.ScreenToCanvas(Host.Input.MousePosition) - new Vector2(Offset.X, Offset.Y);
        var low = size * rt.Pivot;
        var high = room - (size * (Vector2.One - rt.Pivot));
        var target = Vector2.Clamp(wanted, low, Vector2.Max(low, high));
        if (rt.AnchoredPosition != target)
        {
            rt.AnchoredPosition = target;
        }
    }

    // The element's rectangle in the box's canvas units (low and high corners).
    private static (Vector2 Low, Vector2 High)? Around(Canvas canvas, RectTransform element)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        if (!element.GetScreenCorners(corners))
        {
            return null;
        }

        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var c = canvas.ScreenToCanvas(corner);
            low = Vector2.Min(low, c);
            high = Vector2.Max(high, c);
        }

        return (low, high);
    }

    // Centred over the element with the margin between, or under it when the box would leave the canvas at the top.
    private Vector2 Beside((Vector2 Low, Vector2 High) element, Vector2 size, Vector2 pivot, Vector2 room)
    {
        var x = (element.Low.X + element.High.X) / 2f;
        var above = element.High.Y + Margin + (size.Y * pivot.Y);
        var below = element.Low.Y - Margin - (size.Y * (1f - pivot.Y));
        return new Vector2(x, above + (size.Y * (1f - pivot.Y)) <= room.Y ? above : below);
    }
}

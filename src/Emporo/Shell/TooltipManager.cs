using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Common;

namespace Emporo.Shell;

/// <summary>
/// The tooltip box: a title, a message and an icon, each shown only when it has something to show. While up
/// it follows the pointer at <see cref="Offset"/> (the box stands at pointer − offset, in canvas units),
/// kept inside the canvas so a box near the edge is still readable. It lives directly under a screen canvas
/// and hides itself at creation.
/// </summary>
public sealed class TooltipManager : Component
{
    public Label? TitleText;
    public Label? MessageText;
    public Image? IconRoot;

    /// <summary>The picture that stands for "no icon".</summary>
    public string? IconDefault;

    public Vector3 Offset = new(-175f, -50f, 0f);

    /// <summary>The single TooltipManager of <paramref name="host"/>, or null when none is alive.</summary>
    public static TooltipManager? GetInstance(Bulletworks.Engine.Hosting.GameHost host) => HostInstance.Get<TooltipManager>(host);

    public bool IsActive => Entity.ActiveSelf;

    public RectTransform myTransform => Entity.GetComponent<RectTransform>() ?? Entity.AddComponent<RectTransform>();

    /// <summary>Where the box stands now, in canvas units.</summary>
    public Vector2 position() => myTransform.AnchoredPosition;

    public void ShowTooltip(string? titleText, string? messageText, string? icon)
    {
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

    public void HideTooltip() => Entity.SetActive(false);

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
        var wanted = canvas.ScreenToCanvas(Host.Input.MousePosition) - new Vector2(Offset.X, Offset.Y);
        var size = rt.Size;
        var room = canvas.Size;
        var low = size * rt.Pivot;
        var high = room - (size * (Vector2.One - rt.Pivot));
        var target = Vector2.Clamp(wanted, low, Vector2.Max(low, high));
        if (rt.AnchoredPosition != target)
        {
            rt.AnchoredPosition = target;
        }
    }
}

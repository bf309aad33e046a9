using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Shop;

/// <summary>
/// The amount of a purchase flying from its slot to a shop counter: it flies for <see cref="FlightSeconds"/>,
/// fading out over two seconds, raises <see cref="OnReached"/> on arrival and is gone half a second later.
/// </summary>
public sealed class ShopFloatingText : Component
{
    public const float FlightSeconds = 1.5f;
    public const float FadeSeconds = 2f;
    public const float LingerSeconds = 0.5f;

    /// <summary>The amount and its currency; set by the counter before the first frame.</summary>
    public double value;

    public string currency = string.Empty;

    /// <summary>The text shown instead of the amount (a boost's time); none shows the amount.</summary>
    public string? shownText;

    /// <summary>Part of the template; not used.</summary>
    public Ease dropEase = Ease.OutQuad;

    public Ease flyEase = Ease.InOutSine;

    /// <summary>The child text label, found at start.</summary>
    public Label? text;

    public Transform? destinationTransform;

    /// <summary>Raised once, on arrival.</summary>
    public readonly SafeEvent OnReached = new();

    private Sequence? flight;

    protected override void Start()
    {
        // The label is a child of the spawned copy, which the template cannot hand over.
        text ??= GetComponentInChildren<Label>(true);
        text?.Text = shownText ?? Formatter.IdleValue(value, "0");
        var image = GetComponentInChildren<Image>(true);
        var s = Host.Tweens.Sequence();
        s.SetTarget(this);
        if (destinationTransform != null)
        {
            s.Insert(0f, Transform.DOMove(destinationTransform.Position, FlightSeconds).SetEase(flyEase));
        }

        if (text != null)
        {
            s.Insert(0f, Fade(text, FadeSeconds));
        }

        if (image != null)
        {
            s.Insert(0f, Fade(image, FadeSeconds));
        }

        s.InsertCallback(FlightSeconds, () => OnReached.Invoke(Log));
        s.InsertCallback(FlightSeconds + LingerSeconds, () => Destroy(Entity));
        flight = s;
    }

    protected override void OnDestroy() => flight?.Kill();

    private Tweener Fade(Graphic graphic, float seconds) =>
        Host.Tweens.Virtual(graphic.Color.A, 0f, seconds, a => graphic.Color = graphic.Color with { A = a }).SetEase(Ease.InSine);
}

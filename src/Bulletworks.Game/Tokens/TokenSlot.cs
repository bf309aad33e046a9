using System.Globalization;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Tokens;

/// <summary>
/// The base of every button that buys with tokens: it is bound to a spot and a price
/// (<see cref="SetupPrice"/>), shows how many tokens are on the spot ("2/5" and a bar from 0 to the price), marks
/// whether a push pays a token or plays a video, and puts one token on the spot per push. The buy button works
/// only while a token can be paid (own token or a ready video) and the slot's own check, if any, agrees; the
/// check is asked again at the push, so nothing is paid for a purchase that no longer fits. Without tokens and
/// without a video service the slot keeps the token mark and stays disabled: it never promises a video the
/// game cannot show. The concrete slot says what a completed purchase does.
/// </summary>
public abstract class TokenSlot : Component
{
    public Slider? slider;
    public Label? priceText;
    public Button? buyButton;
    public Button? slotButton;
    public Entity? adImage;
    public Entity? tokenImage;

    /// <summary>Tokens the purchase needs.</summary>
    public int price;

    /// <summary>The purchase point; empty until the slot is set up.</summary>
    public string spot = string.Empty;

    /// <summary>An extra condition for the buy button; null when none.</summary>
    public Func<bool>? availibilityCheck;

    private TokenManager? listening;

    /// <summary>The token service of this scene.</summary>
    protected TokenManager? Tokens => TokenManager.GetInstance(Host);

    /// <summary>Whether the slot is bound to a spot.</summary>
    public bool IsSetUp => spot.Length > 0;

    /// <summary>Whether a push would put a token on the spot now (what the buy button shows).</summary>
    public bool CanPush => IsSetUp && CanPay(Tokens?.IsTokenUsageAvaiable() ?? false) && (availibilityCheck?.Invoke() ?? true);

    /// <summary>The message a slot paid only with videos shows where no video service exists.</summary>
    public const string NoVideoCaption = "NEEDS VIDEOS";

    /// <summary>Binds the slot to <paramref name="spot"/> at <paramref name="price"/> tokens and refreshes it; set up again, it listens once.</summary>
    public virtual void SetupPrice(string spot, int price)
    {
        Unregister();
        this.price = price;
        this.spot = spot ?? string.Empty;
        if (slider != null)
        {
            slider.Entity.SetActive(true);
            slider.MinValue = 0;
            slider.MaxValue = Math.Max(1, price);
            slider.Interactable = false;
        }

        UpdateSlot(this.spot);
        listening = Tokens;
        if (listening != null)
        {
            listening.onTokenApplied.Add(UpdateSlot);
            listening.onAvailabilityChanged.Add(UpdateSlotAvailbility);
            UpdateSlotAvailbility(listening.tokenUsageAvaiable);
        }
        else
        {
            UpdateSlotAvailbility(false);
        }
    }

    /// <summary>Refreshes the count and the buy button.</summary>
    public void UpdateSlot()
    {
        UpdateSlot(spot);
        UpdateSlotAvailbility(Tokens?.IsTokenUsageAvaiable() ?? false);
    }

    /// <summary>
    /// What the buy button says: the whole price before the first push ("5 TOKENS"), then what is still missing
    /// ("2 MORE TOKENS"); the bar beside it shows the progress. A slot paid only with videos counts videos.
    /// </summary>
    public static string PriceCaption(int applied, int price, bool videos = false)
    {
        var total = Math.Max(1, price);
        var missing = Math.Max(1, total - Math.Max(0, applied));
        var unit = videos ? (missing == 1 ? "VIDEO" : "VIDEOS") : (missing == 1 ? "TOKEN" : "TOKENS");
        return applied <= 0
            ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", total, unit)
            : string.Format(CultureInfo.InvariantCulture, "{0} MORE {1}", missing, unit);
    }

    /// <summary>
    /// True for a slot that sells tokens: it is never paid with tokens, only with videos, and without a video
    /// service it says so and stays disabled.
    /// </summary>
    public virtual bool VideoOnly => false;

    /// <summary>Refreshes the count when <paramref name="spot"/> is this slot's.</summary>
    public void UpdateSlot(string spot)
    {
        if (!IsSetUp || spot != this.spot)
        {
            return;
        }

        var n = Tokens?.GetAppliedTokens(spot) ?? 0;
        priceText?.Text = PriceCaption(n, price, VideoOnly);

        slider?.Value = n;
    }

    public void UpdateSlotAvailbility(bool available)
    {
        var tokens = Tokens;
        if (buyButton != null)
        {
            buyButton.Interactable = IsSetUp && CanPay(available) && (availibilityCheck?.Invoke() ?? true);
        }

        if (VideoOnly && IsSetUp && tokens is not { IsVideoOffered: true })
        {
            priceText?.Text = NoVideoCaption;
        }

        // The video mark shows only where a video can stand in for the missing token (always, for a video-only slot).
        var video = tokens != null && (VideoOnly || !tokens.HasTokens()) && tokens.IsVideoOffered;
        tokenImage?.SetActive(!video);
        adImage?.SetActive(video);
    }

    /// <summary>
    /// Asks the slot's own check again, for a slot whose check follows figures that change without a token event
    /// (what a pack gives follows the army's damage); a slot that no longer listens (empty, owned) stays as it is.
    /// </summary>
    public void RefreshAvailability()
    {
        if (listening != null)
        {
            UpdateSlotAvailbility(listening.tokenUsageAvaiable);
        }
    }

    public void SetAvailbilityCheck(Func<bool>? check)
    {
        availibilityCheck = check;
        UpdateSlotAvailbility(Tokens?.IsTokenUsageAvaiable() ?? false);
    }

    /// <summary>Stops listening to the token service.</summary>
    public void Unregister()
    {
        if (listening != null)
        {
            listening.onTokenApplied.Remove(UpdateSlot);
            listening.onAvailabilityChanged.Remove(UpdateSlotAvailbility);
            listening = null;
        }
    }

    /// <summary>Puts one token on the spot, if the purchase still fits.</summary>
    public virtual void OnBtnPushed()
    {
        if (!IsSetUp || !(availibilityCheck?.Invoke() ?? true))
        {
            UpdateSlot();
            return;
        }

        if (VideoOnly)
        {
            Tokens?.UseVideo(spot, price, PurchaseComplete);
        }
        else
        {
            Tokens?.UseToken(spot, price, PurchaseComplete);
        }
    }

    // A video-only slot can be pushed only while a video is ready; the others while a token can be paid.
    private bool CanPay(bool tokenUsable) => VideoOnly ? Tokens?.IsVideoAvailable() ?? false : tokenUsable;

    /// <summary>What the completed purchase does.</summary>
    public abstract void PurchaseComplete();

    protected override void Awake()
    {
        buyButton?.OnClick.Add(OnBtnPushed);
        slotButton?.OnClick.Add(OnBtnPushed);

        // A slot inside a closed window may be set up before it first wakes; its bar then stays.
        if (!IsSetUp)
        {
            slider?.Entity.SetActive(false);
        }
    }

    protected override void OnDestroy() => Unregister();
}

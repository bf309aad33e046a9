using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Shop;

/// <summary>
/// A money counter of the shop (one for gold and the other rewards, one for tokens). A purchase shows it, sends
/// the bought amount flying from the slot to it, and once the text arrives the counter counts up to its new
/// value in 20 steps of at least <see cref="STEP_TIME"/>; it hides <see cref="INACTIVE_TIME"/> after the last
/// step unless it is always visible. While texts fly, balance changes are not shown at once: the count-up
/// reaches them. A text of an earlier counter session (another currency since) adds nothing when it arrives.
/// </summary>
public sealed class ShopCurrency : Component
{
    public const float STEP_TIME = 0.05f;
    public const float ANIM_TIME = 1.0f;
    public const float INACTIVE_TIME = 0.5f;

    public Image? currencyIcon;
    public Label? currencyText;
    public EntityTemplate? floatingTextTemplate;
    public bool alwaysVisible;

    /// <summary>The currency shown; may be set in the scene for an always-visible counter.</summary>
    public string currentCurrency = string.Empty;

    /// <summary>The counter's look, shown and hidden (the component keeps running on its own entity).</summary>
    public Entity? view;

    /// <summary>Where the flying texts are placed (the shop window); set by the scene.</summary>
    public Entity? floatingParent;

    public ShopWindow? shop;

    public CurrencyManager? currencies;

    public float lastUpdate;
    public double currentValue;
    public double finalValue;
    public int floating;
    public double step;

    // The session of the counter: a text counts only in the session it was sent in.
    private int session;
    private bool timeMode;

    /// <summary>Whether the counter's look is shown.</summary>
    public bool IsShown => view?.ActiveSelf ?? Entity.ActiveSelf;

    /// <summary>The counter's text now.</summary>
    public string ShownText => currencyText?.Text ?? string.Empty;

    /// <summary>
    /// A purchase of <paramref name="income"/> of <paramref name="currency"/> from the slot <paramref name="slot"/>:
    /// shows the counter (its balance before the purchase is paid, unless it is already counting this currency)
    /// and sends the text. A <paramref name="asTime"/> amount is seconds of a boost, counted from zero as a time.
    /// </summary>
    public void ShowIncome(string currency, double income, Entity slot, bool asTime = false)
    {
        view?.SetActive(true);
        var picture = "Icons/Rewards/" + currency;
        if (currency != currentCurrency || floating == 0 || asTime != timeMode)
        {
            timeMode = asTime;
            var v = asTime ? 0 : currencies?.GetCurrency(currency) ?? 0;
            currentValue = finalValue = v;
            currentCurrency = currency;
            Show(v);
            currencyIcon?.Sprite = picture;
            floating = 0;
            session++;
        }

        ShowFloatingText(slot, picture, income);
    }

    /// <summary>A balance changed: shown at once when it is this counter's currency and no text is flying.</summary>
    public void OnCurrencyChanged(string currency, double value)
    {
        if (currency != currentCurrency || floating > 0 || timeMode)
        {
            return;
        }

        currentValue = finalValue = value;
        Show(value);
    }

    /// <summary>Sends the text of <paramref name="income"/> with <paramref name="sprite"/> from the slot to this counter.</summary>
    public void ShowFloatingText(Entity slot, string sprite, double income)
    {
        if (floatingTextTemplate == null)
        {
            return;
        }

        var copy = Spawn(floatingTextTemplate, floatingParent ?? shop?.Entity ?? Entity);
        copy.Transform.Position = slot.Transform.Position;
        if (copy.GetComponentInChildren<Image>(true) is { } image)
        {
            image.Sprite = sprite;
        }

        var text = copy.GetComponent<ShopFloatingText>() ?? copy.AddComponent<ShopFloatingText>();
        text.value = income;
        text.currency = currentCurrency;
        text.shownText = timeMode ? "+" + Formatter.TimeOffsetSuffix((float)income, "0", true) : null;
        text.destinationTransform = currencyIcon?.Transform ?? Transform;
        var sent = session;
        text.OnReached.Add(() => floatingReached(text, sent));
        floating++;
    }

    /// <summary>A text arrived: its amount joins the count-up (texts of an earlier session add nothing).</summary>
    public void floatingReached(ShopFloatingText text, int sentIn)
    {
        if (sentIn != session || text.currency != currentCurrency)
        {
            return;
        }

        finalValue += text.value;
        step = (finalValue - currentValue) / (ANIM_TIME / STEP_TIME);
        floating = Math.Max(0, floating - 1);
    }

    protected override void Start()
    {
        lastUpdate = 0;
        view?.SetActive(alwaysVisible);
        currencies?.currencyChanged.Add(OnCurrencyChanged);
        if (alwaysVisible && currentCurrency.Length > 0)
        {
            OnCurrencyChanged(currentCurrency, currencies?.GetCurrency(currentCurrency) ?? 0);
        }
    }

    protected override void Update()
    {
        if (!alwaysVisible && floating == 0 && currentValue >= finalValue && lastUpdate >= INACTIVE_TIME)
        {
            view?.SetActive(false);
        }

        if (lastUpdate >= STEP_TIME && currentValue < finalValue)
        {
            currentValue = Math.Min(currentValue + step, finalValue);
            Show(currentValue);
            lastUpdate = 0;
        }

        lastUpdate += Time.DeltaTime;
    }

    protected override void OnDestroy() => currencies?.currencyChanged.Remove(OnCurrencyChanged);

    // Made when the label is read: a counter of bullets is told of every shot.
    private void Show(double v)
    {
        if (currencyText == null)
        {
            return;
        }

        shownValue = (v, timeMode, Formatter.Notation);
        currencyText.SetText(shownText ??= () => shownValue.Time
            ? Formatter.TimeOffsetSuffix((float)shownValue.Value, "0", true)
            : Formatter.IdleValue(shownValue.Value, "0", shownValue.Notation));
    }

    private (double Value, bool Time, NumberNotation Notation) shownValue;
    private Func<string>? shownText;
}

/*
 * Keeps a label's colour in step with one currency by listening to the manager's change event from
 * Start until OnDestroy. Start also calls the handler once itself, since the event tells only of
 * later changes.
 */
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Economy;

/// <summary>Colours one currency's label by whether the amount is zero; never changes the text.</summary>
public sealed class CurrencyPanel : Component
{
    public string currency = "gold";

    public CurrencyManager? currencies;

    public Color zeroColor = new(1f, 0.35f, 0.3f);

    public Color normalColor = Color.White;

    public Label? currencyText;

    public void OnCurrencyChanged(string changed, double value)
    {
        // The event is raised for every currency, so other ids are dropped here.
        if (changed != currency || currencyText == null)
        {
            return;
        }

        // The comparison is exact: an amount of 0.4 still gets the normal colour.
        currencyText.Color = value != 0 ? normalColor : zeroColor;
    }

    protected override void Start()
    {
        if (currencies == null)
        {
            Log.Warning($"CurrencyPanel on '{Name}' has no currency manager.");
            return;
        }

        currencies.currencyChanged.Add(OnCurrencyChanged);
        OnCurrencyChanged(currency, currencies.GetCurrency(currency));
    }

    protected override void OnDestroy() => currencies?.currencyChanged.Remove(OnCurrencyChanged);
}

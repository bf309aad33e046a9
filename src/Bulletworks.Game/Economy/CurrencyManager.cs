using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Content;
using Bulletworks.Game.Save;
using Bulletworks.Game.Services;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Economy;

/// <summary>
/// Every countable thing the player owns (gold, tokens, bullets, weapon parts, boost parts) by currency id.
/// The only place amounts change: each change raises <see cref="currencyChanged"/> before returning,
/// refreshes the top-panel counters and is reported to analytics as "currency_change".
/// </summary>
public sealed partial class CurrencyManager : Storable
{
    /// <summary>The main screen controller, whose top panel shows gold and tokens; set in the scene.</summary>
    public MainMenuManager? MainMenu;

    /// <summary>Start and prestige amounts per currency ("id", "init", "prestige"); set in the scene.</summary>
    public ContentDataTable? startValues;

    /// <summary>Amounts by currency id (case-sensitive), in the order the currencies first appeared.</summary>
    public readonly OrderedDictionary<string, double> currencies = new(StringComparer.Ordinal);

    /// <summary>
    /// The most of any currency the game holds (far beyond a long game's gold): additions stop there, and a saved
    /// amount above it reads as it, so no figure derived from an amount overflows.
    /// </summary>
    public const double MaxAmount = 1e18;

    /// <summary>Raised with (currency id, new amount) on every change.</summary>
    public readonly SafeEvent<string, double> currencyChanged = new();

    /// <summary>The wave controller, read for the wave and district of each report; found among the descendants.</summary>
    public Enemies? enemies;

    /// <summary>The amount, or 0 for an id not in the map (the map is not changed).</summary>
    public double GetCurrency(string currency) => currencies.TryGetValue(currency, out var amount) ? amount : 0;

    public bool CanAfford(string currency, double price) => price <= GetCurrency(currency);

    /// <summary>Adds <paramref name="amount"/> (which may be negative), up to <see cref="MaxAmount"/>; always reported, also with an empty source.</summary>
    public void Add(string currency, double amount, string source)
    {
        var value = Math.Min(MaxAmount, GetCurrency(currency) + amount);
        currencies[currency] = value;
        currencyChanged.Invoke(currency, value, Log);
        UpdateTextFields();
        SendAnalytics(currency, amount, source);
        Moved(currency, amount, source, CurrencyMoveKind.Added);
    }

    /// <summary>Pays <paramref name="price"/> if the amount covers it; a refused payment changes and sends nothing.</summary>
    public bool Pay(string currency, double price, string source)
    {
        var have = GetCurrency(currency);
        if (have < price || double.IsNaN(price))
        {
            Moved(currency, price, source, CurrencyMoveKind.Refused);
            return false;
        }

        var value = have - price;
        currencies[currency] = value;
        currencyChanged.Invoke(currency, value, Log);
        UpdateTextFields();
        if (source.Length > 0)
        {
            SendAnalytics(currency, price, source);
        }

        Moved(currency, price, source, CurrencyMoveKind.Paid);
        return true;
    }

    /// <summary>Resets every currency with a non-negative "prestige" amount; the others keep theirs.</summary>
    public void Prestige()
    {
        foreach (var row in RequireStartValues().data)
        {
            var p = row["prestige"].ToDouble();
            if (p >= 0)
            {
                var id = row["id"].ToText();
                currencies[id] = p;
                currencyChanged.Invoke(id, p, Log);
            }
        }
    }

    /// <summary>Sets every currency of the start table to its "init" amount.</summary>
    public void SetupStartValues()
    {
        foreach (var row in RequireStartValues().data)
        {
            var id = row["id"].ToText();
            var amount = row["init"].ToDouble();
            currencies[id] = amount;
            currencyChanged.Invoke(id, amount, Log);
        }
    }

    /// <summary>Shows gold and tokens on the top panel.</summary>
    public void UpdateTextFields()
    {
        if (MainMenu == null)
        {
            return;
        }

        // Most changes are of bullets: the gold and token texts are written only when their amount changed.
        if (MainMenu.playerMoney is { } money)
        {
            shownGold.Write(money, GetCurrency("gold"));
        }

        if (MainMenu.playerToken is { } token)
        {
            shownToken.Write(token, GetCurrency("token"));
        }
    }

    private ShownText shownGold = new();
    private ShownText shownToken = new();

    /// <summary>The amount (and notation) a label was last written with, so the same text is not given again; the text is made when the label is read.</summary>
    private sealed class ShownText
    {
        private readonly ShownAmount shown = new();
        private Bulletworks.Engine.UI.Label? label;
        private double amount;
        private NumberNotation notation;

        public void Write(Bulletworks.Engine.UI.Label target, double value)
        {
            var now = Formatter.Notation;
            if (ReferenceEquals(label, target) && amount.Equals(value) && notation == now)
            {
                return;
            }

            label = target;
            amount = value;
            notation = now;
            shown.Show(target, value);
        }
    }

    public void SendAnalytics(string currencyId, double change, string source) =>
        Analytics.CreateEvent(Host, "currency_change", 6)
            .AddParam("currency_id", currencyId)
            .AddParam("wave_id", enemies?.currentWave ?? 0)
            .AddParam("prestige_id", enemies?.districtId ?? string.Empty)
            .AddParam("place_id", source)
            .AddParam("change", change)
            .AddParam("owned", GetCurrency(currencyId))
            .Send();

    private ContentDataTable RequireStartValues() =>
        startValues ?? throw new ContentMissingException($"The currency manager on '{Name}' has no start-value table.");
}

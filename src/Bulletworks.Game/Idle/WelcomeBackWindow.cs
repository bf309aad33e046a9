using System.Globalization;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tokens;

namespace Bulletworks.Game.Idle;

/// <summary>
/// The window that greets a returning player with the gold earned while away. Collecting as it is (the close
/// button or the back key) pays it once; each multiplied offer i (×2, ×4, ×8 …) is a token slot on the spot
/// "welcome_" followed by its multiplier, priced by entry i of "welcome_back_prices", that pays the multiplied
/// gold when its tokens are in. An offer without a readable price is hidden. The window locks the camera while open.
/// </summary>
public sealed class WelcomeBackWindow : Component
{
    public const string PricesParam = "welcome_back_prices";

    public MainMenuManager? mainMenu;

    public Settings? settings;

    public PanelToggle? window;

    public Button? closeButton;

    public Label? amountCollectedText;

    /// <summary>Optional line saying how long the player was away.</summary>
    public Label? awayText;

    /// <summary>One label per multiplied offer.</summary>
    public readonly List<Label> amountMultipliedTexts = [];

    /// <summary>One slot per multiplied offer, in the order of the labels.</summary>
    public readonly List<AdSlot> advertSlots = [];

    /// <summary>Pays the idle gold with the chosen multiplier; cleared once it has run.</summary>
    public Action<double>? onCollect;

    public bool isOn => window?.IsOn ?? false;

    /// <summary>The spot of the offer that multiplies by <paramref name="multiplier"/>.</summary>
    public static string Spot(double multiplier) => "welcome_" + ((long)multiplier).ToString(CultureInfo.InvariantCulture);

    public void TurnOn(double amount, Action<double> callback) => TurnOn(amount, callback, 0);

    /// <summary>
    /// Opens the window with the idle gold of <paramref name="awaySeconds"/> away (0: not said); while another
    /// window is on screen it waits for it to close.
    /// </summary>
    public void TurnOn(double amount, Action<double> callback, long awaySeconds)
    {
        if (mainMenu == null)
        {
            Open(amount, callback, awaySeconds);
        }
        else
        {
            // Offered while the scene loads: it opens with the first frame, after whatever the start opens itself.
            mainMenu.OpenWhenClear(window, () => Open(amount, callback, awaySeconds), nextFrame: true);
        }
    }

    private void Open(double amount, Action<double> callback, long awaySeconds)
    {
        onCollect = callback;
        awayText?.Text = AwayLine(awaySeconds);
        amountCollectedText?.Text = Formatter.IdleValue(amount, "0");
        var prices = ReadPrices();
        for (var i = 0; i < amountMultipliedTexts.Count || i < advertSlots.Count; i++)
        {
            var multiplier = Math.Pow(2, i + 1);
            var offered = i < prices.Count;
            if (i < amountMultipliedTexts.Count)
            {
                amountMultipliedTexts[i].Text = Formatter.IdleValue(multiplier * amount, "0");
                amountMultipliedTexts[i].Entity.SetActive(offered);
            }

            if (i < advertSlots.Count)
            {
                var slot = advertSlots[i];
                slot.Entity.SetActive(offered);
                if (offered)
                {
                    slot.SetupSlot(Spot(multiplier), prices[i], () => TurnOff(multiplier));
                }
            }
        }

        window?.TurnOn();
        mainMenu?.LockCameraForWindow();
    }

    /// <summary>"While you were away for 3 h 12 min, your army earned"; without the time when it is unknown.</summary>
    public static string AwayLine(long awaySeconds) =>
        awaySeconds > 0 ? $"While you were away for {AwayTime(awaySeconds)}, your army earned" : "While you were away, your army earned";

    /// <summary>A time away in its two largest units: "2 d 5 h", "3 h 12 min", "12 min", "45 s".</summary>
    public static string AwayTime(long seconds)
    {
        var c = CultureInfo.InvariantCulture;
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        if (span.TotalDays >= 1)
        {
            var days = ((long)span.TotalDays).ToString("N0", c);
            return span.Hours > 0 ? $"{days} d {span.Hours.ToString(c)} h" : $"{days} d";
        }

        if (span.Hours >= 1)
        {
            return span.Minutes > 0 ? $"{span.Hours.ToString(c)} h {span.Minutes.ToString(c)} min" : $"{span.Hours.ToString(c)} h";
        }

        return span.Minutes >= 1 ? $"{span.Minutes.ToString(c)} min" : $"{span.Seconds.ToString(c)} s";
    }

    /// <summary>Pays with <paramref name="multiplier"/> (at most once per opening) and closes the window.</summary>
    public void TurnOff(double multiplier)
    {
        var collect = onCollect;
        onCollect = null;
        window?.TurnOff();
        mainMenu?.RestoreCameraAfterWindow();
        collect?.Invoke(multiplier);
    }

    protected override void Awake()
    {
        window ??= WindowToggle.Of(this);
        closeButton?.OnClick.Add(() => TurnOff(1));
    }

    // The prices of the offers, as far as they can be read; an unreadable entry ends the list there.
    private List<int> ReadPrices()
    {
        var prices = new List<int>();
        try
        {
            var value = settings?.GetParam(PricesParam);
            if (value is { Kind: ContentKind.Array } array)
            {
                foreach (var entry in array.AsArray())
                {
                    prices.Add(entry.ToInt32());
                }
            }
            else
            {
                Log.Warning($"WelcomeBackWindow: \"{PricesParam}\" is not a list; no multiplied offer is shown.");
            }
        }
        catch (Exception ex) when (ex is ContentMissingException or FormatException or OverflowException or InvalidCastException)
        {
            Log.Warning($"WelcomeBackWindow: {ex.Message}; the offers from there on are not shown.");
        }

        return prices;
    }
}

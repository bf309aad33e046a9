using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Save;
using Bulletworks.Game.Services.Ads;

namespace Bulletworks.Game.Tokens;

/// <summary>
/// The token service. Every purchase point (a spot: "prestige", "boost", "welcome_2", a shop pack id …) has a
/// price in tokens; each push of its button puts one token on it, paid with the player's own token or, when the
/// player has none, with a rewarded video watched to the end. When the tokens on a spot reach its price, the
/// spot's count is cleared and then the purchase's action runs (the action may save, and must find the spot
/// already paid off). Counts of spots whose price is not met yet live in the save file.
///
/// One instance per main scene, reachable through <see cref="GetInstance"/>; a reloaded scene's new manager
/// takes over.
/// </summary>
public sealed partial class TokenManager : Storable
{
    /// <summary>The currency a token is.</summary>
    public const string TokenCurrency = "token";

    /// <summary>Run with the spot after every token counted on it, and for every spot restored from the save.</summary>
    public readonly SafeEvent<string> onTokenApplied = new();

    /// <summary>Run with <see cref="tokenUsageAvaiable"/> whenever the means to pay a token may have changed.</summary>
    public readonly SafeEvent<bool> onAvailabilityChanged = new();

    public CurrencyManager? currencies;

    public AdManager? adManager;

    /// <summary>Tokens on each spot whose price has not been met yet; spots without tokens are absent.</summary>
    public readonly OrderedDictionary<string, int> appliedTokens = new(StringComparer.Ordinal);

    /// <summary>Whether a token can be put on a spot now: the player owns one or a video is ready.</summary>
    public bool tokenUsageAvaiable { get; private set; }

    /// <summary>The manager of the host's current main scene; null when none is loaded.</summary>
    public static TokenManager? GetInstance(GameHost host) => host.Services.Get<TokenManager>() is { IsDestroyed: false } live ? live : null;

    public int GetAppliedTokens(string spot) => appliedTokens.TryGetValue(spot, out var n) ? n : 0;

    public bool HasTokens() => currencies?.CanAfford(TokenCurrency, 1) ?? false;

    public bool IsTokenUsageAvaiable() => tokenUsageAvaiable;

    /// <summary>Whether the game can offer a rewarded video at all (a service was started with a valid key).</summary>
    public bool IsVideoOffered => adManager?.Service != null;

    /// <summary>Whether a video could be shown right now.</summary>
    public bool IsVideoAvailable() => adManager?.IsRewardedVideoAvailable(AdManager.TokenPlacement) ?? false;

    /// <summary>
    /// Puts one token on <paramref name="spot"/>: pays one of the player's tokens (the spot is the payment's
    /// source) or, without one, starts a rewarded video whose end counts the token. A video that fails or is
    /// closed early counts nothing. Returns whether a token was paid or a video started.
    /// </summary>
    public bool UseToken(string spot, int required, Action? amountPassed)
    {
        if (string.IsNullOrEmpty(spot))
        {
            Log.Warning("TokenManager: a token was offered for a purchase without a spot; nothing is paid.");
            return false;
        }

        if (currencies != null && currencies.Pay(TokenCurrency, 1, spot))
        {
            ApplyToken(spot, required, amountPassed);
            return true;
        }

        return adManager?.ShowRewardedVideo(AdManager.TokenPlacement, () => ApplyToken(spot, required, amountPassed), spot) ?? false;
    }

    /// <summary>
    /// Puts one token on <paramref name="spot"/> only through a rewarded video, never paying one of the player's
    /// tokens (what a pack that gives tokens is bought with). Returns whether a video started.
    /// </summary>
    public bool UseVideo(string spot, int required, Action? amountPassed)
    {
        if (string.IsNullOrEmpty(spot))
        {
            Log.Warning("TokenManager: a video was offered for a purchase without a spot; nothing is counted.");
            return false;
        }

        return adManager?.ShowRewardedVideo(AdManager.TokenPlacement, () => ApplyToken(spot, required, amountPassed), spot) ?? false;
    }

    /// <summary>
    /// Counts one token on <paramref name="spot"/> without paying. When the count reaches
    /// <paramref name="required"/> (a price below 1 counts as 1) the spot is cleared and then
    /// <paramref name="amountPassed"/> runs. Returns whether the purchase completed.
    /// </summary>
    public bool ApplyToken(string spot, int required, Action? amountPassed)
    {
        if (string.IsNullOrEmpty(spot))
        {
            return false;
        }

        var count = GetAppliedTokens(spot) + 1;
        var completed = count >= Math.Max(1, required);
        if (completed)
        {
            appliedTokens.Remove(spot);
            try
            {
                amountPassed?.Invoke();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"TokenManager: the purchase at \"{spot}\" failed");
            }
        }
        else
        {
            appliedTokens[spot] = count;
        }

        onTokenApplied.Invoke(spot, Log);
        return completed;
    }

    protected override void Awake()
    {
        base.Awake();
        Host.Services.Set(this);
        currencies?.currencyChanged.Add(OnCurrencyChanged);
        adManager?.onAvailibilityChanged.Add(OnVideoAvailabilityChanged);
    }

    protected override void Start() => RefreshAvailability();

    protected override void OnDestroy()
    {
        currencies?.currencyChanged.Remove(OnCurrencyChanged);
        adManager?.onAvailibilityChanged.Remove(OnVideoAvailabilityChanged);
        if (ReferenceEquals(Host.Services.Get<TokenManager>(), this))
        {
            Host.Services.Remove<TokenManager>();
        }
    }

    // Only a token payment changes the means to pay. The slots' own conditions (what a pack is worth now, whether
    // a boost has room) follow the army's figures and the clock, which move with purchases (gold) and with the
    // seconds: after a frame with other payments they are asked again once, when the gold or the second differs
    // from the last time they were asked. A shot's bullets alone change none of them.
    private void OnCurrencyChanged(string currency, double amount)
    {
        if (string.Equals(currency, TokenCurrency, StringComparison.Ordinal))
        {
            refreshDue = false;
            RefreshAvailability();
        }
        else
        {
            refreshDue = true;
        }
    }

    private bool refreshDue;
    private double askedGold = double.NaN;
    private long askedSecond = long.MinValue;

    protected override void LateUpdate()
    {
        if (!refreshDue)
        {
            return;
        }

        refreshDue = false;
        var gold = currencies?.GetCurrency("gold") ?? 0;
        var second = Clock.UnixSeconds;
        if (gold.Equals(askedGold) && second == askedSecond)
        {
            return;
        }

        RefreshAvailability();
    }

    private void OnVideoAvailabilityChanged() => RefreshAvailability();

    // Both notifications recompute from the live state: the player's tokens and the video service's readiness.
    private void RefreshAvailability()
    {
        askedGold = currencies?.GetCurrency("gold") ?? 0;
        askedSecond = Clock.UnixSeconds;
        tokenUsageAvaiable = HasTokens() || IsVideoAvailable();
        onAvailabilityChanged.Invoke(tokenUsageAvaiable, Log);
    }
}

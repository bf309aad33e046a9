

using Emporo.Common;

namespace Emporo.Rewards;

/// <summary>
/// The one rewards are paid to: the player's level, the wallet and the level-up (the game manager, which
/// claims the host's single place of this interface).
/// </summary>
public interface IRewardPayee
{
    float Level { get; }

    /// <summary>Adds <paramref name="amount"/> to every held currency of that name (held at the largest amount).</summary>
    void AddToCurrency(Currencys currency, double amount);

    void UpdateCurrencyUI(Currencys? UpdateCurrency);

    void StartLevelUp();

    /// <summary>Stores the level-up its reward belongs to, once; called when that reward is paid.</summary>
    void CommitLevelUp();
}

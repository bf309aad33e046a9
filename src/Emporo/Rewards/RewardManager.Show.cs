using System.Globalization;
using Emporo.Common;

namespace Emporo.Rewards;

public sealed partial class RewardManager
{
    /// <summary>The key the daily streak is read from: the daily amount is the reward's × (days + 1).</summary>
    public const string DaysPlayedKey = "DaysPlayed";

    /// <summary>Shows the chosen reward with a freshly drawn amount and pays it now (a message pays nothing).</summary>
    public void ShowReward()
    {
        if (RewardChosen is not { } reward)
        {
            return;
        }

        var amount = ShownAmount(reward);
        ShowTitle(reward);
        if (reward.IsMessageItem)
        {
            SetText(RewardMessageText, reward.RewardMessage, reward.RewardMessageColour);
            SetText(RewardValueText, reward.RewardText, reward.RewardValueColour);
            return;
        }

        ShowAmount(reward, amount);
        Pay(reward, amount);
    }

    /// <summary>
    /// An amount as the pop-up writes it, in the currency's own way: gems (counted whole) as "12 Gems", money
    /// with its sign and the game's number names as "£1.50 K".
    /// </summary>
    public static string AmountText(Reward reward, double amount) => reward.Reward_Currency is { } currency
        ? currency.WholeNumbers || currency.Symbol.Length == 0
            ? Math.Round(amount).ToString("N0", CultureInfo.CurrentCulture) + " " + currency.Name
            : currency.Symbol + NumberFormat.Format(amount)
        : amount.ToString(CultureInfo.CurrentCulture);

    private void ShowAmount(Reward reward, double amount)
    {
        var text = AmountText(reward, amount);
        SetText(RewardMessageText, $"{reward.RewardMessage} {text}{reward.RewardText2}", reward.RewardMessageColour);
        SetText(RewardValueText, $"{reward.RewardText}{text}{reward.RewardText2}", reward.RewardValueColour);
    }

    /// <summary>The daily reward: the drawn amount × ("DaysPlayed" + 1), always paid.</summary>
    public void ShowRewardDailyBonus()
    {
        if (RewardChosen is not { } reward)
        {
            return;
        }

        var amount = DailyAmount(reward);
        ShowTitle(reward);
        ShowAmount(reward, amount);
        Pay(reward, amount);
    }

    private static void SetText(Bulletworks.Engine.UI.Label? label, string text, Bulletworks.Engine.Rendering.Color colour)
    {
        if (label != null)
        {
            label.Text = text;
            label.Color = colour;
        }
    }

    private double ShownAmount(Reward reward)
    {
        reward.RewardValue = RewardAmounts.Drawn(reward, Host);
        return reward.RewardValue;
    }

    private double DailyAmount(Reward reward)
    {
        var days = StoredValues.TryGetInt(Host.Storage, DaysPlayedKey, out var d) ? d : 0;
        return ShownAmount(reward) * ((double)days + 1);
    }

    private void ShowTitle(Reward reward)
    {
        SetText(RewardTitleText, reward.RewardTitle, reward.RewardTitleColour);
        if (RewardIconHolder != null && reward.RewardIcon != null)
        {
            RewardIconHolder.Sprite = reward.RewardIcon;
        }
    }

    private void Pay(Reward reward, double amount)
    {
        var game = HostInstance.Get<IRewardPayee>(Host);
        if (game == null || reward.Reward_Currency == null || !double.IsFinite(amount))
        {
            return;
        }

        game.AddToCurrency(reward.Reward_Currency, amount);
        game.UpdateCurrencyUI(reward.Reward_Currency);
    }
}

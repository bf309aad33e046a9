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

        var text = amount.ToString(CultureInfo.CurrentCulture);
        var name = reward.Reward_Currency?.Name ?? string.Empty;
        SetText(RewardMessageText, $"{reward.RewardMessage} {text} {name}{reward.RewardText2}", reward.RewardMessageColour);
        SetText(RewardValueText, $"{reward.RewardText}{text} {name}{reward.RewardText2}", reward.RewardValueColour);
        Pay(reward, amount);
    }

    /// <summary>The daily reward: the drawn amount × ("DaysPlayed" + 1), two decimals, always paid.</summary>
    public void ShowRewardDailyBonus()
    {
        if (RewardChosen is not { } reward)
        {
            return;
        }

        var amount = DailyAmount(reward);
        var text = amount.ToString("N2", CultureInfo.CurrentCulture);
        var name = reward.Reward_Currency?.Name ?? string.Empty;
        ShowTitle(reward);
        SetText(RewardMessageText, $"{reward.RewardMessage} {text} {name}{reward.RewardText2}", reward.RewardMessageColour);
        SetText(RewardValueText, $"{reward.RewardText}{text} {name}{reward.RewardText2}", reward.RewardValueColour);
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

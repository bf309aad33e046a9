/*
 * Gives the three crate kinds one shape, so that setup, button state and buying share the same
 * code. Crates() gathers the separate bronze, silver and gold fields into records; CanBuy answers
 * for the buttons each frame, and Purchase makes its own checks on a click before it charges,
 * gives the reward and raises the crate's event.
 */
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Businesses;
using Emporo.Common;
using Emporo.Rewards;

namespace Emporo.Shop;

public sealed partial class Shop
{
    /// <summary>
    /// The order is fixed: the purchase methods and the public CanBuy pick crates by index 0, 1 and
    /// 2. Each call copies the current field values. Purchases build a new array, while Update
    /// keeps its first one, so a price changed later reaches the purchase but not the button state.
    /// </summary>
    private Crate[] Crates() =>
    [
        new("Bronze", RewardManager.RewardType.BronzeLoot, BronzeLootCratePurchaseCurrency, BronzeLootCost, BronzeRewardID, Bronze_Title_Description, Bronze_Info_Description, Bronze_Button_Description, Bronze_TitleText, Bronze_InfoText, Bronze_Button, Bronze_ButtonText, OnPurchase_BronzeLoot),
        new("Silver", RewardManager.RewardType.SilverLoot, SilverLootCratePurchaseCurrency, SilverLootCost, SilverRewardID, Silver_Title_Description, Silver_Info_Description, Silver_Button_Description, Silver_TitleText, Silver_InfoText, Silver_Button, Silver_ButtonText, OnPurchase_SilverLoot),
        new("Gold", RewardManager.RewardType.GoldLoot, GoldLootCratePurchaseCurrency, GoldLootCost, GoldRewardID, Gold_Title_Description, Gold_Info_Description, Gold_Button_Description, Gold_TitleText, Gold_InfoText, Gold_Button, Gold_ButtonText, OnPurchase_GoldLoot),
    ];

    private bool CanBuy(Crate crate)
    {
        var currency = GameManager.GetInstance(Host)?.CurrencyNamed(crate.Currency);
        // A balance equal to the price is enough: 5 buys a crate costing 5. Without a GameManager
        // the currency is null and the answer is false.
        return currency != null && currency.Amount >= crate.Cost && RewardManager.GetInstance(Host) is { } rewards && rewards.CanGive(crate.RewardId, crate.Type);
    }

    private void Purchase(Crate crate)
    {
        var game = GameManager.GetInstance(Host);
        var rewards = RewardManager.GetInstance(Host);
        var currency = game?.CurrenciesNamed(crate.Currency).FirstOrDefault();
        if (game == null || currency == null || currency.Amount < crate.Cost)
        {
            Log.Warning($"Shop  -:Tried to Purchase {crate.Name} Loot!");
            return;
        }

        // Never take the money for a crate that cannot give anything.
        if (rewards == null || !rewards.CanGive(crate.RewardId, crate.Type))
        {
            Log.Error($"Shop  -:There is NO {crate.Name} Loot Reward to give; the crate was not charged!");
            return;
        }

        // Reached only after both checks, so the balance cannot drop below zero: 12 less a cost of
        // 5 leaves 7.
        currency.Amount -= crate.Cost;
        rewards.GiveReward(crate.RewardId, crate.Type);
        game.UpdateCurrencyUI(crate.Currency);
        crate.Purchased.Invoke(Log);
    }

    /// <summary>
    /// TitleText, InfoText and ButtonText are the wording, while Title, Info and ButtonLabel are
    /// the labels that receive it. InfoText shows only when no prize text can be worked out.
    /// </summary>
    private sealed record Crate(
        string Name,
        RewardManager.RewardType Type,
        Currencys? Currency,
        float Cost,
        int RewardId,
        string TitleText,
        string InfoText,
        string ButtonText,
        Label? Title,
        Label? Info,
        Button? Button,
        Label? ButtonLabel,
        SafeEvent Purchased);
}

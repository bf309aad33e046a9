using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Shop;

/// <summary>
/// The shop boss: shows the rewards its loot pack holds and, when bought, summons a boss sized by the army's
/// damage per minute ("shop_boss_minutes_to_hp" entry <see cref="slotIndex"/>) and closes the shop. Nothing is
/// paid at purchase: the loot falls on the battlefield when the boss is beaten. A bought boss stays owed until
/// then: a quit or a prestige brings it back with the next load.
/// </summary>
public sealed class ShopBossSlot : ShopSlot
{
    public const string MinutesParam = "shop_boss_minutes_to_hp";

    /// <summary>The entry of the boss parameter and the boss model to use.</summary>
    public int slotIndex;

    /// <summary>The pictures of the pack's rewards, filled in order.</summary>
    public readonly List<Image> bossRewards = [];

    /// <summary>The hit points the boss would have now; optional.</summary>
    public Label? healthText;

    /// <summary>The loot pack id shown.</summary>
    public string bossId = string.Empty;

    /// <summary>
    /// Shows the pack's reward types, one picture each (the first reward row of the type), until the pictures
    /// run out. Pictures a shorter pack leaves unused are hidden, so no reward of an earlier pack stays shown.
    /// </summary>
    public override void FillUpSlot(string id)
    {
        var rewards = shop?.rewards;
        var pack = rewards?.lootPacksData?.GetRow(id)
            ?? throw new ContentMissingException($"The shop boss slot '{Name}' cannot show \"{id}\": no such loot pack.");
        bossId = id;
        var table = rewards.rewardsData?.data ?? [];
        var i = 0;
        foreach (var type in pack["reward_type_list"].AsArray())
        {
            if (i >= bossRewards.Count)
            {
                break;
            }

            var rows = table.CNTWhere("type", type.ToText());
            if (rows.Count == 0)
            {
                continue;
            }

            var image = bossRewards[i++];
            image.Entity.SetActive(true);
            image.Sprite = Rewards.DropBoostReward.IconPrefix + rows[0]["reward_target"].ToText();
            image.Type = ImageType.Simple;
            image.PreserveAspect = true;
        }

        if (i < bossRewards.Count)
        {
            SetupDiscount("0");
            for (var k = i; k < bossRewards.Count; k++)
            {
                bossRewards[k].Entity.SetActive(false);
            }
        }

        Refresh();
    }

    /// <summary>The hit points a boss bought now would have, as the army's damage now makes them.</summary>
    public override void Refresh()
    {
        if (bossId.Length > 0)
        {
            healthText?.Text = Formatter.IdleValue(BossHealth(), "0") + " HP";
        }
    }

    /// <summary>Summons the boss, reports the purchase and closes the shop.</summary>
    public override void PurchaseComplete()
    {
        shop?.SummonBoss(bossId, slotIndex, Minutes());
        SendAnalytics(bossId);
        shop?.mainMenu?.OnBackFromShopButtonClick();
    }

    /// <summary>The hit points a boss bought now would have: max(DPM, 60) × its minutes.</summary>
    public double BossHealth() => Math.Max(shop?.enemies?.dpm?.currentDPM ?? 0, 60) * Minutes();

    protected override void ClearLook()
    {
        bossId = string.Empty;
        healthText?.Text = string.Empty;
        foreach (var image in bossRewards)
        {
            image.Entity.SetActive(false);
        }
    }

    /// <summary>
    /// The minutes of boss slot <paramref name="slotIndex"/>; a parameter shorter than the slots uses its last
    /// entry (logged), so a paid boss still comes.
    /// </summary>
    public static double MinutesOf(Settings settings, int slotIndex, Log log)
    {
        var entries = settings.GetParam(MinutesParam).AsArray();
        if (slotIndex >= 0 && slotIndex < entries.Count)
        {
            return entries[slotIndex].ToDouble();
        }

        log.Error($"\"{MinutesParam}\" has no entry {slotIndex}; the shop boss uses the last entry.");
        return entries.Count > 0 ? entries[entries.Count - 1].ToDouble() : 1;
    }

    private double Minutes() =>
        MinutesOf(shop?.settings ?? throw new ContentMissingException($"The shop boss slot '{Name}' has no parameters."), slotIndex, Log);
}

using Bulletworks.Game.Content;

namespace Bulletworks.Game.Rewards;

/// <summary>What a loot pack is sure to give, without drawing it.</summary>
public sealed record RewardPreview(IReadOnlyList<DrawnReward> Sure, bool MayGiveMore);

public sealed partial class Rewards
{
    /// <summary>
    /// What the district's pack of kind <paramref name="packType"/> number <paramref name="packNum"/> will give, as
    /// far as it is known: for each reward type of the pack, the row that is tried first when it wins for certain
    /// (its amount as it would be now: idle rewards follow the production and the damage per minute); a type that
    /// only may give something makes <see cref="RewardPreview.MayGiveMore"/> true. Nothing is drawn and no chance
    /// count changes. Null when the pack cannot be found.
    /// </summary>
    public RewardPreview? PreviewLootPack(string districtId, string packType, int packNum)
    {
        if (lootPacksData == null || rewardsData == null)
        {
            return null;
        }

        if (PackOf(lootPacksData, districtId, packType, packNum) is not { } pack)
        {
            return null;
        }

        var sure = new List<DrawnReward>();
        var more = false;
        foreach (var type in pack["reward_type_list"].AsArray())
        {
            var candidates = rewardsData.data.CNTWhere("type", type.ToText());
            if (candidates.Count == 0)
            {
                continue;
            }

            var first = candidates[^1];
            if (first["reward_chance"].ToSingle() >= 1f)
            {
                sure.Add(new DrawnReward(first, GetValue(first)));
            }
            else
            {
                more = true;
            }
        }

        return new RewardPreview(sure, more);
    }
}

using System.Numerics;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Rewards;

public sealed partial class Rewards
{
    /// <summary>
    /// Draws one reward of each type in <paramref name="rewardTypes"/> (a JSON array of texts), in order; types
    /// that draw nothing are left out. With a drop position, every reward worth more than 0 is put on the
    /// battlefield to be picked up; without one nothing is paid here and the caller applies the list.
    /// </summary>
    public List<DrawnReward> DrawReward(ContentValue rewardTypes, string source, Vector3? dropTarget)
    {
        var drawn = new List<DrawnReward>();
        foreach (var type in rewardTypes.AsArray())
        {
            if (DrawReward(type.ToText()) is not { } reward)
            {
                continue;
            }

            drawn.Add(reward);
            if (dropTarget.HasValue && reward.amount > 0)
            {
                DropReward(dropTarget.Value, reward, source);
            }
        }

        return drawn;
    }

    /// <summary>
    /// Draws one reward of <paramref name="rewardType"/>: its rows are tried last row first, each winning when a
    /// uniform roll in [0, 1] is at most "reward_chance" + "reward_chance_increase" × the draws that passed it
    /// over. A winner's count is cleared and the rows after it are not tried; every row passed over counts one
    /// more. None when no row wins (or the type has no rows).
    /// </summary>
    public DrawnReward? DrawReward(string rewardType)
    {
        var candidates = RequireTable(rewardsData, nameof(rewardsData)).data.CNTWhere("type", rewardType);
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            var row = candidates[i];
            var id = row["id"].ToText();
            var passedOver = drawCounts.GetValueOrDefault(id);
            var chance = row["reward_chance"].ToSingle() + (row["reward_chance_increase"].ToSingle() * passedOver);
            if (Roll() <= chance)
            {
                drawCounts.Remove(id);
                return new DrawnReward(row, GetValue(row));
            }

            drawCounts[id] = passedOver + 1;
        }

        return null;
    }

    // A uniform single in [0, 1] with both ends reachable, as the chance rule expects.
    private float Roll() => random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
}

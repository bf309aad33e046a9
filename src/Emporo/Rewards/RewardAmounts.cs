using Bulletworks.Engine.Hosting;
using Emporo.Common;

namespace Emporo.Rewards;

/// <summary>The amount a reward pays. No state.</summary>
public static class RewardAmounts
{
    /// <summary>
    /// The amount of a reward: a whole number drawn between its bounds (or its maximum), times its multiplier
    /// and, when it asks for it, the level. Sets <see cref="Reward.RewardValue"/> to 0 first; the caller stores the result.
    /// </summary>
    public static double Drawn(Reward reward, GameHost host)
    {
        ArgumentNullException.ThrowIfNull(reward);
        reward.RewardValue = 0;
        double v;
        if (reward.UseRandomRewardValue)
        {
            var lo = (float)reward.RewardMinValue;
            var hi = (float)reward.RewardMaxValue;
            if (hi < lo)
            {
                (lo, hi) = (hi, lo);
            }

            v = Math.Round((double)(lo + ((hi - lo) * (float)Chance.RandomOf(host).NextDouble())), MidpointRounding.ToEven);
        }
        else
        {
            v = reward.RewardMaxValue;
        }

        v *= reward.RewardValueMulti;
        return StoredValues.Finite(reward.UseLevelMulti ? v * Level(host) : v);
    }

    /// <summary>The level of the one rewards are paid to (1 without one).</summary>
    public static float Level(GameHost host) => HostInstance.Get<IRewardPayee>(host)?.Level ?? 1f;
}

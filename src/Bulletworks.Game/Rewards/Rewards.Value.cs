using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Rewards;

public sealed partial class Rewards
{
    /// <summary>Reward kinds ("reward_type") the drawer knows.</summary>
    public const string BulletIdle = "bullet_idle";

    public const string CurrencyIdle = "currency_idle";

    public const string Currency = "currency";

    public const string Boosts = "boosts";

    /// <summary>
    /// The amount of a reward row now: "reward_value" minutes of the production of its bullet for
    /// "bullet_idle", "reward_value" minutes of the gold the army's damage earns for "currency_idle" (both
    /// rounded down), "reward_value" itself for "currency" and "boosts" (seconds or levels of a boost). Any
    /// other kind is logged and counts 0.
    /// </summary>
    public double GetValue(ContentRow rewardData)
    {
        rewardData.TryGetValue("reward_type", out var kind);
        switch (kind.Kind == ContentKind.Text ? kind.ToText() : null)
        {
            case BulletIdle:
                return Math.Floor(Value(rewardData) * BulletsPerMinute(rewardData["reward_target"].ToText()));
            case CurrencyIdle:
                var goldPerHitPoint = RequireSettings().GetParam("hp_to_gold_multiplier").ToDouble();
                return Math.Floor(Value(rewardData) * (dpm?.currentDPM ?? 0) * goldPerHitPoint);
            case Currency:
            case Boosts:
                return Value(rewardData);
            default:
                Log.Error("Not handled reward type: " + kind.ToText());
                return 0;
        }
    }

    /// <summary>Pays every reward of the list, in order, with the same source.</summary>
    public void ApplyReward(IReadOnlyList<DrawnReward> rewards, string source)
    {
        foreach (var reward in rewards)
        {
            ApplyReward(reward, source);
        }
    }

    /// <summary>
    /// Pays one reward: the currency kinds add their amount to the currency named by "reward_target", "boosts"
    /// adds it to the boost of that id (seconds, or levels of a permanent boost). Other kinds pay nothing.
    /// </summary>
    public void ApplyReward(DrawnReward reward, string source)
    {
        switch (reward.Kind)
        {
            case BulletIdle:
            case CurrencyIdle:
            case Currency:
                RequireCurrencies().Add(reward.Target, reward.amount, source);
                break;
            case Boosts:
                RequireBoosts().AddBoost(reward.Target, reward.amount);
                break;
        }
    }

    private static double Value(ContentRow rewardData) => rewardData["reward_value"].ToDouble();

    // Bullets per minute of the first factory that makes the bullet, counted at level 1 when it is not built yet;
    // 0 when no factory makes it.
    private double BulletsPerMinute(string bulletId)
    {
        foreach (var factory in factories?.factories ?? [])
        {
            if (string.Equals(factory.ProducedBullet(), bulletId, StringComparison.Ordinal))
            {
                return factory.GetFactoryProductivity(60, factory.GetFactoryLevel() == 0 ? 1 : 0, false);
            }
        }

        return 0;
    }

    private Settings RequireSettings() =>
        settings ?? throw new ContentMissingException($"The reward drawer on '{Name}' has no parameters (Settings).");

    private Economy.CurrencyManager RequireCurrencies() =>
        currencies ?? throw new InvalidOperationException($"The reward drawer on '{Name}' has no currency manager.");

    private BoostManager RequireBoosts() =>
        boosts ?? throw new InvalidOperationException($"The reward drawer on '{Name}' has no boost manager.");
}

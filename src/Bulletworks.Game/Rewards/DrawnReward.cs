using Bulletworks.Game.Content;

namespace Bulletworks.Game.Rewards;

/// <summary>
/// A reward that has been drawn: its row of the reward table (a reference into the table, never a copy) and the
/// amount worked out when it was drawn. Lists of drawn rewards keep the order of drawing.
/// </summary>
public sealed record DrawnReward(ContentRow rewardData, double amount)
{
    /// <summary>The row's "reward_type" as text ("currency", "boosts", ...), or the empty text when it is not text.</summary>
    public string Kind => rewardData.TryGetValue("reward_type", out var kind) && kind.Kind == ContentKind.Text ? kind.ToText() : string.Empty;

    /// <summary>The row's "reward_target" (a currency id or a boost id), or the empty text when it is not text.</summary>
    public string Target => rewardData.TryGetValue("reward_target", out var target) && target.Kind == ContentKind.Text ? target.ToText() : string.Empty;
}

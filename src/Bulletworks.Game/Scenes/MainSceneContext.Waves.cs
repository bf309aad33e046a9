using Bulletworks.Game.Rewards;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Scenes;

public sealed partial class MainSceneContext
{
    /// <summary>The wave controller (under the game manager) and the reward drawer (on it).</summary>
    public Enemies Waves { get; internal set; } = null!;

    public Rewards.Rewards Rewards { get; internal set; } = null!;

    /// <summary>The windows of the waves, on the windows layer.</summary>
    public PrestigeWindow PrestigeWindow { get; internal set; } = null!;

    public RewardWindow RewardWindow { get; internal set; } = null!;

    public GetRewardsWindow GetRewardsWindow { get; internal set; } = null!;
}

using Bulletworks.Game.Economy;
using Bulletworks.Game.Idle;
using Bulletworks.Game.Rewards;
using Bulletworks.Game.Services.Ads;
using Bulletworks.Game.Tokens;

namespace Bulletworks.Game.Scenes;

public sealed partial class MainSceneContext
{
    /// <summary>The rewarded videos of the scene (on the game-manager entity).</summary>
    public AdManager Ads { get; internal set; } = null!;

    /// <summary>The token service every token slot of the scene pays through (on the game-manager entity).</summary>
    public TokenManager Tokens { get; internal set; } = null!;

    /// <summary>The damage-per-minute meter and idle earnings (on the game-manager entity).</summary>
    public DPMUpdater Dpm { get; internal set; } = null!;
}

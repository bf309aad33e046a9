using Bulletworks.Game.Rewards;
using Bulletworks.Game.Services.Ads;

namespace Bulletworks.Game.Scenes;

public sealed partial class MainSceneContext
{
    /// <summary>The rewarded videos of the scene (on the game-manager entity).</summary>
    public AdManager Ads { get; internal set; } = null!;

    /// <summary>The token service every token slot of the scene pays through (on the game-manager entity).</summary>
    public TokenManager Tokens { get; internal set; } = null!;
}

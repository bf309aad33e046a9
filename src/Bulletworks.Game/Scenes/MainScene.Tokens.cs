using Bulletworks.Game.Rewards;
using Bulletworks.Game.Services.Ads;
using Bulletworks.Game.Tokens;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    /// <summary>
    /// The rewarded videos and the token service on the game-manager entity, beside the currencies they pay
    /// with. The video service itself is the host's: a prestige reload brings a new manager, not a new service.
    /// </summary>
    private static void BuildTokens(MainSceneContext ctx)
    {
        ctx.Ads = ctx.GameManager.AddComponent<AdManager>();
        ctx.Tokens = ctx.GameManager.AddComponent(new TokenManager { currencies = ctx.Currencies, adManager = ctx.Ads });
    }
}

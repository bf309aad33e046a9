using Bulletworks.Game.Scenes;
using Bulletworks.Game.Services.Ads;

namespace Bulletworks.Game.Tokens.Building;

internal static partial class TokensBuilder
{
    /// <summary>
    /// The rewarded videos and the token service on the game-manager entity, beside the currencies they pay
    /// with. The video service itself is the host's: a prestige reload brings a new manager, not a new service.
    /// </summary>
    public static void Build(SceneBasics ctx)
    {
        var ads = ctx.GameManager.AddComponent<AdManager>();
        ctx.GameManager.AddComponent(new TokenManager { currencies = ctx.Currencies, adManager = ads });
    }
}

using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    /// <summary>The damage-per-minute meter on the game manager, fed by the squad and the factory row.</summary>
    private static void BuildDamageMeter(MainSceneContext ctx) =>
        ctx.GameManager.AddComponent(new DPMUpdater
        {
            soldiers = ctx.Soldiers,
            factories = ctx.Factories,
            settings = ctx.Settings,
        });
}

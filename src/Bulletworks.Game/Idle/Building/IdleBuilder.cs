using System.Numerics;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Army;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Shell.Building;

namespace Bulletworks.Game.Idle.Building;

internal static partial class IdleBuilder
{
    /// <summary>
    /// The damage-per-minute meter on the game manager, fed by the squad, the factory row and the boosts; its
    /// figure on the top panel's right; and the welcome-back window it opens with the idle gold.
    /// </summary>
    /// <summary>What the top panel's "DPM" is.</summary>
    public const string DpmTip = "DPM: damage per minute, what your soldiers deal in a minute with the bullets your factories supply. Gold rewards and the gold earned while you are away grow with it.";

    public static void Build(MainSceneContext ctx, Soldiers soldiers)
    {
        var bar = ctx.TopPanel.Entity;
        var box = UiBuild.Panel(bar, "DPM", new Vector2(1, 0.5f), new Vector2(-22, 0), new Vector2(250, 96), UiPalette.Track, 48f).Entity;
        UiBuild.Line(box, "Caption", "DPM", new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(80, 60), 32f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        var figure = UiBuild.Line(box, "Amount", "0", new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(140, 84), 52f, UiPalette.Negative, TextAnchor.MiddleRight);
        TipBuilder.Explain(box, ctx.Canvas, () => DpmTip);

        ctx.MainMenu.welcomeBackWindow = BuildWelcomeBackWindow(ctx);
        ctx.GameManager.AddComponent(new DPMUpdater
        {
            mainMenu = ctx.MainMenu,
            soldiers = soldiers,
            factories = ctx.Factories,
            settings = ctx.Settings,
            currencies = ctx.Currencies,
            boosts = ctx.Boosts,
            tutorial = ctx.MainMenu.localTutorial,
            DPMText = figure,
        });
    }
}

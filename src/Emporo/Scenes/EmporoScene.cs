using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Audio.Building;
using Emporo.Businesses;
using Emporo.Businesses.Building;
using Emporo.Rewards.Building;
using Emporo.Shell.Building;
using Emporo.Upgrades;
using Emporo.Upgrades.Building;

namespace Emporo.Scenes;

/// <summary>
/// The shop: the managers' entity (game manager, bonus boost, audio), the row of buildings seen from above
/// with the camera rig, the shell (rewards, statistics, achievements, crates, options, the menu, tooltips
/// and the fade), and the screen — the top bar with the currencies, the level and its progress, the hourly
/// bonus, the global upgrades, one card per business and the music player.
/// </summary>
public static class EmporoScene
{
    public const int BuildIndex = 0;
    public const string Name = "Emporo";

    /// <summary>Registers the shop's scene with the host (build index 0).</summary>
    public static void Install(GameHost host, Func<EmporoConfiguration>? configure = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        var make = configure ?? EmporoConfiguration.Shipped;
        host.Scenes.Register(BuildIndex, Name, scene => Build(scene, make()));
    }

    public static void Build(Scene scene, EmporoConfiguration config)
    {
        var managers = scene.CreateEntity("Managers");
        var gm = managers.AddComponent(new GameManager
        {
            Start_Currency = config.Cash,
            currencysToUse = [config.Cash, config.Gems],
            MessageID = 0,
            DailyRewardID = 0,
            HourlyRewardID = 0,
            LevelUpRewardID = 0,
            BaseAmountRequired = config.BaseAmountRequired,
            amountRequiredCurves = config.AmountRequiredCurves,
        });
        gm.Idle_Currency = [.. Enumerable.Repeat(config.Cash, (int)gm.MaxLevel + 1)];
        gm.Setup_Curves_StartCash();
        gm.Setup_Curves_AmountRequired();
        gm.SetupStartCash();
        gm.SetupLevelProgressRequired();
        gm.SetupCurrencys();

        var bonus = managers.AddComponent(new BonusBoost { Can_UseCollectBonus = true, Can_UseSpeedBonus = true });
        var audio = AudioBuilder.Build(managers);

        var camera = WorldBuilder.Build(scene);
        var content = new ShellContent(config.Cash, config.Gems);
        var shell = ShellBuilder.Build(scene, content);
        ShellBuilder.AddCameraRig(camera, WorldBuilder.CameraLimits());
        var rewards = shell.Rewards;
        var canvas = UiBuilder.Canvas(scene, "Canvas").Entity;
        var buyAmount = TopBarBuilder.Build(canvas, gm);
        HourlyBuilder.Build(canvas, rewards);
        GlobalsBuilder.Build(canvas, gm, bonus, config.GlobalUpgrade, config.GlobalManager);
        for (var i = 0; i < config.Businesses.Count; i++)
        {
            var setup = config.Businesses[i];
            var card = CardBuilder.Build(canvas, i, setup.Profile, setup.Colour, buyAmount);
            CardUpgradesBuilder.Build(card, setup.Manager, setup.Boost);
        }

        FirstStepsBuilder.Build(canvas, gm);
        AudioBuilder.BuildMusicBar(canvas, audio);
        gm.Create_CurrencyUI();
        ShellBuilder.Complete(scene, shell, content);
    }
}

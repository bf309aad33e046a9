/*
 * Creates the entity that holds the game-wide components, fills them from the content tables and
 * joins them to one another. The result is the SceneBasics bundle that the arena, camera and HUD
 * builders take as their context, so this has to run before them.
 */
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Production;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tutorial;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    /// <summary>The game-manager entity: main screen, parameters, boosts, currencies and the factory row.</summary>
    private static SceneBasics BuildGameManager(Scene scene, ContentLibrary content)
    {
        var game = scene.CreateEntity("GameManager");
        // The menu comes first because the currencies and factories take it in their initializers;
        // its own links to them are set further down.
        var menu = game.AddComponent(new MainMenuManager
        {
            moneyDestinationStart = ArenaLayout.MoneyDestinationStart,
            moneyDestinationOnCamera = ArenaLayout.MoneyDestinationOnCamera,
            missingAmmoTextColor = UiPalette.Negative,
            buyButtonEnable = new ImageLook(null, UiPalette.Button),
            buyButtonDisabled = new ImageLook(null, Color.FromHex("#6E7894")),
            cashImageEnable = new ImageLook("Icons/Rewards/gold", Color.White),
            cashImageDisabled = new ImageLook("Icons/Rewards/gold", Color.FromHex("#FFFFFF99")),
            WhiteFontCube = new LabelLook(Color.FromHex("#FFFFFF66"), 1.5f),
            DarkFontCube = new LabelLook(Color.FromHex("#071D4A"), 2.5f),
        });
        // Settings and BoostManager refer to each other, so neither can be complete when it is
        // added; the assignments at the end close the circle.
        var settings = game.AddComponent(new Settings { settingsData = content.Table("settings") });
        var boosts = game.AddComponent(new BoostManager { boostsTable = content.Table("boosts") });
        var currencies = game.AddComponent(new CurrencyManager { startValues = content.Table("start_values"), MainMenu = menu });
        var factories = game.AddComponent(new Factories { mainMenu = menu });
        menu.localTutorial = game.AddComponent<LocalTutorial>();
        (menu.factories, menu.currencies) = (factories, currencies);
        (boosts.currencies, boosts.settings, settings.boosts) = (currencies, settings, boosts);
        // The one WorldPalette made here travels with the bundle, so the builders share its
        // paints.
        return new SceneBasics(scene, content, game, menu, settings, currencies, boosts, factories, new WorldPalette());
    }
}

using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Production;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Scenes;

/// <summary>
/// What every builder of the main scene starts from: the scene, its content, the props' palette and the
/// game-manager entity with the components on it (main screen, parameters, boosts, currencies, factory row).
/// The builders that run before the screen canvas exists (camera, arena, factory row, tokens) get only this.
/// </summary>
internal class SceneBasics(Scene scene, ContentLibrary content, Entity gameManager, MainMenuManager mainMenu, Settings settings, CurrencyManager currencies, BoostManager boosts, Factories factories, WorldPalette paints)
{
    public Scene Scene { get; } = scene;

    public ContentLibrary Content { get; } = content;

    /// <summary>The entity of the main screen controller, the parameters, the currencies, the boosts and the factory row.</summary>
    public Entity GameManager { get; } = gameManager;

    public MainMenuManager MainMenu { get; } = mainMenu;

    public Settings Settings { get; } = settings;

    public CurrencyManager Currencies { get; } = currencies;

    public BoostManager Boosts { get; } = boosts;

    public Factories Factories { get; } = factories;

    /// <summary>The materials of the scene's props.</summary>
    internal WorldPalette Paints { get; } = paints;
}

/// <summary>The places of the arena the features stand their parts on.</summary>
/// <param name="World">The root of the 3D world (ground, arena, factories).</param>
/// <param name="EnemyApproach">The enemies' parent, at the spawn end of their road.</param>
/// <param name="DefenceLine">The line the enemies march to.</param>
/// <param name="SoldierRow">The parent for the soldiers; soldier i stands at <see cref="ArenaLayout.SoldierPlace"/>.</param>
/// <param name="CannonPlace">Where the cannon stands.</param>
internal sealed record ArenaParts(Entity World, Entity EnemyApproach, Entity DefenceLine, Entity SoldierRow, Entity CannonPlace);

/// <summary>The screen canvas and the parts of it the features add to.</summary>
/// <param name="Canvas">The screen canvas (1080 × 1920 reference).</param>
/// <param name="Windows">A full-screen layer of the canvas for windows, above the panels and below the exit window.</param>
/// <param name="DefaultPanel">The arena's own panel (faded out in the factory zone); wave figures live here.</param>
/// <param name="FactoryPanel">The factory row's panel (faded in within the factory zone).</param>
/// <param name="BottomPanel">The bottom bar.</param>
/// <param name="RewardsButton">The bottom bar's rewards button, built hidden: the rewards show it and bind it.</param>
internal sealed record HudParts(
    Entity Canvas,
    Entity Windows,
    TopPanelWindow TopPanel,
    CanvasGroup DefaultPanel,
    CanvasGroup FactoryPanel,
    Entity BottomPanel,
    Entity SoldiersButton,
    Entity RewardsButton);

/// <summary>
/// What the feature builders of the main scene share once the shared world stands: the basics, the arena's
/// places and the screen canvas with its panels. What one feature leaves for another goes in that builder's own
/// result record, not here.
/// </summary>
internal sealed class MainSceneContext(SceneBasics basics, ArenaParts arena, HudParts hud)
    : SceneBasics(basics.Scene, basics.Content, basics.GameManager, basics.MainMenu, basics.Settings, basics.Currencies, basics.Boosts, basics.Factories, basics.Paints)
{
    /// <inheritdoc cref="ArenaParts.World"/>
    public Entity World => arena.World;

    /// <inheritdoc cref="ArenaParts.EnemyApproach"/>
    public Entity EnemyApproach => arena.EnemyApproach;

    /// <inheritdoc cref="ArenaParts.DefenceLine"/>
    public Entity DefenceLine => arena.DefenceLine;

    /// <inheritdoc cref="ArenaParts.SoldierRow"/>
    public Entity SoldierRow => arena.SoldierRow;

    /// <inheritdoc cref="ArenaParts.CannonPlace"/>
    public Entity CannonPlace => arena.CannonPlace;

    /// <inheritdoc cref="HudParts.Canvas"/>
    public Entity Canvas => hud.Canvas;

    /// <inheritdoc cref="HudParts.Windows"/>
    public Entity Windows => hud.Windows;

    public TopPanelWindow TopPanel => hud.TopPanel;

    /// <inheritdoc cref="HudParts.DefaultPanel"/>
    public CanvasGroup DefaultPanel => hud.DefaultPanel;

    /// <inheritdoc cref="HudParts.FactoryPanel"/>
    public CanvasGroup FactoryPanel => hud.FactoryPanel;

    /// <inheritdoc cref="HudParts.BottomPanel"/>
    public Entity BottomPanel => hud.BottomPanel;

    public Entity SoldiersButton => hud.SoldiersButton;

    /// <inheritdoc cref="HudParts.RewardsButton"/>
    public Entity RewardsButton => hud.RewardsButton;
}

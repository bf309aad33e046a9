using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Production;
using Bulletworks.Game.Rewards;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Scenes;

/// <summary>
/// What the builders of the main scene share while it is built: the scene, its content, the game-manager entity
/// and its components, the camera rig, the canvases and the places of the arena. Each subsystem's builder may
/// add its own fields in its own part of this class.
/// </summary>
public sealed partial class MainSceneContext(Scene scene, ContentLibrary content)
{
    public Scene Scene { get; } = scene;

    public ContentLibrary Content { get; } = content;

    /// <summary>The entity of the main screen controller, the parameters, the currencies, the boosts and the factory row.</summary>
    public Entity GameManager { get; internal set; } = null!;

    public MainMenuManager MainMenu { get; internal set; } = null!;

    public Settings Settings { get; internal set; } = null!;

    public CurrencyManager Currencies { get; internal set; } = null!;

    public BoostManager Boosts { get; internal set; } = null!;

    public Factories Factories { get; internal set; } = null!;

    public SwitchCamera CameraRig { get; internal set; } = null!;

    public Camera Camera { get; internal set; } = null!;

    /// <summary>The root of the 3D world (ground, arena, factories).</summary>
    public Entity World { get; internal set; } = null!;

    /// <summary>The screen canvas (1080 × 1920 reference).</summary>
    public Entity Canvas { get; internal set; } = null!;

    /// <summary>A full-screen layer of the screen canvas for windows, above the panels and below the exit window.</summary>
    public Entity Windows { get; internal set; } = null!;

    /// <summary>The world canvas for floating texts.</summary>
    public Canvas FloatingCanvas { get; internal set; } = null!;

    public TopPanelWindow TopPanel { get; internal set; } = null!;

    /// <summary>The bottom bar; its buttons are below.</summary>
    public Entity BottomPanel { get; internal set; } = null!;

    public Entity SoldiersButton { get; internal set; } = null!;

    /// <summary>Built hidden: the rewards subsystem shows it and binds it.</summary>
    public Entity RewardsButton { get; internal set; } = null!;

    /// <summary>The cannon button of the bottom bar's accordion (built with the cannon).</summary>
    public Entity CannonButton { get; internal set; } = null!;

    public Button BackFromSoldiersButton { get; internal set; } = null!;

    /// <summary>The arena's own panel (faded out in the factory zone); wave figures live here.</summary>
    public CanvasGroup DefaultPanel { get; internal set; } = null!;

    /// <summary>The factory row's panel (faded in within the factory zone).</summary>
    public CanvasGroup FactoryPanel { get; internal set; } = null!;

    /// <summary>The parent for the soldiers, at the soldier row; soldier i stands at <see cref="ArenaLayout.SoldierPlace"/>.</summary>
    public Entity SoldierRow { get; internal set; } = null!;

    /// <summary>Where the cannon stands.</summary>
    public Entity CannonPlace { get; internal set; } = null!;

    /// <summary>The enemies' parent, at the spawn end of their road.</summary>
    public Entity EnemyApproach { get; internal set; } = null!;

    /// <summary>The line the enemies march to.</summary>
    public Entity DefenceLine { get; internal set; } = null!;

    /// <summary>The camera spot of the soldier row (others: <see cref="SwitchCamera"/>).</summary>
    public Entity SoldierRowSpot { get; internal set; } = null!;

    /// <summary>A camera spot looking at <paramref name="lookAt"/> the way every view of the scene looks.</summary>
    public Entity CreateCameraSpot(string name, Vector3 lookAt) => MainScene.Spot(CameraSpots, name, lookAt);

    /// <summary>The parent of the camera spots.</summary>
    public Entity CameraSpots { get; internal set; } = null!;

    /// <summary>The materials of the scene's props.</summary>
    internal WorldPalette Paints { get; } = new();
}

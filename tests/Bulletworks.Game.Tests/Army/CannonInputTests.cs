/*
 * Drives a running main scene with injected pointer moves, presses, keys and clicks, and checks
 * what the cannon's aim, the reticle and the bottom bar make of them. xUnit builds a new instance
 * of the class per test, so each one plays its own game, which Dispose ends. The pointer tests
 * inject input, run one or more frames so the scene takes it in, and then read the aim. Those that
 * need a free aim clear the road before pressing, because a press near an enemy locks onto it.
 */
using System.Globalization;
using System.Numerics;
using Bulletworks.Engine.Input;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Army;

/// <summary>The pointer on the battlefield, the reticle, and the bottom bar's accordion in shooting mode.</summary>
public sealed class CannonInputTests : IDisposable
{
    private readonly MainSceneGame game = new();

    /// <summary>
    /// Messages and texts built from numbers depend on the thread's culture, so it is fixed before
    /// the test body runs.
    /// </summary>
    public CannonInputTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => game.Dispose();

    /// <summary>A point of the road beside the middle, where no enemy stands once they are pinned away.</summary>
    private static readonly Vector3 Aside = CannonGame.Road + new Vector3(3, 0, 2);

    [Fact]
    public void WhileHeldTheReticleFollowsThePointerInTheFrameItMoves()
    {
        ClearTheRoad();
        game.HoldAimAt(CannonGame.Road);
        Assert.True(game.Aim().IsHeld);
        Assert.Null(game.Aim().currentEnemy);

        // The move is injected in screen pixels, so the world point goes through the camera first;
        // one frame is then the whole delay allowed.
        game.Host.Input.InjectPointerMove(game.ScreenOf(Aside));
        game.Host.StepFrames(1);

        var reticle = game.Reticle()!.Transform.Position;
        // The reticle floats 0.3 above the aimed ground point, so the expected place is raised by
        // that much before measuring the distance.
        Assert.True(Vector3.Distance(Aside + new Vector3(0, 0.3f, 0), reticle) < 0.05f, $"the reticle is at {reticle}");
        Assert.Equal(CannonAimFreeColour, ReticleColour());
    }

    [Fact]
    public void APressNearAnEnemyLocksItAndTheReticleTurnsRedAndRidesOnIt()
    {
        var unit = game.FirstEnemy();
        // The press lands on the enemy's position as read here, while the enemy is still walking;
        // the lock has to bridge whatever it covers during the camera's flight.
        game.HoldAimAt(unit.At());
        game.Step(0.3);

        Assert.Same(unit.Entity, game.Aim().currentEnemy);
        // Being a child of the enemy's entity is what makes the reticle ride along without being
        // moved separately.
        Assert.Same(unit.Entity, game.Reticle()!.Parent);
        Assert.Equal(Bulletworks.Game.Army.CannonAim.LockedColour, ReticleColour());
    }

    [Fact]
    public void APressReleasedOverTheBottomBarStillEndsThePress()
    {
        ClearTheRoad();
        game.HoldAimAt(CannonGame.Road);
        var bar = new Vector2(270, 920);
        // The pointer moves onto the bar before it is released, so the release happens over UI and
        // not over the battlefield where the press began.
        game.Host.Input.InjectPointerMove(bar);
        game.Host.Input.InjectPointerUp(bar);
        game.Host.StepFrames(2);

        Assert.False(game.Aim().IsHeld);
        Assert.False(game.Aim().autoAim);
        // The view is still the arena, so letting go over the bar did not count as pressing one of
        // its buttons.
        Assert.Equal(MainMenuView.Arena, game.Menu.CurrentView);
    }

    [Fact]
    public void AWindowHidingThePanelWhileHeldEndsThePress()
    {
        ClearTheRoad();
        game.HoldAimAt(CannonGame.Road);

        // No pointer-up is injected here: hiding the panel alone has to end the hold, or the
        // cannon would go on aiming behind a window.
        game.Menu.SaveAndDeactivateCannonInputPanel();
        game.Host.StepFrames(1);

        Assert.False(game.Aim().IsHeld);
        Assert.False(game.Aim().autoAim);
    }

    [Fact]
    public void AWindowResizedWhileAimingKeepsTheAimOnTheGround()
    {
        ClearTheRoad();
        game.HoldAimAt(CannonGame.Road);

        game.Host.Input.SetScreenSize(1200, 700);
        game.Host.StepFrames(2);
        // A size of zero by zero leaves no usable aspect ratio for the camera, so frames run in
        // this state could turn the aim point into NaN or infinity, which would outlast the return
        // to a normal size.
        game.Host.Input.SetScreenSize(0, 0);
        game.Host.StepFrames(2);
        game.Host.Input.SetScreenSize(540, 960);
        game.Host.StepFrames(2);

        Assert.True(game.Aim().IsHeld);
        var point = game.Aim().sightPoint!.Transform.Position;
        // The sum is finite only if all three coordinates are, as NaN and infinity carry through
        // addition; the height check then keeps the point on the ground.
        Assert.True(float.IsFinite(point.X + point.Y + point.Z) && Math.Abs(point.Y) < 0.1f, $"the aim point is at {point}");
    }

    [Fact]
    public void ShootingModeOpensTheWeaponPanelAndTheBoostButtonOpensTheBoostPanelInstead()
    {
        var accordion = game.Menu.accordionPanel!;
        var weapons = accordion.weaponPanel!.GetComponent<RectTransform>()!;
        var boosts = accordion.boostPanel!.GetComponent<RectTransform>()!;
        var cannonButton = game.Menu.cannonButton!.GetComponent<StateComponent>()!;
        // Both panels start narrow, so the widths checked below come from the clicks and not from
        // the starting layout.
        Assert.Equal((accordion.narrowPos, accordion.narrowPos), (weapons.SizeDelta.Y, boosts.SizeDelta.Y));

        Assert.True(game.Host.Click("Canvas/BottomPanel/WeaponPanel/CannonButton"));
        game.Step(0.6);
        Assert.True(game.Menu.IsShootingOn);
        Assert.Equal(accordion.widePos, weapons.SizeDelta.Y, 3);
        Assert.Equal("active", cannonButton.currentState);
        Assert.True(game.Aim().autoAimButton!.ActiveSelf);
        Assert.False(accordion.boostButtonObject!.GetComponent<PanelToggle>()!.IsOn);

        game.Menu.OnBoostButtonClick();
        game.Step(0.6);
        Assert.False(game.Menu.IsShootingOn);
        Assert.Equal(accordion.narrowPos, weapons.SizeDelta.Y, 3);
        // The boost panel may have a wide size of its own; where it is null, the shared one
        // applies.
        Assert.Equal(accordion.boostWidePos ?? accordion.widePos, boosts.SizeDelta.Y, 3);
        Assert.True(game.Menu.boostSelectWindow!.window!.IsOn);
        Assert.Equal("inactive", cannonButton.currentState);

        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Step(0.6);
        Assert.False(game.Menu.isBoostSelectWindowActive);
        Assert.Equal(accordion.narrowPos, boosts.SizeDelta.Y, 3);
        // One Escape closes the boost window only; the same key press must not also open the exit
        // window.
        Assert.False(game.Menu.gameExitWindow!.isOn);
    }

    [Fact]
    public void AWeaponButtonGivesTheCannonItsWeaponAndShowsItsBullets()
    {
        game.Menu.OnCannonButtonClick();
        game.Hold("bullet_3", 42);
        Assert.True(game.Host.Click("Canvas/BottomPanel/WeaponPanel/WeaponButton3"));

        // Names count from one and ids from zero, so button 3 gives cannon_3 and bullet_3 but id
        // 2, and its ammo text sits at index 2.
        Assert.Equal(("cannon_3", "bullet_3", 2), (game.Aim().currentWeapon, game.Aim().currentBullet, game.Aim().currentWeaponId));
        Assert.Equal("42", game.Menu.buttonAmmoCounts[2].Text);
        // The same buttons are on screen outside shooting mode, so the soldier's weapon is checked
        // to have stayed at its first.
        Assert.Equal(0, game.Host.Find<Bulletworks.Game.Army.SoldierManager>()!.currentWeapon);
    }

    private static readonly Bulletworks.Engine.Rendering.Color CannonAimFreeColour = Bulletworks.Game.Army.CannonAim.FreeColour;

    private Bulletworks.Engine.Rendering.Color ReticleColour() =>
        game.Reticle()!.GetComponentInChildren<Bulletworks.Engine.Rendering.MeshRenderer>(includeInactive: true)!.Material.Color;

    /// <summary>
    /// Spawning stops first so that no newcomer replaces those moved. Each live enemy is then
    /// pinned 60 units further along Z, out of reach of a press on the road.
    /// </summary>
    private void ClearTheRoad()
    {
        game.StopSpawning();
        foreach (var unit in CannonGame.Live(game).ToList())
        {
            CannonGame.Pin(unit, unit.At() + new Vector3(0, 0, 60));
        }
    }
}

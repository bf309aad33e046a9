/*
 * Runs the camera rig inside a complete MainSceneGame. Swipes are injected as pointer input and
 * processed frame by frame, while flights go through Switch and are given time by game.Step. The
 * tests compare the rig's position, its lock, the alpha and input flags of the two panels, and the
 * layers its camera draws.
 */
using System.Numerics;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Shell;

/// <summary>Panning, flights and the factory zone's panels of the camera rig.</summary>
public sealed class CameraRigTests
{
    [Fact]
    public void WhileLockedASwipeDoesNotMoveTheCamera()
    {
        using var game = new MainSceneGame();
        game.Step(1);
        game.Camera.LockCamera(true);
        var before = game.Camera.Transform.Position;

        Swipe(game, -200);

        Assert.Equal(before, game.Camera.Transform.Position);
    }

    [Fact]
    public void ASwipeToTheLeftMovesTheCameraTowardsLargerZAndStopsAtTheLimit()
    {
        using var game = new MainSceneGame();
        game.Step(1);
        var rig = game.Camera;
        var start = rig.Transform.Position;

        Swipe(game, -60);
        var moved = rig.Transform.Position;
        // Far longer than any screen, so the camera must stop exactly at maxRightZPosition instead
        // of overshooting.
        Swipe(game, -100_000);

        Assert.True(moved.Z > start.Z);
        Assert.Equal((start.X, start.Y), (moved.X, moved.Y));
        Assert.Equal((float)rig.maxRightZPosition, rig.Transform.Position.Z);
    }

    [Fact]
    public void ASwitchThatUnlocksDoesSoAtOnceAndLandsOnTheSpot()
    {
        using var game = new MainSceneGame();
        var rig = game.Camera;
        rig.LockCamera(true);

        rig.Switch(rig.UpgradeFactoryGeneral, false, 0.6f);

        // Checked before any step, since the lock must be lifted by the call itself and not at the
        // end of the flight.
        Assert.False(rig.isLocked);
        // Slightly longer than the 0.6 second flight, so the position can be compared exactly.
        game.Step(0.7);
        Assert.Equal(rig.UpgradeFactoryGeneral!.Transform.Position, rig.Transform.Position);
    }

    [Fact]
    public void EnteringTheFactoryZoneTwiceQuicklyLeavesTheFactoryPanelFullyShown()
    {
        using var game = new MainSceneGame();
        var rig = game.Camera;

        rig.Switch(rig.UpgradeFactoryGeneral, false, 0);
        game.Step(0.1);
        // Each switch comes only 0.1 seconds after the last, so that panel changes still under way
        // are interrupted. The last switch must win, with no earlier change finishing later and
        // hiding the factory panel.
        rig.Switch(rig.DefaultArena, false, 0);
        game.Step(0.1);
        rig.Switch(rig.UpgradeFactoryGeneral, false, 0);
        game.Step(0.8);

        Assert.True(rig.InFactoryZone);
        Assert.Equal((1f, 0f), (rig.factoryPanel!.Alpha, rig.defaultPanel!.Alpha));
        Assert.True(rig.factoryPanel.Interactable && rig.factoryPanel.BlocksRaycasts);
        Assert.False(rig.defaultPanel.Interactable || rig.defaultPanel.BlocksRaycasts);
    }

    [Fact]
    public void TheSoldierRowAndTheArenaBothDrawTheEnemiesOnTheRoad()
    {
        using var game = new MainSceneGame();
        var camera = game.Camera.Camera!;

        game.Menu.GoToSoldiers();
        // Checked in the soldier row first and again after the return, because a switch of view
        // could change the layers in either direction.
        Assert.True(camera.DrawsLayer(GameLayers.Enemy) && camera.DrawsLayer(GameLayers.IgnoreRaycast));
        game.Menu.GoToDefaultArea();

        Assert.True(camera.DrawsLayer(GameLayers.Enemy) && camera.DrawsLayer(GameLayers.IgnoreRaycast));
    }

    /// <summary>A press, a horizontal drag by <paramref name="dx"/> pixels over a few frames, a release.</summary>
    private static void Swipe(MainSceneGame game, float dx)
    {
        var input = game.Host.Input;
        var from = new Vector2(270, 600);
        input.InjectPointerMove(from);
        input.InjectPointerDown(from);
        game.Host.StepFrames(1);
        for (var i = 1; i <= 4; i++)
        {
            // Moves a quarter of the way each frame: for -200 the offsets are -50, -100, -150 and
            // -200. A single jump would not be seen as a drag over several frames.
            input.InjectPointerMove(from + new Vector2(dx * i / 4, 0));
            game.Host.StepFrames(1);
        }

        input.InjectPointerUp(from + new Vector2(dx, 0));
        game.Host.StepFrames(1);
    }
}

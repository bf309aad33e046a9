using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Army;
using Bulletworks.Game.Army.Building;
using Bulletworks.Game.Tests.Scenes;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Army;

/// <summary>The cannon of the real main scene and the pointer that aims it, in the game's own words.</summary>
internal static class CannonGame
{
    public static CannonManager Cannon(this MainSceneGame game) => game.Menu.cannon!;

    public static CannonAim Aim(this MainSceneGame game) => game.Cannon().cannonAim!;

    public static Cannons CannonWindow(this MainSceneGame game) => game.Menu.cannons!;

    public static Enemies Waves(this MainSceneGame game) => game.Host.Find<Enemies>()!;

    /// <summary>Sets a currency to exactly <paramref name="amount"/>.</summary>
    public static void Hold(this MainSceneGame game, string currency, double amount) =>
        game.Currencies.Add(currency, amount - game.Currencies.GetCurrency(currency), "test");

    /// <summary>Where a world point is on the screen.</summary>
    public static Vector2 ScreenOf(this MainSceneGame game, Vector3 world)
    {
        var s = game.Host.Events.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Shooting mode on (the cannon button) and the press held on the battlefield at <paramref name="world"/>.</summary>
    public static void HoldAimAt(this MainSceneGame game, Vector3 world)
    {
        if (!game.Menu.IsShootingOn)
        {
            game.Menu.OnCannonButtonClick();
        }

        // The camera's flight to the battle ends first, so the press lands where the test means.
        game.Step(0.7);
        game.Host.Input.InjectPointerDown(game.ScreenOf(world));
        game.Host.StepFrames(1);
    }

    /// <summary>The middle of the enemies' road, where the aim starts.</summary>
    public static Vector3 Road => CannonBuilder.StartingSightPosition;

    /// <summary>The first live enemy, waiting for one to spawn.</summary>
    public static OptimizeEnemy FirstEnemy(this MainSceneGame game)
    {
        OptimizeEnemy? found = null;
        Assert.True(game.Host.RunUntil(() => (found = Live(game).FirstOrDefault()) != null, 30), "an enemy spawns");
        return found!;
    }

    public static IEnumerable<OptimizeEnemy> Live(MainSceneGame game) =>
        game.Waves().enemies.Select(e => e.GetComponent<OptimizeEnemy>()).OfType<OptimizeEnemy>().Where(u => u.currentHealth > 0 && !u.IsDying);

    /// <summary>Stops the spawning, so a test decides which enemies stand on the road.</summary>
    public static void StopSpawning(this MainSceneGame game) => game.Waves().Enabled = false;

    /// <summary>Stops an enemy's walk and puts it at <paramref name="place"/> (it can still be hit and die).</summary>
    public static void Pin(OptimizeEnemy unit, Vector3 place)
    {
        unit.Enabled = false;
        unit.Transform.Position = place;
    }

    /// <summary>The enemy's world position, as an aim point.</summary>
    public static Vector3 At(this OptimizeEnemy unit) => unit.Transform.Position;

    public static Entity? Reticle(this MainSceneGame game) => game.Aim().sightSprite;
}

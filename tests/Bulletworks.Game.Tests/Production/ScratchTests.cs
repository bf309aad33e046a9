/*
 * Plays one simulated minute in the main scene with the first factory unlocked and prints log
 * entries and factory figures; it asserts nothing, so it fails only when a call throws.
 */
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Production;

public sealed class ScratchTests
{
    [Fact]
    public void Scratch()
    {
        using var game = new MainSceneGame();
        foreach (var e in game.Host.Log.Diagnostics.Entries)
        {
            Console.WriteLine($"{e.Level}: {e.Message}");
        }

        game.GiveGold(1000);
        game.UnlockByButton(0);
        // Started after the unlock, so the printed time leaves out building the scene.
        var sw = System.Diagnostics.Stopwatch.StartNew();
        game.Step(60);
        Console.WriteLine($"60 s in {sw.ElapsedMilliseconds} ms; bullet_1 {game.Currencies.GetCurrency("bullet_1")}, ppm {game.Factories.bulletPPMs!["bullet_1"]}, stock {game.Factory(0).producedAmount}, carriers {game.Factory(0).carriers.Count}");
        foreach (var e in game.Host.Log.Diagnostics.Entries)
        {
            Console.WriteLine($"{e.Level}: {e.Message}");
        }
    }
}

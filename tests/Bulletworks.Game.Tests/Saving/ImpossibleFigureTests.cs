/*
 * Writes saves holding figures no play could produce, lets the game load and save them again, and
 * checks that the new file is back within range. Crafted alters a full sample save, and
 * PlayAndSaveBack seals it, runs the game on it and reads the file written on quitting. The seal
 * is valid each time, so the load gets past the integrity check and the clamping itself is tested.
 */
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Format;
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Saving;

/// <summary>A sealed save proves itself whole, not that its figures came from play: what play cannot reach is clamped on load.</summary>
public sealed class ImpossibleFigureTests
{
    /// <summary>
    /// The change is made in place on the sample's own records, before anything is serialized.
    /// </summary>
    private static SavedGame Crafted(Action<SavedGame> craft)
    {
        var save = SaveSamples.Full();
        craft(save);
        return save;
    }

    /// <summary>
    /// The game is handed out so that the caller can still read its log after it has quit. The
    /// caller must dispose it, and must keep the folder until then.
    /// </summary>
    private static SavedGame PlayAndSaveBack(TempFolder folder, SavedGame crafted, out MainSceneGame game)
    {
        // Sealing comes after the change, so the digest covers the altered figures.
        folder.Write(SaveSystem.FileName, SaveDigest.Seal(SaveWriter.Write(crafted), 7));
        game = new MainSceneGame(folder.Path);
        game.Step(2);
        game.Host.Quit();
        return folder.Read();
    }

    [Theory]
    [InlineData("gold", -1e9, 0)]
    [InlineData("gold", 1e308, CurrencyManager.MaxAmount)]
    [InlineData("token", -5, 0)]
    [InlineData("bullet_1", -1e12, 0)]
    public void AnAmountPlayCannotReachIsClampedAndLogged(string currency, double saved, double expected)
    {
        using var folder = new TempFolder();
        var crafted = Crafted(s =>
        {
            var values = s.datas!.OfType<CurrencyData>().Single();
            // The old entry is removed before the new one is added, so each key stays unique, as
            // the Single lookup below requires.
            values.values = [.. values.values!.Where(v => v.key != currency), SaveSamples.Currency(currency, saved)];
        });

        var back = PlayAndSaveBack(folder, crafted, out var game);
        using (game)
        {
            Assert.Contains(game.Host.Log.Diagnostics.Warnings, w => w.Message.Contains($"\"{currency}\"", StringComparison.Ordinal));
        }

        var amount = back.datas!.OfType<CurrencyData>().Single().values!.Single(v => v.key == currency).value;
        Assert.InRange(amount, 0, CurrencyManager.MaxAmount);
        // Two seconds of play follow the load, so the amount may have moved a little from the
        // clamped figure. The bounds are therefore loose: under 1e6 for a clamp to 0, and at least
        // 1e17 for a clamp to the maximum.
        if (expected == 0)
        {
            Assert.True(amount < 1e6, $"{currency} came back as {amount}");
        }
        else
        {
            Assert.True(amount >= 1e17, $"{currency} came back as {amount}");
        }
    }

    [Fact]
    public void LevelsCountsAndBoostsBeyondPlayAreClampedAndTheWaveStillEnds()
    {
        using var folder = new TempFolder();
        var crafted = Crafted(s =>
        {
            var factory = s.datas!.OfType<FactoryData>().Single().factories![0]!;
            factory.prodLevel = 1_000_000_000;
            factory.carryLevel = 1_000_000_000;
            var soldier = s.datas!.OfType<SoldierData>().Single().soldiers![0]!;
            soldier.speedLevel = 1_000_000_000;
            soldier.damageLevel = 1_000_000_000;
            s.datas!.OfType<WaveData>().Single().enemiesToSpawn = 1_000_000_000;
            // Boost values are stored as long, so this 10^18 fits the file although it is far
            // beyond an int.
            s.datas!.OfType<BoostData>().Single().values = [new SingleBoostData { key = "perm_soldier_damage", value = 1_000_000_000_000_000_000 }];
        });

        var back = PlayAndSaveBack(folder, crafted, out var game);
        using (game)
        {
            // Clamping may warn, but the load and the play after it must log no error.
            Assert.Empty(game.Host.Log.Diagnostics.Errors);
        }

        var factory = back.datas!.OfType<FactoryData>().Single().factories![0]!;
        var soldier = back.datas!.OfType<SoldierData>().Single().soldiers![0]!;
        Assert.InRange(factory.prodLevel, 1, 10_000);
        Assert.InRange(factory.carryLevel, 1, 10_000);
        Assert.InRange(soldier.speedLevel, 1, 10_000);
        Assert.InRange(soldier.damageLevel, 1, 10_000);
        // The upper bound of 100 is what keeps the wave finite after a saved count of a billion.
        Assert.InRange(back.datas!.OfType<WaveData>().Single().enemiesToSpawn, 0, 100);
        Assert.InRange(back.datas!.OfType<BoostData>().Single().values!.Single(v => v.key == "perm_soldier_damage").value, 1, BoostManager.MaxPermanentLevel);
    }
}

/*
 * Tests the district map: which zones are painted cleared, attacked or closed, which of them can
 * be tapped, and the wave count, slider and button text beside them. The map's state is checked
 * from three sources: a first run without progress, a wave record carried through a restart, and
 * the live wave counter during play. Each test builds its own MainSceneGame and reads the map
 * through MapManager.
 */
using Bulletworks.Engine.UI;
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Tests.Scenes;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Waves;

public sealed class DistrictMapTests
{
    [Fact]
    public void AFirstRunOpensTheMapOnTheFirstDistrictWithStartAndReportsTheLoadingTime()
    {
        using var game = new MainSceneGame(tutorial: true);
        var map = game.Host.Find<MapManager>()!;

        // The game's helper closes the map a first run opens; painting again opens it the same way.
        map.ActivateZones();
        game.Step(0.5);

        Assert.True(map.IsOpen);
        Assert.Equal(0, map.AttackedZone);
        Assert.Equal("0/40", map.waveAmountText!.Text);
        Assert.Equal("START", map.continueButtonText!.Text);
        Assert.Equal(0f, map.progressSlider!.Value);
        Assert.Equal(map.attacedZoneColor, Colour(map.mapZones[0]));
        Assert.Equal(map.deactiveZoneColor, Colour(map.mapZones[2]));
        Assert.Single(map.mapPoints[0].Children);
        // Single allows just one loading event, so painting the zones again by hand must not
        // report a second one.
        var report = Assert.Single(game.Analytics.Firebase, r => r.Name == MapManager.LoadingEvent);
        Assert.True((long)report["loading_time"]! >= 0);
    }

    /// <summary>
    /// The text shows the current wave but the slider only the waves already won, so wave 12 of 50
    /// gives "12/50" and 11/50. An unknown district falls back to the first one with its 40 waves.
    /// </summary>
    [Theory]
    [InlineData("district_3", 12, 2, "12/50", 11f / 50f)]
    [InlineData("district_2", 1, 1, "1/50", 0f)]
    [InlineData("no_such_district", 5, 0, "5/40", 4f / 40f)]
    public void ASavedWavePaintsTheDistrictsBeforeItClearedAndItsOwnAttacked(string district, int wave, int attacked, string text, float slider)
    {
        using var first = new MainSceneGame();
        // The record is handed to the first game as if loaded, and the restart then carries it
        // through the save into the game under test.
        first.Host.Find<Enemies>()!.OnAfterLoad(new WaveData { currentDistrict = district, currentWave = wave, wavesToCollect = [] });
        using var game = first.Restart();
        var map = game.Host.Find<MapManager>()!;

        Assert.False(map.IsOpen);
        Assert.Equal(attacked, map.AttackedZone);
        Assert.Equal(text, map.waveAmountText!.Text);
        Assert.Equal("CONTINUE", map.continueButtonText!.Text);
        Assert.Equal(slider, map.progressSlider!.Value, 4);
        for (var k = 0; k < map.mapZones.Count; k++)
        {
            var expected = k < attacked ? map.clearedZoneColor : k == attacked ? map.attacedZoneColor : map.deactiveZoneColor;
            Assert.Equal(expected, Colour(map.mapZones[k]));
            Assert.Equal(k <= attacked, map.mapZones[k].GetComponent<Button>()!.Interactable);
        }

        Assert.True(game.Host.Click("Canvas/ArenaPanel/MapButton"), "the arena's map button opens the map");
        game.Step(0.5);
        Assert.True(map.IsOpen);
        // Zone 2 is closed only while an earlier district is attacked; in the district_3 case it
        // is the attacked one itself.
        if (attacked < 2)
        {
            Assert.False(game.Host.Events.Click(map.mapZones[2]), "a district not reached yet cannot be tapped");
        }

        Assert.True(game.Host.Events.Click(map.mapZones[attacked]), "the attacked zone toggles the map");
        game.Step(0.5);
        Assert.False(map.IsOpen);
    }

    [Fact]
    public void TheMapOpenedDuringPlayShowsTheLiveWaveOfTheAttackedDistrictAndContinue()
    {
        using var game = new MainSceneGame(tutorial: true);
        var map = game.Host.Find<MapManager>()!;
        var waves = game.Host.Find<Enemies>()!;
        game.Step(0.5);
        Assert.False(map.IsOpen);

        // Six waves won in this run, before anything was saved.
        for (var i = 0; i < 6; i++)
        {
            // The counter is raised directly, without fights or a save, so the map can be right
            // only if it reads the live wave when it opens.
            waves.currentWave++;
        }

        Assert.True(game.Host.Click("Canvas/ArenaPanel/MapButton"));
        game.Step(0.5);

        Assert.True(map.IsOpen);
        // The expected values come from the counter itself, so the test doesn't depend on which
        // wave the run started with.
        Assert.Equal($"{waves.currentWave}/40", map.waveAmountText!.Text);
        Assert.Equal((waves.currentWave - 1) / 40f, map.progressSlider!.Value, 4);
        Assert.Equal("CONTINUE", map.continueButtonText!.Text);
        Assert.Equal(0, map.AttackedZone);
    }

    private static Engine.Rendering.Color Colour(Engine.Scenes.Entity zone) => zone.GetComponent<Image>()!.Color;
}

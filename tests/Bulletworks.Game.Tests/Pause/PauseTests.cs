/*
 * Checks that pausing freezes the battle and production, that a paused game isn't mistaken for an
 * absence, and that a pause doesn't leak into the next scene. The first test compares snapshots of
 * enemy positions and of bullets made, taken before and after stepping. The second reads the idle
 * stamp from the save file on disk, because that stamp is what later decides the time away.
 */
using Bulletworks.Engine.Input;
using Bulletworks.Game.Pause;
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Format;
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Tests.Scenes;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Pause;

public sealed class PauseTests
{
    [Fact]
    public void PStopsTheBattleAndShowsTheCardAndTheButtonResumesIt()
    {
        using var game = new MainSceneGame();
        game.GiveGold(100_000);
        game.UnlockByButton(0);
        game.Step(5);
        var enemies = game.Host.Find<Enemies>()!;
        var pause = game.Host.Find<GamePause>()!;

        game.Host.Input.InjectKeyPress(KeyCode.P);
        // One frame lets the key take effect before the snapshots, so movement in that frame isn't
        // counted against the pause.
        game.Host.StepFrames(1);
        var stock = Made(game);
        var places = Positions(enemies);
        // Without enemies both position strings would be empty and the comparison below would pass
        // without proving anything.
        Assert.NotEmpty(enemies.enemies);
        game.Step(20);

        Assert.True(pause.IsPaused);
        Assert.True(pause.card!.ActiveSelf);
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.Equal(stock, Made(game));
        Assert.Equal(places, Positions(enemies));

        Assert.True(game.Host.Click("Canvas/PauseCard/Panel/Box/ResumeButton"));
        game.Step(1);

        // Checked after one second, while the longer step that follows gives the factory time to
        // produce more.
        Assert.NotEqual(places, Positions(enemies));
        game.Step(20);
        Assert.False(pause.IsPaused);
        Assert.False(pause.card.ActiveSelf);
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.True(Made(game) > stock);
    }

    [Fact]
    public void APausedGameIsNotTimeAwayWhateverTheClockDoes()
    {
        using var game = new MainSceneGame();
        Assert.True(game.Host.Click("Canvas/ArenaPanel/PauseButton"));

        // Forward, back and forward again while paused: the game stays open and keeps stamping its saves.
        foreach (var (jump, played) in new[] { (3600.0, 180.0), (-1800.0, 180.0), (7200.0, 180.0) })
        {
            game.Clock.AdvanceSeconds(jump);
            game.Step(played);
            var stamp = IdleStamp(game);
            Assert.InRange(game.Clock.UnixSeconds - stamp, 0, (long)SaveManager.AutosaveSeconds + 1);
        }

        Assert.True(game.Host.Find<GamePause>()!.IsPaused);
    }

    [Fact]
    public void LeavingTheScenePausedDoesNotFreezeTheNextOne()
    {
        using var game = new MainSceneGame();
        // Pausing sets the host's time scale to 0, and the host outlives the scene, so the scale
        // has to be restored when the paused scene is left.
        game.Host.Find<GamePause>()!.SetPaused(true);

        game.Host.Scenes.LoadScene(GameSetup.LaterRunScene);
        game.Host.StepFrames(3);

        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.False(game.Host.Find<GamePause>()!.IsPaused);
    }

    // What the factory has made: its stock and what its carriers delivered.
    private static double Made(MainSceneGame game) =>
        game.Factory(0).producedAmount + game.Host.Find<Bulletworks.Game.Statistics.GameStatistics>()!.Totals.BulletsMade;

    private static long IdleStamp(MainSceneGame game)
    {
        var file = SaveReader.Read(File.ReadAllBytes(Path.Combine(game.DataFolder, SaveSystem.FileName)));
        // Single also demands that the save holds exactly one idle record; none or two would
        // throw.
        return file.Save!.datas!.OfType<IdleData>().Single().lastSaveTime;
    }

    private static string Positions(Enemies enemies) =>
        string.Join(";", enemies.enemies.Select(e => e.Transform.Position.ToString()));
}

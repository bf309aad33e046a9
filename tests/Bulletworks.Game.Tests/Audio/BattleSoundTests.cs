/*
 * Drives the battle's sound player through a whole main-scene game and judges it by the requests
 * left in the host's audio queue. A game built without sound has no player, so its queue must stay
 * empty. With sound on, the tests either call Play directly or let the battle cause the sounds,
 * then empty the queue through Drain and look at what came out. Since draining removes requests,
 * each drain covers only what was queued since the last one.
 */
using Bulletworks.Engine.Audio;
using Bulletworks.Game.Audio;
using Bulletworks.Game.Tests.Scenes;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Audio;

public sealed class BattleSoundTests
{
    [Fact]
    public void AHeadlessGameHasNoSoundPlayerAndQueuesNothing()
    {
        using var game = new MainSceneGame();
        // Kills are among the events that queue a sound when sound is on, so the empty queue below
        // is not for want of anything to play.
        game.Host.Find<Enemies>()!.KillAll();
        game.Step(3);

        Assert.Null(game.Host.Find<BattleSoundPlayer>());
        Assert.Equal(0, game.Host.Audio.PendingRequests);
        Assert.Equal(0, game.Host.Audio.DroppedRequests);
    }

    [Theory]
    [InlineData(BattleSound.SoldierShot)]
    [InlineData(BattleSound.CannonShot)]
    [InlineData(BattleSound.KillGold)]
    [InlineData(BattleSound.BossArrival)]
    public void AHundredCopiesInOneFramePlayOnlyTheEffectsVoicesEachAtItsOwnPitch(BattleSound sound)
    {
        using var game = new MainSceneGame(sound: true);
        var player = game.Host.Find<BattleSoundPlayer>()!;
        // Loading the scene has already queued requests, the music among them; they must not count
        // towards the copies.
        game.Host.Audio.ClearRequests();

        // No frame is stepped between the hundred calls, so no voice comes free and the count of
        // true results is the voice limit.
        var started = Enumerable.Range(0, 100).Count(_ => player.Play(sound));

        var requests = Drain(game).Where(r => r.Kind == SoundRequestKind.PlayOneShot).ToList();
        Assert.Equal(player.VoiceLimit(sound), started);
        Assert.Equal(started, requests.Count);
        Assert.All(requests, r => Assert.Same(game.Host.Audio.Mixer.FindGroup("SFX"), r.Group));
        // An effect limited to one voice gives a single pitch, with nothing to differ from.
        if (started > 1)
        {
            Assert.True(requests.Select(r => r.Pitch).Distinct().Count() > 1, "the copies differ in pitch");
        }

        Assert.All(requests, r => Assert.InRange(r.Pitch, 0.85f, 1.15f));
    }

    [Fact]
    public void AVoiceIsFreeAgainOnceItsCopyHasPlayed()
    {
        using var game = new MainSceneGame(sound: true);
        var player = game.Host.Find<BattleSoundPlayer>()!;
        // Ends at the first refusal; the count of one below shows that this effect has a single
        // voice.
        while (player.Play(BattleSound.WaveCleared))
        {
        }

        Assert.Equal(1, player.Sounding(BattleSound.WaveCleared));
        game.Step(BattleSounds.WaveCleared.Length + 0.1);

        Assert.Equal(0, player.Sounding(BattleSound.WaveCleared));
        Assert.True(player.Play(BattleSound.WaveCleared));
    }

    [Fact]
    public void TheBattlePlaysItsMusicAndTheSoundsOfWhatHappens()
    {
        using var game = new MainSceneGame(sound: true);
        game.GiveGold(1_000_000);
        // This drain also empties the queue, so the set of clips gathered further down holds only
        // sounds made after it.
        var music = Drain(game).Where(r => r.Kind == SoundRequestKind.Play).ToList();
        Assert.Contains(music, r => r.Clip == BattleSounds.BattleMusic && r.Loop && r.Group == game.Host.Audio.Mixer.FindGroup("Music"));

        game.UnlockByButton(0);
        game.Host.Find<Enemies>()!.KillAll();
        game.Step(1);
        // A price far beyond the gold given makes the payment fail, which is what sounds the
        // refusal.
        Assert.False(game.Currencies.Pay("gold", 1e30, "soldier_unlock"));
        game.Host.StepFrames(1);

        var clips = Drain(game).Select(r => r.Clip).ToHashSet();
        Assert.Contains(BattleSounds.Purchase, clips);
        Assert.Contains(BattleSounds.ButtonPress, clips);
        Assert.Contains(BattleSounds.KillGold, clips);
        Assert.Contains(BattleSounds.Refused, clips);
    }

    private static List<SoundRequest> Drain(MainSceneGame game)
    {
        var list = new List<SoundRequest>();
        while (game.Host.Audio.TryDequeue(out var r))
        {
            list.Add(r);
        }

        return list;
    }
}

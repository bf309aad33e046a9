/*
 * Checks playback of AudioSource and the sound requests that the audio system queues for whatever
 * plays them. Each test builds a source through Build, which loads a one-entity scene, then steps
 * the host by seconds and reads the source's state; no sound is needed, since playback time
 * follows the host's time. Tests that care about what would be heard empty the request queue
 * through Drain and compare the kinds in order. The lengths of the two clips, 2 s and 0.5 s, are
 * what the expected times are worked out from.
 */
using Bulletworks.Engine.Audio;
using Bulletworks.Engine.Hosting;

namespace Bulletworks.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly AudioClip song = new("Music/song", 2f);
    private readonly AudioClip coin = new("Audio/coin", 0.5f);

    public void Dispose() => host.Dispose();

    [Fact]
    public void TimeAdvancesWithPitchAndAClipEndsAtItsLength()
    {
        var source = Build(s => s.Pitch = 2f);
        source.Play();
        host.Step(0.5);

        Assert.True(source.IsPlaying);
        // Half a second at pitch 2 plays 1 s of the song. Another 0.6 s would reach 2.2 s, past
        // its 2 s length, so the source stops and its time returns to 0.
        Assert.Equal(1f, source.PlaybackTime, 2);

        host.Step(0.6);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.PlaybackTime);
    }

    [Fact]
    public void ALoopingClipWrapsAround()
    {
        var source = Build(s => s.Loop = true);
        source.Play();
        host.Step(2.5);

        Assert.True(source.IsPlaying);
        // 2.5 s into a 2 s loop is 0.5 s into the second round.
        Assert.Equal(0.5f, source.PlaybackTime, 2);
    }

    [Fact]
    public void PauseHoldsThePlaceAndPlayResumesIt()
    {
        var source = Build();
        source.Play();
        host.Step(0.5);
        source.Pause();
        // The second spent paused must not count: playback goes on from 0.5 and reaches 0.75 after
        // the next quarter second.
        host.Step(1);

        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.5f, source.PlaybackTime, 2);

        source.Play();
        host.Step(0.25);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.75f, source.PlaybackTime, 2);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.PlaybackTime);
        // Play on a paused source queues Resume rather than a second Play, so the sound is
        // continued and not started over.
        Assert.Equal(
            [SoundRequestKind.Play, SoundRequestKind.Pause, SoundRequestKind.Resume, SoundRequestKind.Stop],
            Drain().Select(r => r.Kind));
    }

    [Fact]
    public void APausedListenerHoldsEverySource()
    {
        var source = Build();
        source.Play();
        // Pausing the listener stops the time of the source without a call on the source itself,
        // and playback goes on when the listener does.
        host.Audio.Listener.Paused = true;
        host.Step(1);

        Assert.Equal(0f, source.PlaybackTime);
        host.Audio.Listener.Paused = false;
        host.Step(1);
        Assert.Equal(1f, source.PlaybackTime, 2);
    }

    [Fact]
    public void AOneShotCountsAsPlayingUntilItEnds()
    {
        // Without a clip of its own, the source can count as playing only through the one-shot,
        // which IsPlayingClip leaves out.
        var source = Build(s => s.Clip = null);
        source.PlayOneShot(coin, 0.5f);

        Assert.True(source.IsPlaying);
        Assert.False(source.IsPlayingClip);
        // The coin lasts 0.5 s: still playing at 0.4 s, over at 0.6 s.
        host.Step(0.4);
        Assert.True(source.IsPlaying);
        host.Step(0.2);
        Assert.False(source.IsPlaying);

        // Single also shows that the end of a one-shot queues no Stop request.
        var request = Assert.Single(Drain());
        Assert.Equal((SoundRequestKind.PlayOneShot, coin, 0.5f), (request.Kind, request.Clip, request.VolumeScale));
    }

    [Fact]
    public void AssigningAnotherClipStopsTheSource()
    {
        var source = Build();
        source.Play();
        host.Step(0.5);
        source.Clip = coin;

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.PlaybackTime);
        Assert.Equal(SoundRequestKind.Stop, Drain().Last().Kind);
    }

    [Fact]
    public void MixVolumeFollowsVolumeMuteAndTheGroup()
    {
        var sfx = host.Audio.Mixer.FindGroup("SFX")!;
        var source = Build(s =>
        {
            s.Volume = 0.8f;
            s.OutputAudioMixerGroup = sfx;
        });
        // The mixer parameter is in decibels, so a linear 0.5 is converted first. The source then
        // mixes at 0.8 * 0.5 = 0.4.
        host.Audio.Mixer.SetFloat("SFXVolume", AudioMixer.LinearToDecibels(0.5f));

        Assert.Equal(0.4f, source.MixVolume, 4);
        source.Mute = true;
        Assert.Equal(0f, source.MixVolume);
    }

    [Fact]
    public void PlayOnAwakeStartsAtEnableAndDisablingStops()
    {
        var source = Build(s => s.PlayOnAwake = true);
        // No frame has been stepped yet: loading the scene enables the source and that alone
        // starts it.
        Assert.True(source.IsPlaying);

        source.Entity.SetActive(false);
        Assert.False(source.IsPlaying);

        // Play on an inactive entity only logs a warning. It queues nothing, so the list below
        // ends with the Stop from disabling.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Contains(host.Log.Diagnostics.Warnings, w => w.Message.Contains("disabled or inactive", StringComparison.Ordinal));
        Assert.Equal([SoundRequestKind.Play, SoundRequestKind.Stop], Drain().Select(r => r.Kind));
    }

    [Fact]
    public void AFullQueueDropsItsOldestRequests()
    {
        for (var i = 0; i < AudioSystem.RequestCapacity + 3; i++)
        {
            host.Audio.PlayClip(i % 2 == 0 ? coin : song);
        }

        Assert.Equal(AudioSystem.RequestCapacity, host.Audio.PendingRequests);
        Assert.Equal(3, host.Audio.DroppedRequests);
        // Even turns queue the coin and odd ones the song. The three oldest requests (turns 0, 1
        // and 2) are dropped, so the queue now begins with turn 3, a song.
        Assert.Equal(song, Drain()[0].Clip);
    }

    [Theory]
    [InlineData(1.1f, 1.1f)]
    [InlineData(0.9f, 0.9f)]
    [InlineData(9f, 3f)]
    [InlineData(0f, 0.01f)]
    [InlineData(float.NaN, 1f)]
    public void AClipPlayedWithoutASourceCarriesItsPitchWithinTheAudibleRange(float asked, float played)
    {
        // The cases show the pitch held between 0.01 and 3, and NaN replaced by the normal pitch
        // of 1 because it cannot be brought into a range.
        var effects = host.Audio.Mixer.FindGroup("SFX");

        host.Audio.PlayClip(coin, 0.5f, asked, effects);

        var request = Assert.Single(Drain());
        Assert.Equal(played, request.Pitch);
        Assert.Equal(0.5f, request.VolumeScale);
        Assert.Same(effects, request.Group);
    }

    private AudioSource Build(Action<AudioSource>? configure = null)
    {
        AudioSource? source = null;
        host.Scenes.Register(0, "Audio", scene =>
        {
            // The source is configured before it is added to the entity, so that settings read on
            // enabling, such as PlayOnAwake, are already in place.
            source = new AudioSource { Clip = song };
            configure?.Invoke(source);
            scene.CreateEntity("Speaker").AddComponent(source);
        });
        host.Scenes.LoadScene(0);
        return source!;
    }

    /// <summary>
    /// Takes the requests out of the queue in order, so a second call returns only what was queued
    /// since.
    /// </summary>
    private List<SoundRequest> Drain()
    {
        var list = new List<SoundRequest>();
        while (host.Audio.TryDequeue(out var r))
        {
            list.Add(r);
        }

        return list;
    }
}

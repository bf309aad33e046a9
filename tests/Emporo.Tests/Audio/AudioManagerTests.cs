/*
 * Checks music playback, shuffle, sound effects, volume and the generated clips through a running
 * shop. Tests that need known tracks go through Player, which silences the shop's own music and
 * swaps in ten-second clips. They then drive the AudioManager directly or by pressing the buttons
 * on the canvas, advance game time with Step, and read back the sources, labels and icons. Each
 * test starts its own ShopGame, so playback state does not carry over from one test to the next.
 */
using Bulletworks.Engine.Audio;
using Emporo.Audio;
using Emporo.Tests.Support;

namespace Emporo.Tests.Audio;

public sealed class AudioManagerTests
{
    /// <summary>
    /// The shop's music is already playing once the game has started, so it is stopped before the
    /// track list is replaced. The list is left stopped: a test that needs sound calls Play, Next
    /// or Prev itself.
    /// </summary>
    private static AudioManager Player(ShopGame shop, int tracks, bool shuffle = false)
    {
        var audio = AudioManager.GetInstance(shop.Host)!;
        audio.Stop();
        audio.IsRandom = shuffle;
        audio.Tracks = [.. Enumerable.Range(0, tracks).Select(i => new AudioClip("Track " + i, 10f))];
        return audio;
    }

    [Fact]
    public void Next_and_previous_wrap_around_the_list()
    {
        using var shop = new ShopGame().Started();
        var audio = Player(shop, 3);
        // Index 2 is the last of three tracks, so Next has to wrap to 0 and Prev from 0 has to
        // wrap back to 2.
        audio.CurrentTrack = 2;
        audio.Next();
        Assert.Equal(0, audio.CurrentTrack);
        audio.Prev();
        Assert.Equal(2, audio.CurrentTrack);
        Assert.Equal("Track 2", audio.Music_Sources[0].Clip!.Name);
        Assert.True(audio.Music_Sources[0].IsPlayingClip);
    }

    [Fact]
    public void At_97_percent_of_a_track_the_next_one_starts_and_the_title_follows()
    {
        using var shop = new ShopGame().Started();
        var audio = Player(shop, 2);
        audio.CurrentTrack = 0;
        audio.Play();
        // The tracks last 10 seconds, so 97 percent falls at 9.7: 9.6 seconds is just short of it
        // and the further 0.2 passes it.
        shop.Step(9.6);
        Assert.Equal(0, audio.CurrentTrack);
        Assert.Equal("'Track 0'", shop.Text("Canvas/MusicPlayer/NowPlaying"));
        shop.Step(0.2);
        Assert.Equal(1, audio.CurrentTrack);
        // The title is read one frame after the track number has changed, which gives the label
        // time to follow.
        shop.Step(1 / 60.0);
        Assert.Equal("'Track 1'", shop.Text("Canvas/MusicPlayer/NowPlaying"));
    }

    [Fact]
    public void Play_pauses_a_playing_track_and_pressed_again_starts_it_from_the_beginning()
    {
        using var shop = new ShopGame().Started();
        var audio = Player(shop, 2);
        var source = audio.Music_Sources[0];
        audio.Play();
        shop.Step(3);
        Assert.True(shop.Press("Canvas/MusicPlayer/Play"));
        Assert.True(source.IsPaused);
        Assert.Equal("Icons/Emporo/play", audio.PlayButtonImage!.Sprite);
        shop.Press("Canvas/MusicPlayer/Play");
        Assert.True(source.IsPlayingClip);
        // No frame runs between the press and this check, so exactly zero shows a restart; a
        // resumed track would stand near 3 seconds.
        Assert.Equal(0f, source.PlaybackTime);
        Assert.Equal("Icons/Emporo/pause", audio.PlayButtonImage!.Sprite);
    }

    [Fact]
    public void Shuffle_draws_a_track_and_colours_its_button()
    {
        using var shop = new ShopGame().Started();
        var audio = Player(shop, 5);
        shop.Press("Canvas/MusicPlayer/Shuffle");
        Assert.True(audio.IsRandom);
        Assert.Equal(audio.RandomColourOn, audio.RandomButtonImage!.Color);
        // Draws are random and may repeat, so forty of them need only yield more than one distinct
        // track.
        var drawn = Enumerable.Range(0, 40).Select(_ =>
        {
            audio.Next();
            return audio.CurrentTrack;
        }).Distinct().Count();
        Assert.True(drawn > 1);
    }

    [Fact]
    public void An_effect_plays_on_the_first_free_source_and_is_dropped_when_all_are_busy()
    {
        using var shop = new ShopGame().Started();
        var audio = AudioManager.GetInstance(shop.Host)!;
        var clip = new AudioClip("Long", 5f);
        // One request more than there are sources: the four sources take the first four, and the
        // fifth returns false.
        var played = Enumerable.Range(0, audio.SFX_Sources.Length + 1).Select(_ => audio.PlayEffect(clip, 0.75f, false)).ToList();
        Assert.Equal([true, true, true, true, false], played);
        Assert.All(audio.SFX_Sources, s => Assert.Equal(0.75f, s.Volume));
        // The clip lasts 5 seconds, so after 5.1 the sources are free again.
        shop.Step(5.1);
        Assert.True(audio.PlayEffect(clip, 0.75f, false));
    }

    /// <summary>
    /// Half volume gives 20 × ln 0.5 = -13.863. For 0.0001 the formula gives about -184, which is
    /// held at the floor of -80; zero and negative volumes have no finite logarithm and take the
    /// same floor.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -13.862944f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    [InlineData(0.0001f, -80f)]
    public void Volume_sets_the_music_to_20_times_the_natural_logarithm_in_decibels(float volume, float decibels)
    {
        using var shop = new ShopGame().Started();
        var audio = AudioManager.GetInstance(shop.Host)!;
        audio.Volume(volume);
        Assert.True(audio.audioMixer!.GetFloat("Music", out var db));
        Assert.Equal(decibels, db, 3);
    }

    [Fact]
    public void Stop_puts_the_progress_bar_back_to_the_start()
    {
        using var shop = new ShopGame().Started();
        var audio = Player(shop, 2);
        audio.Play();
        shop.Step(3);
        Assert.True(audio.PlayingSlider!.Value > 2f);
        Assert.True(shop.Press("Canvas/MusicPlayer/Stop"));
        // Another second runs after the stop, so a slider that still followed the track would have
        // moved off zero.
        shop.Step(1);
        Assert.Equal(0f, audio.PlayingSlider.Value);
        Assert.Equal("Icons/Emporo/play", audio.PlayButtonImage!.Sprite);
    }

    [Fact]
    public void The_shops_music_starts_on_its_own_and_its_clips_carry_their_own_samples()
    {
        using var shop = new ShopGame().Started();
        var source = AudioManager.GetInstance(shop.Host)!.Music_Sources[0];
        Assert.True(source.IsPlayingClip);
        foreach (var clip in EmporoSounds.Tracks.Append(EmporoSounds.Collect))
        {
            var samples = clip.Samples!(8000);
            Assert.Equal((int)(clip.Length * 8000), samples.Length);
            Assert.Contains(samples, s => Math.Abs((int)s) > 1000);
            // Samples must stay within about half of the 16-bit range, -16384 to 16384, while the
            // check above demands that they are not near silence.
            Assert.All(samples, s => Assert.InRange((int)s, -short.MaxValue / 2 - 1, short.MaxValue / 2 + 1));
        }

        Assert.NotEqual(EmporoSounds.MarketMorning.Samples!(8000), EmporoSounds.LedgerLounge.Samples!(8000));
    }
}

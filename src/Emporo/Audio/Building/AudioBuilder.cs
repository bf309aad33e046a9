/*
 * Sets up the game's sound objects and the bar that controls the music. Build makes the sources
 * and the AudioManager; BuildMusicBar then reads that manager's sprites and shuffle colours and
 * stores the controls in its fields. No click is wired here: AudioManager.Subscribe does that from
 * Start, so the bar has to exist by then or its buttons stay dead.
 */
using System.Numerics;
using Bulletworks.Engine.Audio;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Common;

namespace Emporo.Audio.Building;

public static class AudioBuilder
{
    /// <summary>Effect sources in the pool: a fifth sound while four play is dropped.</summary>
    internal const int EffectSources = 4;

    /// <summary>
    /// A positive distance, negated where the bar is placed because y grows upwards.
    /// </summary>
    internal const float MusicBarTop = 1820f;

    /// <summary>The audio manager with one music source and the effect pool, routed through the mixer's "Music" and "SFX" groups.</summary>
    internal static AudioManager Build(Entity managers)
    {
        var mixer = managers.World.Host.Audio.Mixer;
        var music = managers.Scene.CreateEntity("Music", managers).AddComponent(new AudioSource { OutputAudioMixerGroup = mixer.FindGroup("Music") });
        var effects = new AudioSource[EffectSources];
        for (var i = 0; i < effects.Length; i++)
        {
            // Each source holds one clip at a time, so PlayEffect needs several to let sounds
            // overlap; it takes the first free one in this order.
            effects[i] = managers.Scene.CreateEntity("Sfx" + (i + 1), managers).AddComponent(new AudioSource { OutputAudioMixerGroup = mixer.FindGroup("SFX") });
        }

        // PlayOnStart makes Start call Init, which begins playing only because IsRandom is also
        // set; without shuffle it would merely load the clip.
        return managers.AddComponent(new AudioManager
        {
            PlayOnStart = true,
            IsRandom = true,
            Tracks = [.. EmporoSounds.Tracks],
            Music_Sources = [music],
            SFX_Sources = effects,
            audioMixer = mixer,
            PlayButtonSprite = "Icons/Emporo/play",
            PauseButtonSprite = "Icons/Emporo/pause",
            RandomColourOff = Ui.Muted,
            RandomColourOn = Ui.Gem,
        });
    }

    /// <summary>The music player along the bottom: previous, play/pause, stop, next, shuffle, the title and the track's progress.</summary>
    internal static void BuildMusicBar(Entity canvas, AudioManager audio)
    {
        var bar = Ui.Panel(canvas, "MusicPlayer", new Vector2(16, -MusicBarTop), new Vector2(1048, 84), Ui.Board, 28f).Entity;
        audio.MusicPlayerMain = bar;
        audio.PrevButton = Ui.Button(bar, "Prev", "PREV", new Vector2(12, -10), new Vector2(104, 64), Ui.Upgrade, 28f).Button;
        var (play, playCaption) = Ui.Button(bar, "Play", "", new Vector2(124, -10), new Vector2(88, 64), Ui.Buy, 28f);
        // The icon takes the caption's place, and ShowPlayButton swaps its sprite between play and
        // pause.
        playCaption.Entity.SetActive(false);
        audio.PlayButton = play;
        audio.PlayButtonImage = Ui.Icon(play.Entity, "Icon", audio.PauseButtonSprite, new Vector2(16, -4), 56);
        audio.StopButton = Ui.Button(bar, "Stop", "STOP", new Vector2(220, -10), new Vector2(104, 64), Ui.Upgrade, 28f).Button;
        audio.NextButton = Ui.Button(bar, "Next", "NEXT", new Vector2(332, -10), new Vector2(104, 64), Ui.Upgrade, 28f).Button;
        // The colour has to match IsRandom from the outset, since Random recolours the button only
        // on a click.
        var (shuffle, _) = Ui.Button(bar, "Shuffle", "SHUFFLE", new Vector2(444, -10), new Vector2(150, 64), audio.IsRandom ? audio.RandomColourOn : audio.RandomColourOff, 28f);
        audio.RandomButton = shuffle;
        audio.RandomButtonImage = shuffle.Entity.GetComponent<Image>();
        audio.NowPlayingText = Ui.Text(bar, "NowPlaying", "", new Vector2(610, -6), new Vector2(424, 40), 28f, Ui.White, TextAnchor.MiddleCenter);
        var slider = UiBuilder.Slider(bar, "Playing", Ui.TopLeft, new Vector2(610, -52), new Vector2(424, 22));
        // Display only: Update writes the playback time into the slider, and nothing here seeks
        // from it.
        slider.Interactable = false;
        audio.PlayingSlider = slider;
    }
}

using Bulletworks.Engine.Audio;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Common;

namespace Emporo.Audio;

/// <summary>
/// The game's music player (play/pause, stop, previous, next, shuffle, a progress bar and the title of the
/// track) over <see cref="Tracks"/>, and the pool of effect sources every game sound plays on. The single
/// instance per host (<see cref="GetInstance"/>). The next track starts at 97 % of the current one.
/// </summary>
public partial class AudioManager : Component
{
    /// <summary>Share of a track after which the next one starts.</summary>
    public const float NextTrackAt = 0.97f;

    public bool PlayOnStart;
    public int CurrentTrack;
    public bool IsRandom;
    public bool IsStopped;
    public float CurrentVolume = 1f;
    public AudioClip[] Tracks = [];

    public Entity? MusicPlayerMain;
    public Slider? PlayingSlider;
    public Label? NowPlayingText;
    public Image? PlayButtonImage;
    public string? PlayButtonSprite;
    public string? PauseButtonSprite;
    public Button? PlayButton;
    public Button? StopButton;
    public Button? PrevButton;
    public Button? NextButton;
    public Button? RandomButton;
    public Image? RandomButtonImage;
    public Color RandomColourOff = Color.White;
    public Color RandomColourOn = Color.Green;

    public AudioSource[] Music_Sources = [];
    public AudioSource[] SFX_Sources = [];
    public AudioMixer? audioMixer;

    public static AudioManager? GetInstance(GameHost host) => HostInstance.Get<AudioManager>(host);

    private AudioSource? MusicSource => Music_Sources.Length > 0 ? Music_Sources[0] : null;

    protected override void Awake() => HostInstance.Claim(this);

    protected override void Start()
    {
        Subscribe();
        if (PlayOnStart)
        {
            Init();
        }
    }

    protected override void OnDestroy()
    {
        UnSubscribe();
        HostInstance.Release(this);
    }

    public virtual void Subscribe()
    {
        UnSubscribe();
        PlayButton?.OnClick.Add(Play);
        StopButton?.OnClick.Add(Stop);
        PrevButton?.OnClick.Add(Prev);
        NextButton?.OnClick.Add(Next);
        RandomButton?.OnClick.Add(Random);
    }

    public virtual void UnSubscribe()
    {
        PlayButton?.OnClick.Remove(Play);
        StopButton?.OnClick.Remove(Stop);
        PrevButton?.OnClick.Remove(Prev);
        NextButton?.OnClick.Remove(Next);
        RandomButton?.OnClick.Remove(Random);
    }

    public virtual void Init()
    {
        if (Tracks.Length == 0 || MusicSource is not { } source)
        {
            return;
        }

        if (IsRandom)
        {
            CurrentTrack = Draw();
            source.Clip ??= Tracks[CurrentTrack];
            Play();
        }
        else
        {
            source.Clip ??= Tracks[Math.Clamp(CurrentTrack, 0, Tracks.Length - 1)];
        }
    }

    private object? titledClip;
    private Bulletworks.Engine.UI.Label? titledText;

    protected override void Update()
    {
        if (IsStopped || Tracks.Length == 0 || MusicSource?.Clip is not { } clip)
        {
            return;
        }

        var source = MusicSource!;
        if (PlayingSlider != null)
        {
            PlayingSlider.MaxValue = clip.Length;
            PlayingSlider.SetValueWithoutNotify(source.PlaybackTime);
        }

        // The title is made again only for another clip.
        if (NowPlayingText != null && (!ReferenceEquals(clip, titledClip) || !ReferenceEquals(NowPlayingText, titledText)))
        {
            titledClip = clip;
            titledText = NowPlayingText;
            var title = "'" + clip.Name + "'";
            if (NowPlayingText.Text != title)
            {
                NowPlayingText.Text = title;
            }
        }

        if (source.IsPlayingClip && source.PlaybackTime >= clip.Length * NextTrackAt)
        {
            Next();
        }
    }

    /// <summary>The music volume: 20 × ln(v) decibels on the mixer's "Music" parameter, silence (−80 dB) at 0 and below.</summary>
    public virtual void Volume(float Volume)
    {
        var db = Volume > 0 ? 20f * MathF.Log(Volume) : AudioMixer.MinDecibels;
        audioMixer?.SetFloat("Music", float.IsNaN(db) ? AudioMixer.MinDecibels : Math.Max(AudioMixer.MinDecibels, db));
    }

    /// <summary>Length of the track on the music source in seconds; 1 without tracks.</summary>
    public float Get_CurrentTrackLength() => Tracks.Length == 0 ? 1f : MusicSource?.Clip?.Length ?? Tracks[Math.Clamp(CurrentTrack, 0, Tracks.Length - 1)].Length;

    /// <summary>Plays a clip on the first free effect source; false (nothing plays) when every source is busy.</summary>
    public bool PlayEffect(AudioClip clip, float volume, bool loop)
    {
        foreach (var source in SFX_Sources)
        {
            if (source.IsPlaying || !source.IsActiveAndEnabled)
            {
                continue;
            }

            source.Loop = loop;
            source.Volume = volume;
            source.Clip = clip;
            source.Play();
            return true;
        }

        return false;
    }

    private int Draw() => Chance.RandomOf(Host).Next(Tracks.Length);
}

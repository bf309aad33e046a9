using Bulletworks.Engine.Audio;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Production;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Options;

/// <summary>
/// Applies the player's settings to the running game the moment they load or change: the mixer's master, music
/// and effects volumes, the notation of every amount (the shown figures are written again), the interface
/// scale (the size of the interface's text, which the desktop fits to each box), reduced motion, the colour
/// palette and the window's mode and pace.
/// </summary>
public sealed class OptionsApplier : Component
{
    /// <summary>Set in the scene.</summary>
    public CurrencyManager? currencies;

    public MainMenuManager? mainMenu;

    public Factories? factories;

    private IDisposable? listening;
    private NumberNotation? shownNotation;

    protected override void Awake() => listening = PreferencesStore.Of(Host).Listen(Apply);

    protected override void OnDestroy() => listening?.Dispose();

    public void Apply(Preferences p)
    {
        var mixer = Host.Audio.Mixer;
        SetVolume(mixer, "Master", Preferences.Gain(p.MasterVolume, p.MasterMuted));
        SetVolume(mixer, "Music", Preferences.Gain(p.MusicVolume, p.MusicMuted));
        SetVolume(mixer, "SFX", Preferences.Gain(p.EffectsVolume, p.EffectsMuted));

        Formatter.Notation = p.Notation;
        if (shownNotation != null && shownNotation != p.Notation)
        {
            // The counters on screen are written when their amounts change; a new notation writes them now.
            currencies?.UpdateTextFields();
            mainMenu?.MarkButtonTextsStale();
            if (factories != null)
            {
                foreach (var factory in factories.factories)
                {
                    factory.UpdateFactoryAmount();
                }
            }
        }

        shownNotation = p.Notation;
        MotionPreference.Of(Host).Set(p.ReducedMotion, Log);
        var app = Host.Settings;
        app.TextScale = p.InterfaceScaleFactor;
        app.ColourBlindPalette = p.Palette == ColourPalette.ColourBlind;
        app.FullScreen = p.FullScreen;
        app.VSync = p.FrameCap == FrameCap.VSync;
        app.FrameCap = p.FrameCap switch
        {
            FrameCap.Fps30 => 30,
            FrameCap.Fps60 => 60,
            _ => 0,
        };
    }

    private static void SetVolume(AudioMixer mixer, string group, float linear) =>
        mixer.SetFloat(group, AudioMixer.LinearToDecibels(linear));
}

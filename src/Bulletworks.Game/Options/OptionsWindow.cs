using Bulletworks.Engine.Input;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Options;

/// <summary>
/// The settings screen: the three volumes with their mutes, the number notation, the interface scale, reduced
/// motion, the colour palette, full screen (also F11 anywhere) and the frame cap, and the way to the statistics
/// and to the save's export and import. Every control changes the settings at once through the host's
/// <see cref="PreferencesStore"/>, which stores them and has every part of the game apply them; the screen
/// shows what the store holds.
/// </summary>
public sealed partial class OptionsWindow : Component
{
    /// <summary>The amount the notation buttons show, so the three can be told apart.</summary>
    public const double NotationSample = 1.23e14;

    /// <summary>Set in the scene.</summary>
    public PanelToggle? window;

    public Button? closeButton;

    public VolumeRow? master;
    public VolumeRow? music;
    public VolumeRow? effects;

    public List<ChoiceButton> notationButtons = [];
    public Button? scaleDown;
    public Button? scaleUp;
    public Label? scaleText;
    public ChoiceButton? reducedMotionButton;
    public List<ChoiceButton> paletteButtons = [];
    public ChoiceButton? fullScreenButton;
    public List<ChoiceButton> frameCapButtons = [];

    /// <summary>Buttons that lead to the other windows (bound by their builders).</summary>
    public Button? statisticsButton;
    public Button? exportButton;
    public Button? importButton;

    private PreferencesStore? store;
    private IDisposable? listening;

    public bool IsOn => window?.IsOn ?? false;

    public void TurnOn() => window?.TurnOn();

    public void TurnOff()
    {
        store?.Flush();
        window?.TurnOff();
    }

    protected override void Awake() => store = PreferencesStore.Of(Host);

    protected override void Start()
    {
        closeButton?.OnClick.Add(TurnOff);
        BindVolume(master, v => p => p with { MasterVolume = v }, p => p with { MasterMuted = !p.MasterMuted });
        BindVolume(music, v => p => p with { MusicVolume = v }, p => p with { MusicMuted = !p.MusicMuted });
        BindVolume(effects, v => p => p with { EffectsVolume = v }, p => p with { EffectsMuted = !p.EffectsMuted });
        for (var i = 0; i < notationButtons.Count; i++)
        {
            var notation = (NumberNotation)i;
            notationButtons[i].Button.OnClick.Add(() => Edit(p => p with { Notation = notation }));
        }

        scaleDown?.OnClick.Add(() => Edit(p => p with { InterfaceScale = p.InterfaceScale - Preferences.InterfaceScaleStep }));
        scaleUp?.OnClick.Add(() => Edit(p => p with { InterfaceScale = p.InterfaceScale + Preferences.InterfaceScaleStep }));
        reducedMotionButton?.Button.OnClick.Add(() => Edit(p => p with { ReducedMotion = !p.ReducedMotion }));
        for (var i = 0; i < paletteButtons.Count; i++)
        {
            var palette = (ColourPalette)i;
            paletteButtons[i].Button.OnClick.Add(() => Edit(p => p with { Palette = palette }));
        }

        fullScreenButton?.Button.OnClick.Add(ToggleFullScreen);
        for (var i = 0; i < frameCapButtons.Count; i++)
        {
            var cap = (FrameCap)i;
            frameCapButtons[i].Button.OnClick.Add(() => Edit(p => p with { FrameCap = cap }));
        }

        listening = store!.Listen(Show);
        if (Host.Services.Get<Engine.Hosting.LaunchOptions>()?.View == LaunchViews.Settings)
        {
            TurnOn();
        }
    }

    protected override void Update()
    {
        if (Host.Input.GetKeyDown(KeyCode.F11))
        {
            ToggleFullScreen();
        }
    }

    protected override void OnDestroy() => listening?.Dispose();

    private void ToggleFullScreen() => Edit(p => p with { FullScreen = !p.FullScreen });

    private void Edit(Func<Preferences, Preferences> edit, bool writeNow = true) => store?.Change(edit, writeNow);

    private void BindVolume(VolumeRow? row, Func<float, Func<Preferences, Preferences>> set, Func<Preferences, Preferences> mute)
    {
        if (row == null)
        {
            return;
        }

        row.Slider.OnValueChanged.Add(v => Edit(set(v), writeNow: false));
        row.Mute.Button.OnClick.Add(() => Edit(mute));
    }

    /// <summary>Shows the settings on every control, without setting any of them off again.</summary>
    private void Show(Preferences p)
    {
        ShowVolume(master, p.MasterVolume, p.MasterMuted);
        ShowVolume(music, p.MusicVolume, p.MusicMuted);
        ShowVolume(effects, p.EffectsVolume, p.EffectsMuted);
        for (var i = 0; i < notationButtons.Count; i++)
        {
            notationButtons[i].Show((int)p.Notation == i);
        }

        if (scaleText != null)
        {
            scaleText.Text = $"{p.InterfaceScale} %";
        }

        reducedMotionButton?.Show(p.ReducedMotion, p.ReducedMotion ? "REDUCED MOTION: ON" : "REDUCED MOTION: OFF");
        for (var i = 0; i < paletteButtons.Count; i++)
        {
            paletteButtons[i].Show((int)p.Palette == i);
        }

        fullScreenButton?.Show(p.FullScreen, p.FullScreen ? "FULL SCREEN: ON  (F11)" : "FULL SCREEN: OFF  (F11)");
        for (var i = 0; i < frameCapButtons.Count; i++)
        {
            frameCapButtons[i].Show((int)p.FrameCap == i);
        }
    }

    private static void ShowVolume(VolumeRow? row, float volume, bool muted)
    {
        if (row == null)
        {
            return;
        }

        row.Slider.SetValueWithoutNotify(volume);
        row.Percent.Text = muted ? "—" : $"{(int)MathF.Round(volume * 100f)}%";
        row.Mute.Show(muted, muted ? "MUTED" : "MUTE");
    }

    /// <summary>The caption of a notation button: the sample amount written in it.</summary>
    public static string NotationCaption(NumberNotation notation) => Formatter.IdleValue(NotationSample, "0", notation);
}

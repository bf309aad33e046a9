using Bulletworks.Engine.UI;
using Emporo.Audio;
using Emporo.Businesses;
using Emporo.Rewards;

namespace Emporo.Shell;

public sealed partial class Options
{
    /// <summary>
    /// Applies slider <paramref name="AudioMixerID"/>: 0 the listener's master volume (0..1), 1 the mixer's
    /// "Music" and 2 its "SFX" parameter at 20 × ln(value) dB (the mixer floors a silent slider at −80 dB),
    /// then shows the value as a percentage. Needs an audio manager with a mixer; other ids do nothing.
    /// </summary>
    public void Audio_SetVolume(int AudioMixerID)
    {
        var mixer = AudioManager.GetInstance(Host)?.audioMixer;
        if (mixer == null || AudioMixerID is < 0 or > 2 || Slider(AudioMixerID) is not { } slider)
        {
            return;
        }

        switch (AudioMixerID)
        {
            case EffectsSlider:
                mixer.SetFloat("SFX", Decibels(slider.Value));
                break;
            case MusicSlider:
                mixer.SetFloat("Music", Decibels(slider.Value));
                break;
            default:
                Host.Audio.Listener.Volume = slider.Value;
                break;
        }

        ShowPercent(AudioMixerID);
    }

    /// <summary>20 × ln(value): the decibels a volume slider gives (−∞ at 0, which the mixer takes as silence).</summary>
    public static float Decibels(float value) => 20f * MathF.Log(value);

    /// <summary>Pauses every sound while on, resumes them when off.</summary>
    public void Audio_MuteAll(bool Value) => Host.Audio.Listener.Paused = Value;

    /// <summary>Sets the graphics quality level the window draws with (0 low … 2 high).</summary>
    public void Options_GameQuality(int Value) => Host.Settings.QualityLevel = Value;

    /// <summary>Switches the window's post-processing (its colour grading and vignette).</summary>
    public void Options_UsePostFX(bool Value) => Host.Settings.PostProcessing = Value;

    /// <summary>Saves, then asks for confirmation when the menu has a confirmation panel, else quits at once.</summary>
    public void Options_QuitGame()
    {
        RewardManager.GetInstance(Host)?.ResolvePendingRewards();
        GameManager.GetInstance(Host)?.Save();
        PlayButtonClicks();
        var ui = UIManager.GetInstance(Host);
        if (ui?.ConfirmationUIPanel == null)
        {
            Host.App.RequestQuit();
            return;
        }

        Ask(ui, "QUIT GAME?", "Your progress has been saved.", "QUIT", Options_QuitGame_Confirm);
    }

    /// <summary>The reset row: asks first, then starts the whole game again from nothing (the game manager's reset).</summary>
    public void Options_ResetEverything()
    {
        PlayButtonClicks();
        var ui = UIManager.GetInstance(Host);
        if (ui?.ConfirmationUIPanel == null)
        {
            return;
        }

        Ask(ui, "RESET EVERYTHING?", "Cash, gems, levels, upgrades and awards all start again from nothing. This cannot be undone.", "RESET", Options_ResetEverything_Confirm);
    }

    public void Options_ResetEverything_Confirm()
    {
        PlayButtonClicks();
        if (UIManager.GetInstance(Host) is { } ui)
        {
            UIManager.Hide(ui.ConfirmationUIPanel);
            ui.Confirmation_TrueButton?.OnClick.Clear();
            ui.Confirmation_FalseButton?.OnClick.Clear();
        }

        GameManager.GetInstance(Host)?.ResetEverything();
    }

    private void Ask(UIManager ui, string title, string info, string yes, Action confirm)
    {
        if (ui.Confirmation_TitleText != null)
        {
            ui.Confirmation_TitleText.Text = title;
        }

        if (ui.Confirmation_InfoText != null)
        {
            ui.Confirmation_InfoText.Text = info;
        }

        if (ui.Confirmation_TrueButton?.Entity.Find("Text")?.GetComponent<Label>() is { } caption)
        {
            caption.Text = yes;
        }

        ui.Confirmation_TrueButton?.OnClick.Clear();
        ui.Confirmation_FalseButton?.OnClick.Clear();
        UIManager.Show(ui.ConfirmationUIPanel);
        Rebind(ui.Confirmation_TrueButton, confirm);
        Rebind(ui.Confirmation_FalseButton, Options_QuitGame_Deny);
    }

    public void Options_QuitGame_Confirm()
    {
        PlayButtonClicks();
        Host.App.RequestQuit();
    }

    public void Options_QuitGame_Deny()
    {
        PlayButtonClicks();
        var ui = UIManager.GetInstance(Host);
        if (ui == null)
        {
            return;
        }

        UIManager.Hide(ui.ConfirmationUIPanel);
        ui.Confirmation_TrueButton?.OnClick.Clear();
        ui.Confirmation_FalseButton?.OnClick.Clear();
    }

    // A second quit click while the question is up must not bind the answers twice.
    private static void Rebind(Button? button, Action action)
    {
        if (button != null)
        {
            button.OnClick.Remove(action);
            button.OnClick.Add(action);
        }
    }

    private void PlayButtonClicks()
    {
        foreach (var row in buttonRows)
        {
            AudioManager.PlayOne(Host, row.audioFX_OnClick);
        }
    }
}

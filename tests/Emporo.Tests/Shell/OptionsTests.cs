/*
 * Checks that each options row drives its setting, survives a restart and copes with bad stored
 * values, and that quit and reset treat the store correctly. A test changes a row's control and
 * then reads the effect on the mixer, the listener, the window settings or the store. Rows are
 * reached by index within their kind, while OptionKeys numbers them all in one run: sliders 0 to
 * 2, toggles 3 and 4, the drop-down 5.
 */
using Bulletworks.Engine.Storage;
using Emporo.Shell;
using Emporo.Shell.Building;
using Emporo.Tests.Support;

namespace Emporo.Tests.Shell;

public sealed class OptionsTests
{
    /// <summary>
    /// The decibels are 20 times the natural logarithm of the value: ln 0.5 is -0.693, which gives
    /// -13.86. A base-ten logarithm would give -6.02. The logarithm has no value at zero, so -80
    /// stands as the floor.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, "100%")]
    [InlineData(0.5f, -13.86f, "50%")]
    [InlineData(0f, -80f, "0%")]
    public void The_music_slider_sets_the_mixer_in_decibels_and_shows_a_percentage(float value, float decibels, string shown)
    {
        using var game = new ShellGame().Settled();
        var row = game.Shell.Options.sliderRows[Options.MusicSlider];
        // The slider is first moved somewhere else, so that setting the tested value is a real
        // change even if the slider already held it.
        row.Value_Slider!.Value = value == 1f ? 0.3f : 1f;
        row.Value_Slider.Value = value;

        Assert.True(game.Host.Audio.Mixer.GetFloat("Music", out var db));
        Assert.Equal(decibels, db, 2);
        Assert.Equal(shown, row.Value_UIText!.Text);
    }

    [Fact]
    public void The_master_slider_sets_the_listener_and_the_effects_slider_the_effects_group()
    {
        using var game = new ShellGame().Settled();
        game.Shell.Options.sliderRows[Options.MasterSlider].Value_Slider!.Value = 0.25f;
        game.Shell.Options.sliderRows[Options.EffectsSlider].Value_Slider!.Value = 0.5f;

        // The master value reaches the listener as it is, while the effects slider goes through
        // the same decibel curve as the music.
        Assert.Equal(0.25f, game.Host.Audio.Listener.Volume);
        Assert.True(game.Host.Audio.Mixer.GetFloat("SFX", out var db));
        Assert.Equal(-13.86f, db, 2);
    }

    [Fact]
    public void Every_stored_value_is_applied_at_start_even_when_it_equals_the_default()
    {
        using var game = new ShellGame().Settled();
        var options = game.Shell.Options;
        options.sliderRows[Options.MusicSlider].Value_Slider!.Value = 0.5f;
        options.toggleRows[0].Value_Toggle!.IsOn = true;
        options.toggleRows[1].Value_Toggle!.IsOn = false;
        options.dropdownRows[0].Value_Dropdown!.Value = 0;

        // After the restart the rows are fetched from game.Shell again, because the local variable
        // refers to the options of the earlier run.
        game.Restart();
        game.Host.Audio.Listener.Paused = false;

        Assert.Equal(0.5f, game.Shell.Options.sliderRows[Options.MusicSlider].Value_Slider!.Value);
        Assert.Equal("50%", game.Shell.Options.sliderRows[Options.MusicSlider].Value_UIText!.Text);
        // The slider alone proves little; the mixer shows that the loaded value was also applied.
        Assert.True(game.Host.Audio.Mixer.GetFloat("Music", out var db));
        Assert.Equal(-13.86f, db, 2);
        Assert.False(game.Host.Settings.PostProcessing);
        Assert.Equal(0, game.Host.Settings.QualityLevel);
    }

    [Fact]
    public void Stored_values_of_the_wrong_kind_or_out_of_range_fall_back_sensibly()
    {
        var store = new MemoryKeyValueStore();
        // Each entry is bad in its own way. Text and NaN under the first two sliders give 1 and
        // 0.8, and 7 ends at 1, the top of the range. A 2 leaves the first toggle off, "yes"
        // leaves the second one on, and quality 99 ends at 2.
        store.SetString(ShellBuilder.OptionKeys[0], "loud");
        store.SetFloat(ShellBuilder.OptionKeys[1], float.NaN);
        store.SetFloat(ShellBuilder.OptionKeys[2], 7f);
        store.SetInt(ShellBuilder.OptionKeys[3], 2);
        store.SetString(ShellBuilder.OptionKeys[4], "yes");
        store.SetInt(ShellBuilder.OptionKeys[5], 99);
        using var game = new ShellGame(store).Settled();

        var options = game.Shell.Options;
        Assert.Equal(1f, options.sliderRows[0].Value_Slider!.Value);
        Assert.Equal(0.8f, options.sliderRows[1].Value_Slider!.Value);
        Assert.Equal(1f, options.sliderRows[2].Value_Slider!.Value);
        Assert.False(options.toggleRows[0].Value_Toggle!.IsOn);
        Assert.False(game.Host.Audio.Listener.Paused);
        Assert.True(options.toggleRows[1].Value_Toggle!.IsOn);
        Assert.Equal(2, options.dropdownRows[0].Value_Dropdown!.Value);
        Assert.Equal(2, game.Host.Settings.QualityLevel);
    }

    [Fact]
    public void The_quality_drop_down_and_the_toggles_drive_the_window_settings()
    {
        using var game = new ShellGame().Settled();
        var options = game.Shell.Options;
        options.dropdownRows[0].Value_Dropdown!.Value = 1;
        // The first toggle pauses the listener when on, and the second switches post-processing.
        options.toggleRows[0].Value_Toggle!.IsOn = true;
        options.toggleRows[1].Value_Toggle!.IsOn = false;

        Assert.Equal(1, game.Host.Settings.QualityLevel);
        Assert.True(game.Host.Audio.Listener.Paused);
        Assert.False(game.Host.Settings.PostProcessing);
    }

    [Fact]
    public void Quit_saves_and_asks_and_keep_playing_leaves_the_game_running_without_the_answers_bound()
    {
        using var game = new ShellGame().Settled();
        var ui = game.Shell.Ui;
        ui.OpenCloseMainPanelUI();
        ui.OpenPanelUI(4);
        game.Shell.Options.sliderRows[0].Value_Slider!.Value = 0.4f;
        Assert.True(game.Press(game.Shell.Options.buttonRows[0].Value_Button));
        // The second press comes while the question is already open. It must not bind the answers
        // twice, which is why the count below stays at 1.
        Assert.True(game.Press(game.Shell.Options.buttonRows[0].Value_Button));

        Assert.Equal(0.4f, game.Store.GetFloat(ShellBuilder.OptionKeys[0]));
        Assert.Equal(1f, ui.ConfirmationUIPanel!.Alpha);
        Assert.Equal(1, ui.Confirmation_TrueButton!.OnClick.Count);
        Assert.True(game.Press(ui.Confirmation_FalseButton));

        Assert.False(game.Host.App.QuitRequested);
        Assert.Equal(0f, ui.ConfirmationUIPanel.Alpha);
        // Answering unbinds both buttons, so a later question cannot run the actions of this one.
        Assert.Equal(0, ui.Confirmation_TrueButton.OnClick.Count);
        Assert.Equal(0, ui.Confirmation_FalseButton!.OnClick.Count);

        // Asking again binds the answers afresh, and this time a yes requests the quit.
        game.Press(game.Shell.Options.buttonRows[0].Value_Button);
        Assert.True(game.Press(ui.Confirmation_TrueButton));
        Assert.True(game.Host.App.QuitRequested);
    }

    [Fact]
    public void Without_a_confirmation_panel_quit_saves_and_quits_at_once()
    {
        using var game = new ShellGame().Settled();
        // With no panel to ask on, quitting goes straight through, but it still has to save first.
        game.Shell.Ui.ConfirmationUIPanel = null;
        game.Shell.Options.Options_QuitGame();
        Assert.True(game.Host.App.QuitRequested);
        Assert.True(game.Store.HasKey(ShellBuilder.OptionKeys[0]));
    }

    [Fact]
    public void A_reset_deletes_the_key_of_every_row()
    {
        using var game = new ShellGame().Settled();
        // Saving first puts the keys in the store; otherwise the check below could pass without
        // anything being deleted.
        game.Shell.Options.Save();
        game.Shell.Options.ResetEverything();
        Assert.All(ShellBuilder.OptionKeys, key => Assert.False(game.Store.HasKey(key)));
    }
}

/*
 * Drives the settings screen of the main scene through clicks, keys and its slider, and checks
 * that a choice takes effect at once and is stored. Tests click controls by their path in the
 * scene, step the game where a window needs time to open or close, then read the mixer, the host
 * settings, the labels or the preferences store. The number notation is also held in a static
 * formatter shared between games, so tests that change it put it back in a finally block.
 */
using Bulletworks.Engine.Audio;
using Bulletworks.Engine.Input;
using Bulletworks.Game.Content;
using Bulletworks.Game.Options;
using Bulletworks.Game.Tests.Content;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Options;

public sealed class SettingsScreenTests
{
    /// <summary>
    /// Common path of the controls inside the settings panel; renaming an entity along it breaks
    /// the clicks below.
    /// </summary>
    private const string Settings = "Canvas/SettingsWindow/Window/Panel";

    [Fact]
    public void TheGearAndTheExitQuestionBothOpenTheSettingsAndEscapeClosesThem()
    {
        using var game = new MainSceneGame();
        var screen = game.Host.Find<OptionsWindow>()!;

        // Click reports whether the path led to something clickable, so asserting on it separates
        // a missing button from one that does nothing.
        Assert.True(game.Host.Click("Canvas/ArenaPanel/SettingsButton"));
        game.Step(0.5);
        Assert.True(screen.IsOn);
        game.Menu.OnBackKey();
        game.Step(0.5);
        Assert.False(screen.IsOn);

        // With the settings closed, the same back key now falls through to the exit question.
        game.Menu.OnBackKey();
        game.Step(0.5);
        Assert.True(game.Menu.gameExitWindow!.isOn);
        Assert.True(game.Host.Click("Canvas/GameExitWindow/Panel/Box/SettingsButton"));
        game.Step(0.5);
        Assert.True(screen.IsOn);
        // Opening the settings from the exit question must close that question, so the two are
        // never stacked.
        Assert.False(game.Menu.gameExitWindow.isOn);
    }

    [Fact]
    public void TheSettingsQuitButtonAsksTheExitQuestionInsteadOfTheSettings()
    {
        using var game = new MainSceneGame();
        var screen = game.Host.Find<OptionsWindow>()!;
        Assert.True(game.Host.Click("Canvas/ArenaPanel/SettingsButton"));
        game.Step(0.5);

        Assert.True(game.Host.Click($"{Settings}/Quit/Quit1"));
        game.Step(0.5);

        Assert.False(screen.IsOn);
        Assert.True(game.Menu.gameExitWindow!.isOn);
        // Answering no returns to the battle and doesn't bring back the settings screen from which
        // the question was asked.
        Assert.True(game.Host.Click("Canvas/GameExitWindow/Panel/Box/NoButton"));
        game.Step(0.5);
        Assert.False(game.Menu.gameExitWindow.isOn);
        Assert.False(screen.IsOn);
    }

    [Fact]
    public void EveryControlAppliesAtOnce()
    {
        // The expected texts contain a decimal point, which would be a comma under some system
        // cultures.
        using var culture = new CultureScope("en-US");
        using var game = new MainSceneGame();
        try
        {
            game.GiveGold(1500);
            game.Step(0.1);
            Assert.Equal("1.5k", game.Menu.topPanelWindow!.playerMoney!.Text);
            Assert.True(game.Host.Click("Canvas/ArenaPanel/SettingsButton"));
            game.Step(0.5);

            // From here to the frame cap no frame is stepped between a click and its check, so a
            // control that waited for the next update would fail.
            Assert.True(game.Host.Click($"{Settings}/Notation/Notation2"));
            Assert.Equal("1.50e3", game.Menu.topPanelWindow.playerMoney.Text);
            Assert.True(game.Host.Click($"{Settings}/Master/Mute"));
            Assert.Equal(0f, game.Host.Audio.Mixer.Master.Gain);
            Assert.True(game.Host.Click($"{Settings}/Scale/Larger"));
            // One click raises the scale by ten percentage points; it is kept as 110 in the
            // preferences and reaches the host as the factor 1.1.
            Assert.Equal(1.1f, game.Host.Settings.TextScale, 3);
            Assert.True(game.Host.Click($"{Settings}/ReducedMotion/ReducedMotion1"));
            Assert.True(MotionPreference.Of(game.Host).Reduced);
            Assert.True(game.Host.Click($"{Settings}/Palette/Palette2"));
            Assert.True(game.Host.Settings.ColourBlindPalette);
            Assert.True(game.Host.Click($"{Settings}/FrameCap/FrameCap1"));
            Assert.Equal(30, game.Host.Settings.FrameCap);
            game.Host.Input.InjectKeyPress(KeyCode.F11);
            // A key press is picked up when frames run, unlike the clicks above, which act
            // immediately.
            game.Host.StepFrames(2);
            Assert.True(game.Host.Settings.FullScreen);

            var stored = PreferencesStore.Of(game.Host).Current;
            // Compares the whole record, so a control that also altered some unrelated preference
            // would be caught.
            Assert.Equal(
                Preferences.Defaults with { Notation = NumberNotation.Scientific, MasterMuted = true, InterfaceScale = 110, ReducedMotion = true, Palette = ColourPalette.ColourBlind, FrameCap = FrameCap.Fps30, FullScreen = true },
                stored);
            Assert.Equal("scientific", game.Host.Storage.GetString(PreferencesStore.NotationKey));
        }
        finally
        {
            // The formatter's notation is static and outlives this game; left at Scientific, it
            // would change the texts that later tests expect.
            Formatter.Notation = NumberNotation.Letters;
        }
    }

    [Fact]
    public void ANewNotationRewritesTheBulletCountersAndTheFactoryStockThatDidNotChange()
    {
        using var culture = new CultureScope("en-US");
        using var game = new MainSceneGame();
        try
        {
            // Adds the difference to the current balance, so the counter ends at exactly 123,456
            // whatever the game starts with.
            game.Currencies.Add("bullet_1", 123_456 - game.Currencies.GetCurrency("bullet_1"), "test");
            var factory = game.Factory(0);
            factory.producedAmount = 4_567;
            // The stock was written directly into the field, so its label has to be refreshed by
            // hand once. In the loop below only the notation changes.
            factory.UpdateFactoryAmount();
            game.Menu.OnCannonButtonClick();
            game.Step(0.1);
            var (counter, stock) = (game.Menu.buttonAmmoCounts[0], factory.factoryAmmoAmount!);
            Assert.Equal((Formatter.IdleValue(123_456, "0", NumberNotation.Letters), Formatter.IdleValue(4_567, "0", NumberNotation.Letters)), (counter.Text, stock.Text));
            Assert.True(game.Host.Click("Canvas/ArenaPanel/SettingsButton"));
            game.Step(0.5);

            // Forward through the notations, back and forward again.
            foreach (var (button, notation) in new[] { (2, NumberNotation.Scientific), (3, NumberNotation.Engineering), (1, NumberNotation.Letters), (3, NumberNotation.Engineering) })
            {
                var shown = (counter.Text, stock.Text);
                Assert.True(game.Host.Click($"{Settings}/Notation/Notation{button}"));
                game.Step(0.1);
                // The amounts must stay the same, which proves that the new texts come from the
                // notation and not from production or use during the step.
                Assert.Equal((123_456.0, 4_567.0), (game.Currencies.GetCurrency("bullet_1"), factory.producedAmount));
                Assert.Equal((Formatter.IdleValue(123_456, "0", notation), Formatter.IdleValue(4_567, "0", notation)), (counter.Text, stock.Text));
                // Guards against two notations that happen to print alike, in which case a label
                // that was never rewritten would pass.
                Assert.NotEqual(shown, (counter.Text, stock.Text));
            }
        }
        finally
        {
            Formatter.Notation = NumberNotation.Letters;
        }
    }

    [Fact]
    public void TheVolumesReachTheMixerGroups()
    {
        using var game = new MainSceneGame();
        var store = PreferencesStore.Of(game.Host);

        store.Change(p => p with { MasterVolume = 0.5f, MusicVolume = 0.25f, EffectsMuted = true });

        var mixer = game.Host.Audio.Mixer;
        Assert.Equal(0.5f, mixer.Master.Gain, 3);
        // A group's gain includes the master's: 0.5 × 0.25 = 0.125.
        Assert.Equal(0.125f, mixer.FindGroup("Music")!.Gain, 3);
        Assert.Equal(0f, mixer.FindGroup("SFX")!.Gain);
        // Silence has no finite decibel value, so a gain of 0 is reported as the mixer's lowest
        // level.
        Assert.Equal(AudioMixer.MinDecibels, mixer.FindGroup("SFX")!.VolumeDecibels);
    }

    [Fact]
    public void DraggingAVolumeSliderIsHeardAtOnceAndKeptWhenTheScreenCloses()
    {
        using var game = new MainSceneGame();
        var screen = game.Host.Find<OptionsWindow>()!;
        screen.TurnOn();
        game.Step(0.5);

        // Assigning the value stands for a drag; nothing is stepped before the checks, so the
        // change handler must apply, label and store it straight away.
        screen.music!.Slider.Value = 0.3f;

        // Dividing by the master's gain leaves the music group's own share, so the check doesn't
        // depend on the default master volume.
        Assert.Equal(0.3f, game.Host.Audio.Mixer.FindGroup("Music")!.Gain / game.Host.Audio.Mixer.Master.Gain, 3);
        Assert.Equal("30%", screen.music.Percent.Text);
        Assert.Equal(0.3f, game.Host.Storage.GetFloat(PreferencesStore.MusicVolumeKey), 3);
        screen.TurnOff();
        Assert.Equal(0.3f, PreferencesStore.Of(game.Host).Current.MusicVolume, 3);
    }
}

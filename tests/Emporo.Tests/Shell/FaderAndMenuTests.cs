/*
 * Checks the timing of the screen fade and the way the menu opens, changes page and closes. The
 * fader tests load a scene or call FadeAndLoadLevel, then step to chosen moments and read Opacity.
 * The menu tests use a settled ShellGame and drive its Ui by direct calls, button presses and
 * injected keys. Pages are addressed by index, where 2 is the shop, 3 the achievements and 4 the
 * options.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.UI;
using Emporo.Scenes;
using Emporo.Shell;
using Emporo.Shell.Building;
using Emporo.Tests.Support;

namespace Emporo.Tests.Shell;

public sealed class FaderAndMenuTests
{
    [Fact]
    public void The_scene_opens_black_while_it_settles_is_clear_within_a_second_and_a_half_and_its_cards_work_within_one()
    {
        using var shop = new ShopGame();
        // The scene is loaded directly instead of through Started, so the steps below are measured
        // from the moment of loading.
        shop.Host.Scenes.LoadScene(EmporoScene.BuildIndex);
        var fader = SceneFader.GetInstance(shop.Host)!;

        // The steps add up: black at 0.75 seconds, part way at 1.05 and clear at 1.45.
        shop.Step(0.75);
        Assert.Equal(1f, fader.Opacity);
        Assert.True(fader.FadeCaption!.Entity.ActiveInHierarchy, "the black hold names the game");
        Assert.Equal(1f, fader.FadeCaption.Color.A);
        Assert.True(shop.Press("Canvas/Business1/Buy"), "the first card can be used under the fade");
        shop.Step(0.3);
        Assert.InRange(fader.Opacity, 0.3f, 0.7f);
        // The caption has to fade together with the black, or the name would hang over the visible
        // game.
        Assert.Equal(fader.Opacity, fader.FadeCaption.Color.A);
        shop.Step(0.4);
        Assert.Equal(0f, fader.Opacity);
        Assert.False(fader.FadeObject!.ActiveSelf);
    }

    [Fact]
    public void A_fade_in_right_after_loading_waits_until_the_scene_has_been_loaded_for_a_moment()
    {
        using var host = new GameHost(HostOptions.Headless());
        SceneFader? fader = null;
        host.Scenes.Register(0, "Fade", scene =>
        {
            var canvas = UiBuilder.Canvas(scene, "Canvas").Entity;
            fader = canvas.AddComponent<SceneFader>();
            // This scene holds nothing but a canvas, the fader and a black image, so only the
            // fader decides the timing.
            UiBuilder.Stretch(canvas, "Fade").Entity.AddComponent(new Image { Color = Color.Black });
        });
        host.Scenes.LoadScene(0);
        // The second argument picks the direction: true clears the screen, false darkens it.
        fader!.FadeAndLoadLevel(Color.Black, true, false);

        host.Step(0.75);
        Assert.Equal(1f, fader.Opacity);
        // Total times again: still black at 0.75 seconds, about half at 1.55 and clear at 2.35.
        host.Step(0.8);
        Assert.InRange(fader.Opacity, 0.45f, 0.55f);
        host.Step(0.8);
        Assert.Equal(0f, fader.Opacity);
    }

    [Fact]
    public void A_fade_out_darkens_in_under_half_a_second_and_stays()
    {
        using var game = new ShellGame().Settled();
        game.Shell.Fader.FadeAndLoadLevel(Color.Black, false, false);
        // Being half dark after 0.2 seconds puts full black at about 0.4, and the extra second
        // shows that it does not clear again.
        game.Step(0.2);
        Assert.InRange(game.Shell.Fader.Opacity, 0.4f, 0.6f);
        game.Step(1);
        Assert.Equal(1f, game.Shell.Fader.Opacity);
        Assert.False(game.Shell.Fader.FadeCaption!.Entity.ActiveInHierarchy, "the name belongs to the opening only");
    }

    [Fact]
    public void Opening_the_shop_shows_only_its_page_under_its_title()
    {
        using var game = new ShellGame().Settled();
        var ui = game.Shell.Ui;
        Assert.False(ui.IsMenuOpen);

        ui.OpenCloseMainPanelUI();
        ui.OpenPanelUI(2);

        Assert.True(ui.IsMenuOpen);
        Assert.Equal("Shop", ui.MainTitleText!.Text);
        for (var i = 0; i < ui.UIPanels.Length; i++)
        {
            Assert.Equal(i == 2 ? 1f : 0f, ui.UIPanels[i].canvasGroup!.Alpha);
            // A hidden page must stop blocking raycasts as well, because a transparent one would
            // still catch the clicks meant for the open page.
            Assert.Equal(i == 2, ui.UIPanels[i].canvasGroup!.BlocksRaycasts);
        }
    }

    [Fact]
    public void The_menu_and_its_tabs_work_from_their_buttons_and_hold_the_camera_still()
    {
        using var game = new ShellGame().Settled();
        var ui = game.Shell.Ui;
        Assert.True(game.Press(ui.MenuButton));
        Assert.True(ui.IsMenuOpen);
        // Opened from its button, the menu starts on page 0 and takes its title from there.
        Assert.Equal(ShellBuilder.PageNames[0], ui.MainTitleText!.Text);
        Assert.False(game.CameraRig.Enabled);

        Assert.True(game.Press(ui.UIPanels[3].NavigationButton));
        Assert.Equal(3, ui.OpenPanel);
        Assert.Equal("Achievements", ui.MainTitleText.Text);

        Assert.True(game.Press(ui.CloseButton));
        Assert.False(ui.IsMenuOpen);
        Assert.True(game.CameraRig.Enabled);
    }

    [Fact]
    public void The_back_key_answers_the_quit_question_then_closes_the_menu()
    {
        using var game = new ShellGame().Settled();
        var ui = game.Shell.Ui;
        ui.OpenCloseMainPanelUI();
        ui.OpenPanelUI(4);
        game.Shell.Options.Options_QuitGame();

        // Escape goes to the topmost question first and counts as a no: the panel hides, the menu
        // stays and no quit is requested. Only the second press reaches the menu itself.
        game.Host.Input.InjectKeyPress(Bulletworks.Engine.Input.KeyCode.Escape);
        game.Host.StepFrames(2);
        Assert.Equal(0f, ui.ConfirmationUIPanel!.Alpha);
        Assert.True(ui.IsMenuOpen);
        Assert.False(game.Host.App.QuitRequested);

        game.Host.Input.InjectKeyPress(Bulletworks.Engine.Input.KeyCode.Escape);
        game.Host.StepFrames(2);
        Assert.False(ui.IsMenuOpen);
    }

    [Fact]
    public void A_currency_panels_plus_opens_the_menu_on_the_shop()
    {
        using var game = new ShellGame().Settled();
        // Children[1] is the second currency panel, the one for gems.
        var gems = game.Shop.Find("Canvas/TopBar/Currencies").Children[1].Find("Add")!.GetComponent<Bulletworks.Engine.UI.Button>();

        Assert.True(game.Press(gems));

        Assert.True(game.Shell.Ui.IsMenuOpen);
        Assert.Equal(2, game.Shell.Ui.OpenPanel);
        Assert.Equal("Shop", game.Shell.Ui.MainTitleText!.Text);
    }

    [Fact]
    public void A_page_that_does_not_exist_changes_nothing()
    {
        using var game = new ShellGame().Settled();
        var ui = game.Shell.Ui;
        ui.OpenPanelUI(1);
        // An index past the last page is refused with a log entry, and page 1 stays open.
        ui.OpenPanelUI(9);
        Assert.Equal(1, ui.OpenPanel);
        Assert.True(game.Host.Log.Diagnostics.Contains("There is no UI Panel 9"));
    }
}

/*
 * Tests the toggles that choose how many levels an upgrade buys: their captions and their look
 * when selected. Two tests use Build, which assembles a single toggle on a bare canvas. The third
 * opens the real upgrade windows of the main scene and checks that each offers the same three
 * choices.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Tests.Currencies;

public sealed class MultiUpgradeToggleTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The maxed flag decides the caption by itself: with it set, the multiplier of 0 is not shown
    /// and the text is MAX.
    /// </summary>
    [Theory]
    [InlineData(false, 10, "×10")]
    [InlineData(false, 1, "×1")]
    [InlineData(true, 0, "MAX")]
    public void CaptionNamesTheLevelsBought(bool isMaxed, int multiplier, string caption)
    {
        var (toggle, _, _) = Build(isMaxed, multiplier);
        Assert.Equal(caption, toggle.textField!.Text);
    }

    [Theory]
    [InlineData("factory")]
    [InlineData("soldier")]
    [InlineData("cannon")]
    public void EveryUpgradeWindowsTogglesReadTimesOneTimesTenAndMax(string window)
    {
        using var game = new Scenes.MainSceneGame();
        // Gives the unlock cost of factory 0 and unlocks it first, before any of the windows is
        // opened.
        game.GiveGold(game.Factory(0).FactoryCostData!["unlock_cost"].ToDouble());
        game.UnlockByButton(0);
        // The toggle group is an argument, so it is read before Open calls the action. The window
        // object must therefore already exist while it is closed.
        var group = window switch
        {
            "factory" => Open(() => game.Menu.SwitchToFactory(0, true), game.Menu.factoryUpgradeWindow!.factoryMultiUpgrade),
            "soldier" => Open(() => game.Menu.SwitchToSoldier(0, true), game.Menu.soldierUpgradeWindow!.soldierMultiUpgrade),
            _ => Open(game.Menu.SwitchToCannon, game.Menu.cannonUpgradeWindow!.cannonMultiUpgrade),
        };

        Assert.True(group.Entity.ActiveInHierarchy);
        Assert.Equal(["×1", "×10", "MAX"], group.Toggles.Select(t => t.GetComponent<MultiUpgradeToggle>()!.textField!.Text));

        ToggleGroup Open(Action open, ToggleGroup? toggles)
        {
            open();
            // Half a second of game time passes before the captions and the active state are
            // checked.
            game.Step(0.5);
            return toggles!;
        }
    }

    /// <summary>
    /// Setting IsOn is followed by a direct call to OnToggleSelect, which applies the look for the
    /// current state. Selected means size 34 and full alpha; deselected means size 24 and alpha 200
    /// / 255, about 0.784.
    /// </summary>
    [Fact]
    public void SelectionEnlargesTheCaptionAndBrightensTheBacking()
    {
        var (toggle, backing, caption) = Build(false, 10);
        toggle.Toggle!.IsOn = true;
        toggle.OnToggleSelect();
        Assert.Equal(34, caption.FontSize);
        Assert.Equal(1f, backing.Color.A);

        toggle.Toggle.IsOn = false;
        toggle.OnToggleSelect();
        Assert.Equal(24, caption.FontSize);
        Assert.Equal(200f / 255f, backing.Color.A, 4);
    }

    /// <summary>
    /// Returns the parts a test inspects. They are assigned inside the scene callback, which runs
    /// during LoadScene, so they are non-null only after that call.
    /// </summary>
    private (MultiUpgradeToggle Toggle, Image Backing, Label Caption) Build(bool isMaxed, int multiplier)
    {
        MultiUpgradeToggle? t = null;
        Image? backing = null;
        Label? caption = null;
        host.Scenes.Register(0, "Toggles", scene =>
        {
            var canvas = scene.CreateEntity("Canvas");
            canvas.AddComponent<Canvas>();
            var e = scene.CreateEntity("Toggle", canvas);
            e.AddComponent<Toggle>();
            scene.CreateEntity("Background", e).AddComponent<Image>();
            backing = scene.CreateEntity("Backing", e).AddComponent<Image>();
            caption = scene.CreateEntity("Caption", e).AddComponent<Label>();
            // Added last, when the Toggle and the child images and caption exist. Only the caption
            // is handed over; the component has to find the backing image itself.
            t = e.AddComponent(new MultiUpgradeToggle { isMaxed = isMaxed, _multiplier = multiplier, textField = caption });
        });
        host.Scenes.LoadScene(0);
        host.StepFrames(1);
        return (t!, backing!, caption!);
    }
}

/*
 * Plays the main scene to check the cannon's auto-aim: that it goes on firing whatever is open,
 * that the setting survives a restart in both states, and that its button is visible and uncovered
 * where it should be. Firing is observed from outside, as a fall in the bullet_1 balance over a
 * few simulated seconds with an enemy present. Open maps the view names of the theory to the menu
 * calls.
 */
using Bulletworks.Engine.UI;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Army;

/// <summary>Auto-aim: once switched on, the cannon fires by itself in every view and after a restart.</summary>
public sealed class AutoAimTests : IDisposable
{
    private readonly MainSceneGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("soldiers")]
    [InlineData("factories")]
    [InlineData("cannon")]
    [InlineData("shop")]
    [InlineData("battle")]
    public void WithAutoOnTheCannonKeepsFiringWhicheverViewOrWindowIsOpen(string view)
    {
        game.Menu.OnCannonButtonClick();
        // Clicks through the UI by path, so it also fails if the button cannot be reached; the
        // restart test calls the handler directly.
        Assert.True(game.Host.Click("Canvas/BottomPanel/AutoAimButton"), "the auto-aim button takes the click");
        Assert.True(game.Aim().IsAutoFire);
        game.FirstEnemy();

        Open(view);
        game.Step(1);
        // Read one second after the view was opened, so the fall measured below happens entirely
        // with that view open.
        var before = game.Currencies.GetCurrency("bullet_1");
        game.Step(4);

        Assert.True(game.Currencies.GetCurrency("bullet_1") < before, $"the cannon fired with the {view} open");
        // The balance alone does not tell who spent the bullets; a change recorded under
        // turret_shoot does.
        Assert.NotEmpty(game.Analytics.Changes("bullet_1", "turret_shoot"));
        Assert.Equal("AUTO ON", game.Aim().autoAimLabel!.Text);
    }

    [Fact]
    public void AutoIsKeptAcrossRestartsAndSwitchingItOffIsKeptToo()
    {
        game.Aim().OnAutoAimButtonClick();
        Assert.True(game.Aim().IsAutoFire);

        using var again = game.Restart();
        again.Step(0.5);
        Assert.True(again.Aim().IsAutoFire, "auto-aim is on after the restart");
        Assert.Equal("AUTO ON", again.Aim().autoAimLabel!.Text);
        // The cannon button is not pressed in the restarted game, so any shot comes from the
        // restored setting alone.
        again.FirstEnemy();
        var before = again.Currencies.GetCurrency("bullet_1");
        again.Step(4);
        Assert.True(again.Currencies.GetCurrency("bullet_1") < before, "it fires without the cannon button");

        // The same handler switches the setting off again, and the third game must come up with it
        // off.
        again.Aim().OnAutoAimButtonClick();
        using var third = again.Restart();
        third.Step(0.5);
        Assert.False(third.Aim().IsAutoFire);
    }

    [Fact]
    public void TheAutoButtonHasItsOwnPlaceAndShowsInTheBattleWithOrWithoutShootingMode()
    {
        var auto = game.Aim().autoAimButton!.GetComponent<RectTransform>()!;
        var boost = game.Host.World.Find("Canvas/BottomPanel/BoostPanel/BoostButtons/BoostButton")!.GetComponent<RectTransform>()!;
        // This button may be absent; the overlap check below then passes without it.
        var rewards = game.Host.World.Find("Canvas/BottomPanel/RewardsButton")?.GetComponent<RectTransform>();
        // Starts with shooting mode off, turns it on and then off again, so the button is checked
        // after a switch in both directions. The cannon button toggles the mode, hence the
        // comparison before pressing it.
        foreach (var shooting in new[] { false, true, false })
        {
            if (shooting != game.Menu.IsShootingOn)
            {
                game.Menu.OnCannonButtonClick();
            }

            game.Step(0.6);
            // Brings the layout up to date before the screen rectangles are compared.
            game.Host.Events.UpdateLayout();
            Assert.True(auto.Entity.ActiveInHierarchy, $"AUTO shows with shooting mode {(shooting ? "on" : "off")}");
            Assert.False(auto.ScreenQuad.Bounds.Overlaps(boost.ScreenQuad.Bounds), "AUTO does not stand on BOOSTS");
            Assert.False(rewards != null && auto.ScreenQuad.Bounds.Overlaps(rewards.ScreenQuad.Bounds), "AUTO does not stand on REWARDS");
        }

        game.Menu.GoToSoldiers();
        game.Step(1);
        Assert.False(auto.Entity.ActiveInHierarchy);

        // The factory row hides it; a flight back to the battle without the battle's button (the tutorial's) shows it.
        game.Menu.GoToFactories();
        game.Step(1);
        Assert.False(auto.Entity.ActiveInHierarchy);
        // Moves the camera directly instead of through the menu, so the button's visibility has to
        // follow the view and not a menu call.
        game.Camera.Switch(game.Camera.DefaultArena, true, 0.6f);
        game.Step(1);
        Assert.True(auto.Entity.ActiveInHierarchy);
    }

    private void Open(string view)
    {
        switch (view)
        {
            case "soldiers":
                game.Menu.GoToSoldiers();
                break;
            case "factories":
                game.Menu.GoToFactories();
                break;
            case "cannon":
                game.Menu.OnCannonUpgradeButtonClick();
                break;
            case "shop":
                game.Menu.OnShopButtonClick(0);
                break;
            // Takes "battle", but also any misspelt name. The theory has already pressed the
            // cannon button once, so this second press leaves shooting mode again.
            default:
                game.Menu.OnCannonButtonClick();
                break;
        }
    }
}

/*
 * Checks that the menu's upgrade rows and the tooltips agree with the cards on the shop screen. A
 * row is found through its Module, the same object that the card's button works on, so buying or
 * levelling in one place must show in the other. The tests step the game after each change,
 * because captions, prices and button states are refreshed as it runs.
 */
using System.Numerics;
using Bulletworks.Engine.UI;
using Emporo.Shell;
using Emporo.Tests.Support;
using Emporo.Upgrades;

namespace Emporo.Tests.Shell;

public sealed class MenuListTests
{
    [Fact]
    public void The_managers_page_lists_every_manager_and_buys_one_as_its_own_button_would()
    {
        using var game = new ShellGame().Settled();
        var rows = game.Shell.Pages[0].GetComponentsInChildren<UpgradeListRow>();
        Assert.Equal(4, rows.Count);
        Assert.Equal(4, game.Shell.Pages[1].GetComponentsInChildren<UpgradeListRow>().Count);

        var lemonade = rows.Single(r => r.Module == game.Shop.Manager(1));
        game.Step(0.1);
        // The manager cannot be bought while its business has no unit, and the row repeats the
        // reason shown on the card.
        Assert.False(lemonade.Buy!.Interactable);
        Assert.Equal(game.Shop.Text("Canvas/Business1/Manager/Text"), lemonade.BuyCaption!.Text);

        game.Shop.Press("Canvas/Business1/Buy");
        // Cash is set after the unit is bought, so the manager's price of 40 is the only thing
        // that leaves the 1000.
        game.CashAmount = 1000;
        game.Step(0.1);
        game.Shell.Ui.OpenCloseMainPanelUI();
        // The row has to be on the open page for its button to be pressed.
        game.Shell.Ui.OpenPanelUI(0);
        Assert.True(lemonade.Buy.Interactable);
        Assert.True(game.Press(lemonade.Buy));
        Assert.True(game.Shop.Manager(1).IsOwned);
        Assert.Equal(1000 - 40, game.CashAmount);
    }

    [Fact]
    public void A_hired_managers_row_shows_the_level_its_card_shows_in_place_of_a_price()
    {
        using var game = new ShellGame().Settled();
        var row = game.Shell.Pages[0].GetComponentsInChildren<UpgradeListRow>().Single(r => r.Module == game.Shop.Manager(1));
        game.Shop.BuyWithManager(1);
        game.Step(0.1);
        Assert.Equal("LEVEL 1", row.Cost!.Text);
        Assert.True(row.Cost.Entity.ActiveSelf);

        game.CashAmount = 1e6;
        var profile = game.Shop.Manager(1).Upgrade_Profile!;
        // One press need not complete a level, so the loop repeats until level 2. The limit of 20
        // makes a broken button fail the asserts below instead of looping forever.
        for (var i = 0; i < 20 && profile.Level_Current < 2; i++)
        {
            game.Step(0.5);
            game.Shop.Press("Canvas/Business1/ManagerLevel/Step");
        }

        game.Step(0.5);
        Assert.Equal("2", game.Shop.Text("Canvas/Business1/ManagerLevel/Level"));
        Assert.Equal("LEVEL 2", row.Cost.Text);
    }

    [Fact]
    public void A_business_card_shows_its_name_in_the_tooltip_over_its_picture_only_and_an_upgrade_says_what_it_does()
    {
        using var game = new ShellGame().Settled();
        var card = game.Shop.Card(2).GetComponent<RectTransform>()!;
        // This point is on the card but off its picture, and a full second of hovering there must
        // not bring up a tooltip.
        game.Host.Input.InjectPointerMove(card.ScreenCenter + new Vector2(0f, 40f));
        game.Step(1);
        Assert.False(game.Shell.Tooltips.IsActive);

        var picture = game.Shop.Find("Canvas/Business2/Icon").GetComponent<RectTransform>()!;
        game.Host.Input.InjectPointerMove(picture.ScreenCenter);
        game.Step(1);
        Assert.True(game.Shell.Tooltips.IsActive);
        // The list counts from zero, so index 1 is business 2.
        Assert.Equal(game.Shop.Config.Businesses[1].Profile.Name, game.Shell.Tooltips.TitleText!.Text);

        var manager = game.Shop.Manager(1).Entity.GetComponent<ToolTip>()!;
        Assert.Equal("Collects for you, also while you are away. +50% speed for the LEMONADE STAND. Pay ×1.01 for each of its levels.", manager.Texts().Message);
    }
}

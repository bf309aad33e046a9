/*
 * Checks the figures on the statistics page and the full reset behind its confirmation. The page
 * tests make purchases through the shop's own buttons, open page 5 and let two frames pass so that
 * the texts are filled in. The reset test answers the question first with no and then with yes,
 * and compares the level, the units and the store after each answer.
 */
using Emporo.Businesses;
using Emporo.Stats;
using Emporo.Tests.Support;

namespace Emporo.Tests.Shell;

public sealed class StatisticsAndResetTests
{
    [Fact]
    public void The_statistics_page_shows_every_counter_and_counts_managers_and_boosts()
    {
        using var game = new ShellGame().Settled();
        game.Shop.Cash.Amount = 1e6;
        // A frame has to pass after each change that a later press depends on, here the new
        // balance and then the first unit.
        game.Step(1 / 60.0);
        game.Shop.Press("Canvas/Business1/Buy");
        game.Step(1 / 60.0);
        game.Shop.Press("Canvas/Business1/Manager");
        game.Shop.Press("Canvas/Business1/Boost");

        game.Shell.Ui.OpenCloseMainPanelUI();
        game.Shell.Ui.OpenPanelUI(5);
        game.Host.StepFrames(2);
        var page = game.Shell.Pages[5].GetComponent<StatsPage>()!;
        Assert.Equal(StatsPage.Captions.Length, page.Values.Length);
        Assert.Equal(12, page.Values.Length);
        Assert.Equal("1", page.Values[0].Text);
        Assert.Equal("1", page.Values[5].Text);
        Assert.Equal("1", page.Values[6].Text);
        // The manager costs 40 and the boost 150. What the business unit itself cost is not part
        // of this figure.
        Assert.Equal("£" + Emporo.Common.NumberFormat.Format(40 + 150), page.Values[10].Text);
    }

    [Fact]
    public void Money_on_the_statistics_page_reads_as_the_cash_panel_does_and_gems_are_not_counted_as_cash()
    {
        using var game = new ShellGame().Settled();
        game.Shop.BuyWithManager(1);
        game.Shop.Gems.Amount = 100;
        game.Step(1 / 60.0);
        Assert.True(game.Shop.Press("Canvas/Globals/GlobalUpgrade"));

        game.Shell.Ui.OpenCloseMainPanelUI();
        game.Shell.Ui.OpenPanelUI(5);
        game.Host.StepFrames(2);
        var page = game.Shell.Pages[5].GetComponent<StatsPage>()!;
        var stats = game.Shell.Stats;
        Assert.Equal("2", page.Values[3].Text);
        // Entries from CountStats onwards are money and those before it are plain counts, so only
        // the former are compared with the cash panel.
        for (var stat = StatsManager.CountStats; stat < page.Values.Length; stat++)
        {
            // The figure as the cash panel would show the same amount: "Cash: £3.40".
            game.Shop.Cash.Amount = stats.Value(stat);
            Assert.Equal(GameManager.CurrencyText(game.Shop.Cash), "Cash: " + page.Values[stat].Text);
        }

        // The total equals the manager's price alone, which shows that the gems paid for the
        // global upgrade were left out.
        Assert.Equal(game.Shop.Manager(1).Upgrade_Profile!.Purchase_Cost, stats.Value(10));
    }

    [Fact]
    public void The_reset_row_asks_first_and_only_a_yes_starts_the_game_again()
    {
        using var game = new ShellGame().Settled();
        game.Shop.Press("Canvas/Business1/Buy");
        game.Game.Level = 4;
        // The level is saved so that the reset has a stored value to remove.
        game.Game.Save();
        var options = game.Shell.Options;
        var ui = game.Shell.Ui;
        ui.OpenCloseMainPanelUI();
        ui.OpenPanelUI(4);
        game.Host.StepFrames(1);

        Assert.True(game.Press(options.buttonRows[1].Value_Button));
        Assert.Equal("RESET EVERYTHING?", ui.Confirmation_TitleText!.Text);
        Assert.True(game.Press(ui.Confirmation_FalseButton));
        // The frames give a reset the chance to happen, so the unchanged level shows that the no
        // was respected.
        game.Host.StepFrames(2);
        Assert.Equal(4f, game.Game.Level);

        Assert.True(game.Press(options.buttonRows[1].Value_Button));
        Assert.True(game.Press(ui.Confirmation_TrueButton));
        // The new game's upgrade modules start after a delay, and the state is read only once that
        // has passed.
        game.Step(Emporo.Upgrades.UpgradeModule.InitDelay + 0.1);
        Assert.Equal(1f, game.Game.Level);
        Assert.Equal(0, game.Shop.Business(1).OwnedTotal);
        // The key must be gone altogether, not just written back as 1.
        Assert.False(game.Store.HasKey("Level_UserLevel"));
    }
}

/*
 * Starts the main scene on the rewards view, sets one of two screen sizes and runs the UI audit
 * with its check of capitals. Only problems whose path ends in "/Preview/More" count.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Waves;

public sealed class RewardListCaptionTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void TheNoteThatAComingWaveMayGiveMoreHasCapitalsTwelvePixelsOfASmallWindowTall(int width, int height)
    {
        using var game = new MainSceneGame(launch: new LaunchOptions { View = LaunchViews.Rewards });
        game.Host.Input.SetScreenSize(width, height);
        game.Step(2.5);
        var notes = game.Host.FindAll<Label>().Where(l => l.Text == "+ EXTRAS" && l.Entity.ActiveInHierarchy).ToList();
        // With no visible note the audit would have nothing to report, and the test would pass
        // without checking anything.
        Assert.NotEmpty(notes);

        var problems = UiAudit.Check(game.Host, capitals: true).Where(p => p.Path.EndsWith("/Preview/More", StringComparison.Ordinal));

        Assert.Empty(problems);
    }
}

/*
 * Checks the explanatory bubble that appears when the pointer rests on a term of the main screen,
 * the boss header or a reward card. A test moves the pointer to the centre of an element with
 * Point, which also steps the host, and then reads the bubble's ShownText. An empty ShownText
 * stands for no tip, so the tests assert it as well as the wording. Expected values come from the
 * game's own tables, parameters or timer text where the wording depends on them.
 */
using System.Numerics;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Idle.Building;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tests.Scenes;
using Bulletworks.Game.Tests.Waves;

namespace Bulletworks.Game.Tests.Shell;

/// <summary>The terms that explain themselves when the pointer rests on them or holds them.</summary>
public sealed class HoldTipTests
{
    private static TipBubble Bubble(Engine.Hosting.GameHost host) => host.Find<TipBubble>()!;

    /// <summary>
    /// The step after the move is part of the helper because ShownText is read straight after it:
    /// the host has to run with the new pointer position before the bubble can react.
    /// </summary>
    private static void Point(Engine.Hosting.GameHost host, Vector2 at)
    {
        host.Input.InjectPointerMove(at);
        host.Step(0.05);
    }

    // The bubble shows whole on the screen.
    private static void AssertOnScreen(Engine.Hosting.GameHost host)
    {
        // The quad is given by its centre and size, so each edge is worked out as centre plus or
        // minus half the extent and held between zero and the screen size.
        var quad = Bubble(host).panel!.ScreenQuad;
        var screen = host.Input.ScreenSize;
        Assert.InRange(quad.Center.X - (quad.Width / 2), 0f, screen.X);
        Assert.InRange(quad.Center.X + (quad.Width / 2), 0f, screen.X);
        Assert.InRange(quad.Center.Y - (quad.Height / 2), 0f, screen.Y);
        Assert.InRange(quad.Center.Y + (quad.Height / 2), 0f, screen.Y);
    }

    [Fact]
    public void TheDamagePerMinuteSaysWhatItIsWhileThePointerRestsOnIt()
    {
        using var game = new MainSceneGame();
        game.Menu.GoToSoldiers();
        game.Step(1.0);
        var box = game.Menu.Entity.Scene.Find("Canvas/TopPanel/DPM")!;
        var at = box.GetComponent<RectTransform>()!.ScreenCenter;
        Assert.Equal(string.Empty, Bubble(game.Host).ShownText);

        Point(game.Host, at);

        Assert.Equal(IdleBuilder.DpmTip, Bubble(game.Host).ShownText);
        AssertOnScreen(game.Host);

        // Every term of the screen shares its one bubble.
        Assert.Single(game.Host.FindAll<TipBubble>());
        Assert.All(game.Host.FindAll<HoldTip>(), t => Assert.Same(Bubble(game.Host), t.bubble));

        // Moving to the middle of the screen takes the pointer off the term, and the text must go
        // empty again.
        Point(game.Host, new Vector2(game.Host.Input.ScreenSize.X / 2, game.Host.Input.ScreenSize.Y / 2));
        Assert.Equal(string.Empty, Bubble(game.Host).ShownText);
    }

    [Fact]
    public void TheBossHeaderSaysHowManyWavesAwayTheBossIsAsTheTimerShowsIt()
    {
        // With the boss set to appear at 4, waves 1 and 2 show a countdown beginning with "IN "
        // and wave 3 shows "NEXT".
        using var game = new WaveGame(new Dictionary<string, string> { ["boss_appear"] = "4.0" });
        var top = game.Parts.TopPanel;
        Assert.NotNull(top.bossTime);
        // Reads the tip at a point, then parks the pointer in the corner before returning, so that
        // the next reading starts away from the element and cannot pass on text left from the last
        // one.
        string ShownFor(Vector2 at)
        {
            Point(game.Host, at);
            var said = Bubble(game.Host).ShownText;
            Point(game.Host, Vector2.Zero);
            return said;
        }

        foreach (var wave in new[] { 1, 2 })
        {
            game.ReachWave(wave);
            // Cuts the three characters of "IN " so that the number compared with the tip is the
            // one the timer shows, not one worked out again here.
            var waves = top.bossTime.Text[3..];
            Assert.StartsWith("IN ", top.bossTime.Text);
            // The cast gives the array the common type Graphic; the timer text and the alert image
            // must both give the same tip.
            foreach (var part in new[] { top.bossTime, top.AlertImage! as Graphic })
            {
                Assert.Contains($"a boss comes in {waves} waves", ShownFor(part.GetComponent<RectTransform>()!.ScreenCenter));
            }
        }

        game.ReachWave(3);
        Assert.Equal("NEXT", top.bossTime.Text);
        Assert.StartsWith("BOSS NEXT", ShownFor(top.bossTime.GetComponent<RectTransform>()!.ScreenCenter));
    }

    [Fact]
    public void APartsCardExplainsWhoseThePartsAreAndWhatALevelTakesOtherCardsNeedNoTip()
    {
        using var game = new WaveGame(new Dictionary<string, string> { ["boss_appear"] = "2.0" });
        game.Dpm.value = 1000;
        game.ReachWave(3);

        // Every chance row wins: the first wave's extra is a permanent boost's parts, beside its gold.
        game.Parts.Rewards.random = new Game.Tests.Rewards.FixedRolls(0f);
        game.Parts.RewardWindow.TurnOn();
        game.Parts.RewardWindow.CollectWave(1);
        // Time passes here so that the collected wave's cards are in place before their positions
        // are read.
        game.Step(4.0);
        var cards = game.Parts.GetRewardsWindow.rewardsParent!.Entity.GetComponentsInChildren<Game.Rewards.RewardCard>();
        var boosts = game.Library.Table("boosts");
        var partsPerLevel = game.Parameters.GetRow("boost_part_upgrade")!["value"].ToDouble();

        var view = game.Parts.GetRewardsWindow.rewardsParent.ParentRect!;
        // Only cards whose centre lies inside the list's view are tried, since the pointer cannot
        // rest on one scrolled out of it.
        var visible = cards.Where(c => view.ContainsScreenPoint(c.GetComponent<RectTransform>()!.ScreenCenter)).ToList();
        // Keeps the loop below from passing without having met a parts card. A target found in the
        // boosts table under a kind other than Boosts is such a card.
        Assert.Contains(visible, c => boosts.GetRow(c.reward!.Target) != null && c.reward.Kind != Game.Rewards.Rewards.Boosts);
        foreach (var card in visible)
        {
            Point(game.Host, card.GetComponent<RectTransform>()!.ScreenCenter);
            var said = Bubble(game.Host).ShownText;
            // A card of kind Boosts may name the same row but hands over the boost itself, so it
            // is treated as having no parts to explain.
            var boost = card.reward!.Kind == Game.Rewards.Rewards.Boosts ? null : boosts.GetRow(card.reward.Target);
            if (boost != null)
            {
                // A permanent boost's parts: its name, the parts a level takes and what a level does.
                Assert.Contains(boost["name"].ToText().ToUpperInvariant() + " PARTS", said);
                Assert.Contains($"every {partsPerLevel}", said);
                Assert.EndsWith(boost["desc"].ToText(), said);
            }
            else if (card.reward.Target is "gold" or "token" || card.reward.Kind == Game.Rewards.Rewards.Boosts)
            {
                Assert.Equal(string.Empty, said);
            }

            // The mark on the card and the tip must agree: it is active exactly when pointing at
            // the card gave some text.
            Assert.Equal(said.Length > 0, card.tipMark!.ActiveSelf);
        }
    }
}

/*
 * Checks achievements from the counted statistic to the claimed reward: when a goal triggers, how
 * its pop-up card behaves, what the menu card shows, and which flags are saved or reset. Tests
 * raise statistics on a settled ShellGame and run a frame before looking for cards. Two sets of
 * cards matter: the pop-ups under Achievement_Root, which go away, and the Clones in the menu,
 * which stay and hold the claim button.
 */
using Bulletworks.Engine.UI;
using Emporo.Achievements;
using Emporo.Businesses;
using Emporo.Tests.Support;

namespace Emporo.Tests.Achievements;

public sealed class AchievementTests
{
    /// <summary>
    /// Raises the statistic one step at a time without running a business, so a goal is met at an
    /// exact count.
    /// </summary>
    private static void Collect(ShellGame game, int times)
    {
        for (var i = 0; i < times; i++)
        {
            game.Shell.Stats.Increase_Stat(BusinessProfile.StatType.Business_Collected_Total, 1);
        }
    }

    [Fact]
    public void The_first_tier_of_collects_pops_its_achievement_up_once_and_its_claim_stays_claimed_after_a_restart()
    {
        using var game = new ShellGame().Settled();
        var popUps = game.Shell.Achievements.Achievement_Root!;
        var first = game.Shell.Achievements.Achievements[0];
        Assert.Equal(25, first.RequiredValue);
        // One short of the 25 required, so neither a pop-up nor a usable claim button may appear
        // yet.
        Collect(game, 24);
        game.Host.StepFrames(1);
        Assert.Empty(popUps.Children);
        var card = game.Shell.Achievements.Clones[0];
        Assert.False(card.Claim_UIButton!.Interactable);

        Collect(game, 1);
        game.Host.StepFrames(1);
        Assert.Single(popUps.Children);
        Assert.Equal("BUSY HANDS I", popUps.Children[0].GetComponent<AchievementCard>()!.Name_UIText!.Text);
        Assert.True(card.Claim_UIButton.Interactable);
        Assert.Equal("CLAIM REWARD!", card.ClaimText_UIText!.Text);

        // Going on to 30 must not bring a second card for a goal already met.
        Collect(game, 5);
        game.Host.StepFrames(1);
        Assert.Single(popUps.Children);

        // The menu and its achievements panel have to be open before the claim button can be
        // pressed.
        game.Shell.Ui.OpenCloseMainPanelUI();
        game.Shell.Ui.OpenPanelUI(3);
        Assert.True(game.Press(card.Claim_UIButton));
        Assert.Equal("CLAIMED!", card.ClaimText_UIText.Text);
        Assert.False(card.Claim_UIButton.Interactable);
        Assert.True(game.Rewards.IsPopUpUp);
        game.Step(3.1);
        Assert.InRange(game.GemAmount, 5, 15);

        game.Restart();
        // Restart builds a new shell, so the card is fetched again instead of reusing the old one.
        var again = game.Shell.Achievements.Clones[0];
        Assert.Equal("CLAIMED!", again.ClaimText_UIText!.Text);
        Assert.False(again.Claim_UIButton!.Interactable);
        // A further collect after the restart must not pop the claimed achievement up again.
        Collect(game, 1);
        game.Host.StepFrames(1);
        Assert.Empty(game.Shell.Achievements.Achievement_Root!.Children);
    }

    [Theory]
    [InlineData("BOSS I", "Hire 1 manager.")]
    [InlineData("BOSS II", "Hire 10 managers.")]
    [InlineData("BOOSTER I", "Buy 1 boost.")]
    [InlineData("BUSY HANDS I", "Collect from your businesses 25 times.")]
    public void An_achievements_text_counts_its_goal_in_the_singular_only_for_one(string name, string info)
    {
        using var game = new ShellGame().Settled();
        Assert.Equal(info, Assert.Single(game.Shell.Achievements.Achievements, a => a.Name == name).Info);
    }

    [Fact]
    public void A_pop_up_card_stays_five_seconds_shrinks_for_two_and_is_gone()
    {
        using var game = new ShellGame().Settled();
        Collect(game, 25);
        game.Host.StepFrames(1);
        var popUp = game.Shell.Achievements.Achievement_Root!.Children[0];
        // The steps add up to 4.9, 6.0 and 7.2 s: just before the shrinking starts, halfway
        // through its two seconds, and just after its end at 7 s.
        game.Step(4.9);
        Assert.Equal(1f, popUp.Transform.LocalScale.X);
        game.Step(1.1);
        Assert.InRange(popUp.Transform.LocalScale.X, 0.1f, 0.9f);
        game.Step(1.2);
        Assert.True(popUp.IsDestroyed);
    }

    /// <summary>
    /// One portrait and one landscape screen, since the layout of menu and pop-ups depends on the
    /// shape.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void A_pop_up_over_the_open_menu_leaves_every_menu_button_free_and_a_tap_sends_it_away(int width, int height)
    {
        using var game = new ShellGame().Settled();
        game.Host.Input.SetScreenSize(width, height);
        game.Shop.BuyWithManager(1);
        game.Shell.Ui.OpenCloseMainPanelUI();
        game.Step(1);
        Collect(game, 25);
        game.Host.StepFrames(2);

        // Hiring the manager and the collects reached two goals at once.
        var popUps = game.Shell.Achievements.Achievement_Root!.Children.ToList();
        Assert.Equal(2, popUps.Count);
        // Keeps the buttons a player could tap now: active, not blocked by a canvas group, and on
        // the menu's canvas.
        var menuButtons = game.Host.FindAll<Button>()
            .Where(b => b.Entity.ActiveInHierarchy && CanvasGroup.AllowsRaycasts(b.Entity) && b.Entity.GetComponent<RectTransform>()!.RootCanvas == game.Shell.Ui.MenuCanvas)
            .ToList();
        // These two checks show that the filter found real buttons; with an empty list the loops
        // below would pass without comparing anything.
        Assert.Contains(menuButtons, b => b == game.Shell.Ui.CloseButton);
        Assert.Contains(menuButtons, b => b.Entity.Parent?.Name == "Row");
        foreach (var area in popUps.Select(p => p.GetComponent<RectTransform>()!.ScreenQuad.Bounds))
        {
            foreach (var button in menuButtons)
            {
                var b = button.Entity.GetComponent<RectTransform>()!.ScreenQuad.Bounds;
                // The comparisons are strict, so rectangles that only share an edge do not
                // overlap: a button ending at 100 and a card starting at 100 are fine.
                var overlaps = b.XMin < area.XMax && area.XMin < b.XMax && b.YMin < area.YMax && area.YMin < b.YMax;
                Assert.False(overlaps, $"a pop-up covers {button.Entity.Name}");
            }
        }

        // A tap removes only the tapped card, and within one frame instead of the usual seven
        // seconds.
        Assert.True(game.Host.Events.Click(popUps[1]));
        game.Host.StepFrames(1);
        Assert.True(popUps[1].IsDestroyed);
        Assert.False(popUps[0].IsDestroyed);
    }

    [Fact]
    public void An_achievement_that_has_not_triggered_cannot_be_claimed()
    {
        using var game = new ShellGame().Settled();
        // Nothing has been collected, so achievement 1 has not met its goal; the call must neither
        // open a reward nor mark it as collected.
        game.Shell.Achievements.CollectReward(1);
        game.Shell.Achievements.CollectReward(42);
        Assert.False(game.Rewards.IsPopUpUp);
        Assert.False(game.Shell.Achievements.Achievements[1].HasBeenCollected);
    }

    [Fact]
    public void Saving_keeps_the_live_flags_and_a_reset_clears_them_and_their_keys()
    {
        using var game = new ShellGame().Settled();
        Collect(game, 25);
        var achievement = game.Shell.Achievements.Achievements[0];
        // No frame runs between the collects and this save, so the flag does not depend on the
        // pop-up having been shown.
        game.Shell.Achievements.Save();
        Assert.True(achievement.HasTriggered);
        Assert.Equal(1, game.Store.GetInt(achievement.Achievement_SaveName));

        game.Shell.Achievements.ResetEverything();
        // The reset has to clear the live flag as well as both stored keys, or the next save would
        // write the old state back.
        Assert.False(achievement.HasTriggered);
        Assert.False(game.Store.HasKey(achievement.Achievement_SaveName));
        Assert.False(game.Store.HasKey(achievement.AchievementHasCollect_SaveName));
    }
}

/*
 * Runs the factory window's boost sub-panel inside the full main scene and checks what a player
 * would see in it. Most tests start from OpenWindow, which unlocks factory 0 and opens its window,
 * then select the panel's first boost with GoToPanel(0). Boost parts are held as a currency whose
 * key is the boost's id, so adding that currency is how a test pays for levels. Expected texts and
 * limits are read from the game's own tables and settings.
 */
using System.Numerics;
using Bulletworks.Game.Content;
using Bulletworks.Game.Production;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Production;

/// <summary>The factory window's boost sub-panel and its permanent boosts.</summary>
public sealed class FactoryWindowBoostTests
{
    [Fact]
    public void ThePanelOffersThePermanentBoostsOfTheWindowsTargetsInTableOrder()
    {
        // The panel is already filled once the scene is up, so the window is not opened here.
        using var game = new MainSceneGame();
        var panel = game.Window.boostPanel!;
        var table = game.Host.Find<Bulletworks.Game.Boosts.BoostManager>()!.boostsTable!;
        // A boost_time of zero marks a permanent boost. Where keeps the table's row order, so the
        // comparison checks order as well as membership.
        var expected = table.data
            .Where(r => r["boost_time"].ToDouble() == 0 && r["boost_value"].ToDouble() > 0 && FactoryUpgradeWindow.BoostTargets.Contains(r["target"].ToText()))
            .Select(r => r["id"].ToText());

        Assert.Equal(expected, panel.boostsIds);
        Assert.NotEmpty(panel.boostsIds);
        Assert.Equal(panel.boostsIds.Count, panel.boostsValueTexts.Count);
    }

    [Fact]
    public void ABoostWithoutLevelsShowsNoMultiplierAndTheButtonWaitsForEnoughParts()
    {
        using var game = OpenWindow();
        var panel = game.Window.boostPanel!;
        var id = panel.boostsIds[0];
        // Three parts must stay below the boost_part_upgrade setting, or the button would be
        // enabled and the test would fail.
        game.Currencies.Add(id, 3, "test");

        game.Window.PanelBoostTurnOn();
        panel.GoToPanel(0);
        panel.UpdateBoostTexts();

        var need = game.Host.Find<Settings>()!.GetParam("boost_part_upgrade").ToDouble();
        Assert.Equal($"3/{need}", panel.boostAmountText!.Text);
        Assert.False(panel.boostUpgradeButton!.Interactable);
        Assert.False(panel.boostsValueTexts[0].Entity.ActiveSelf);
    }

    [Fact]
    public void ThePartsFigureSaysWhatItCountsTowardWhileThePointerRestsOnIt()
    {
        using var game = OpenWindow();
        var panel = game.Window.boostPanel!;
        var id = panel.boostsIds[0];
        game.Currencies.Add(id, 3, "test");
        game.Window.PanelBoostTurnOn();
        panel.GoToPanel(0);
        // Time passes before the pointer moves, because the label's screen position is read only
        // once, on the next line.
        game.Step(0.5);

        game.Host.Input.InjectPointerMove(panel.boostAmountText!.GetComponent<Engine.UI.RectTransform>()!.ScreenCenter);
        game.Step(0.05);

        var row = game.Host.Find<Bulletworks.Game.Boosts.BoostManager>()!.boostsTable!.GetRow(id)!;
        var need = game.Host.Find<Settings>()!.GetParam("boost_part_upgrade").ToDouble();
        var said = game.Host.Find<Game.Shell.TipBubble>()!.ShownText;
        Assert.StartsWith($"PARTS: you hold 3 of the {need} that buy the next level of {row["name"].ToText().ToUpperInvariant()}", said);
        Assert.EndsWith(row["desc"].ToText(), said);
    }

    [Fact]
    public void BuyingALevelWithPartsShowsTheBoostsMultiplier()
    {
        using var game = OpenWindow();
        var panel = game.Window.boostPanel!;
        var id = panel.boostsIds[0];
        var boosts = game.Host.Find<Bulletworks.Game.Boosts.BoostManager>()!;
        // Ten parts pay for exactly one level: the button becomes usable and the balance ends at 0
        // after the click.
        game.Currencies.Add(id, 10, "test");
        game.Window.PanelBoostTurnOn();
        panel.GoToPanel(0);
        Assert.True(panel.boostUpgradeButton!.Interactable);

        Assert.True(game.Host.Click("Canvas/Windows/FactoryUpgradeWindow/Panel/PanelBoost/BoostUpgradeButton"));

        Assert.True(panel.boostsValueTexts[0].Entity.ActiveSelf);
        Assert.Equal(Formatter.BoostValue(boosts.GetBoostValue(id)), panel.boostsValueTexts[0].Text);
        Assert.Equal(0, game.Currencies.GetCurrency(id));
    }

    [Fact]
    public void TogglingTheSubPanelTwiceReturnsTheArrowsAndTheNeighbourButtons()
    {
        using var game = OpenWindow();
        var w = game.Window;

        w.OnButtonBoostClick();
        // The toggle is given 0.4 seconds to play out before the arrows are measured.
        game.Step(0.4);
        Assert.True(w.PanelBoost!.IsOn);
        Assert.False(w.factoryPrevButton!.Entity.ActiveSelf);
        Assert.True(w.boostUpgradeButtonn!.Entity.ActiveSelf);
        // Rotating the up vector by the arrow's local rotation shows where it points: still up
        // while the panel is open, and down (-UnitY) once it is closed. The tolerance absorbs
        // rounding in the rotation.
        Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, w.ArrowLeft!.Transform.LocalRotation)) < 1e-3f);

        w.OnButtonBoostClick();
        game.Step(0.4);

        Assert.False(w.PanelBoost.IsOn);
        Assert.True(w.factoryPrevButton.Entity.ActiveSelf);
        Assert.True(w.factoryNextButton!.Entity.ActiveSelf);
        Assert.False(w.boostUpgradeButtonn.Entity.ActiveSelf);
        Assert.True(Vector3.Distance(-Vector3.UnitY, Vector3.Transform(Vector3.UnitY, w.ArrowLeft.Transform.LocalRotation)) < 1e-3f);
        Assert.True(Vector3.Distance(-Vector3.UnitY, Vector3.Transform(Vector3.UnitY, w.ArrowRight!.Transform.LocalRotation)) < 1e-3f);
    }

    [Fact]
    public void APanelWithNoBoostToShowIsHidden()
    {
        using var game = new MainSceneGame();
        var panel = game.Window.boostPanel!;
        // The targets must be emptied too, since PopulatePanel would otherwise have boosts to list
        // again.
        panel.possibleTargets.Clear();
        panel.boostsIds.Clear();
        panel.boostsValueTexts.Clear();
        // Switched on first, so that the final check can pass only if the calls below hide the
        // panel. GoToPanel(0) must also cope with an empty list.
        panel.Entity.SetActive(true);

        panel.PopulatePanel();
        panel.GoToPanel(0);

        Assert.False(panel.Entity.ActiveSelf);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. The gold comes first because
    /// unlocking factory 0 has to be paid for.
    /// </summary>
    private static MainSceneGame OpenWindow()
    {
        var game = new MainSceneGame();
        game.GiveGold(100);
        game.UnlockByButton(0);
        game.Menu.SwitchToFactory(0, true);
        return game;
    }
}

/*
 * Opens the soldier upgrade window in a small army scene and works it through clicks, scrolling
 * and pointer moves, then compares the texts shown and the soldier's state. Open brings the window
 * up for one soldier and is the first step after the test has set up soldiers and gold. The window
 * works on the soldier chosen in Soldiers.selectedSoldier, so its figures, arrows, weapon cards
 * and purchases follow that choice. Host.Step moves game time on between an input and the check of
 * its effect.
 */
using System.Globalization;
using System.Numerics;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Army;

namespace Bulletworks.Game.Tests.Army;

/// <summary>The soldier window, played through its buttons: figures, the x1 / x10 / max choice, purchases and weapon cards.</summary>
public sealed class SoldierWindowTests : IDisposable
{
    private const string Soldier1 = "Army/Soldiers/Soldier1";

    private readonly ArmyGame game = new();

    /// <summary>
    /// Figures are compared as text, so a fixed culture keeps the decimal point in values such as
    /// "0.26" on every machine.
    /// </summary>
    public SoldierWindowTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => game.Dispose();

    // The in-world press area works only while a level is affordable, so a test without gold opens the window
    // as the main screen does.
    private SoldierUpgradeWindow Open(int soldier = 0)
    {
        // Child 2 of the upgrade button is its press area. Without gold the steps are done by
        // hand, and the soldier is selected before the two updates so that they fill the window
        // for him.
        if (!game.Soldier(soldier).soldierUpgradeButton!.Children[2].GetComponent<Button>()!.Interactable)
        {
            game.Soldiers.selectedSoldier = soldier;
            game.Window.TurnOn();
            game.Soldiers.UpdateUI();
            game.Soldiers.UpdateWeaponsUI();
            game.Host.Step(0.3);
            return game.Window;
        }

        // Entity names count from 1 and soldier indices from 0, so index 0 clicks Soldier1.
        Assert.True(game.Host.Click($"Army/Soldiers/Soldier{soldier + 1}/Overhead/Upgrade/Press"));
        game.Host.Step(0.3);
        return game.Window;
    }

    [Fact]
    public void TheWindowShowsTheSoldiersFiguresAndWhatTheNextLevelAdds()
    {
        game.Unlock(0);
        var w = Open();

        Assert.True(w.IsOn);
        Assert.Equal("1", w.soldierLevel!.Text);
        Assert.Equal("+50% ON LEVEL 10", w.nextProgressInfo!.Text);
        Assert.Equal("1.00", w.soldierDamageText!.Text);
        Assert.Equal("1.00", w.soldierSpeedText!.Text);
        // Level 2: 1.2 damage per bullet × 1.05 bullets per shot, 1 shot per second.
        Assert.Equal("0.26", w.soldierDamageIncrease!.Text);
        Assert.Equal("0.05", w.soldierSpeedIncrease!.Text);
        Assert.Equal("1", w.soldierLevelIncrease!.Text);
        // One purchase raises both tracks: 48 for damage and 36 for speed at level 1 make 84.
        Assert.Equal("84", w.soldierCostText!.Text);
        // The slider runs from level 1 to 10, where the first tier starts. The second slider
        // stands one level ahead, at 1 + 1 = 2, to preview the purchase.
        Assert.Equal((1f, 10f, 1f), (w.soldierLevelSlider!.MinValue, w.soldierLevelSlider.MaxValue, w.soldierLevelSlider.Value));
        Assert.Equal(2f, w.soldierNextLevelSlider!.Value);
    }

    /// <summary>
    /// The x10 choice offers ten levels even with no gold, while max follows the gold: 180 pays
    /// exactly 103 + 77 for two levels. With 10 gold not even one level is affordable, yet one is
    /// still offered so that the window has a price to show.
    /// </summary>
    [Theory]
    // gold held, toggle -> levels offered
    [InlineData(0, "x10", 10)]
    [InlineData(180, "max", 2)]
    [InlineData(10, "max", 1)]
    public void TheChoiceDecidesHowManyLevelsArePriced(double gold, string choice, int levels)
    {
        var soldier = game.Unlock(0);
        game.Hold("gold", gold);
        var w = Open();

        Assert.True(game.Host.Click($"Canvas/SoldierUpgradeWindow/Multiplier/{choice}"));

        Assert.Equal(levels.ToString(CultureInfo.InvariantCulture), w.soldierLevelIncrease!.Text);
        Assert.Equal((levels, levels), (game.Soldiers.damageUpgradeMultiplier, game.Soldiers.speedUpgradeMultiplier));
        Assert.Equal(soldier.GetDamagePrice(levels), w.currentDamagePrice);
        Assert.Equal(soldier.GetShootSpeedPrice(levels), w.currentSpeedPrice);
    }

    [Fact]
    public void TheUpgradeButtonWorksOnlyWhenThePurchaseIsAffordable()
    {
        var soldier = game.Unlock(0);
        // One gold short of the 84 that the first level costs on both tracks.
        game.Hold("gold", 83);
        var w = Open();
        Assert.False(w.upgradeButton!.Interactable);

        // Hold sets the amount and does not add to it, which is why the purchase leaves exactly 0.
        // The open window has to enable its button on the change alone, without being opened
        // again.
        game.Hold("gold", 84);
        Assert.True(w.upgradeButton.Interactable);
        Assert.True(game.Host.Click("Canvas/SoldierUpgradeWindow/Upgrade"));

        Assert.Equal((2, 2), (soldier.GetDamageLevel(), soldier.GetSpeedLevel()));
        Assert.Equal(0, game.Gold);
        Assert.Equal("2", w.soldierLevel!.Text);
        Assert.False(w.upgradeButton.Interactable);
    }

    [Fact]
    public void PreviousAndNextWorkOnlyTowardsUnlockedSoldiers()
    {
        game.Unlock(0);
        game.Unlock(1);
        var w = Open(0);
        // The previous button leads to the higher index: from soldier 0 the other unlocked one is
        // soldier 1, and this is the button that is enabled. Opening soldier 1 reverses the two.
        Assert.True(w.soldierPrevButton!.Interactable);
        Assert.False(w.soldierNextButton!.Interactable);

        Open(1);
        Assert.False(w.soldierPrevButton.Interactable);
        Assert.True(w.soldierNextButton.Interactable);
    }

    [Fact]
    public void WithoutAFactoryTheBalanceSaysThereIsNoSupply()
    {
        game.Unlock(0);
        var w = Open();
        // With no production there is no finite ratio to show, so the sign and the percentage stay
        // empty beside the label.
        Assert.Equal((string.Empty, SoldierBalance.NoSupply, string.Empty), (w.soldierSignBalance!.Text, w.soldierBalanceInfo!.Text, w.soldierBalancePercentValue!.Text));
    }

    [Fact]
    public void AWeaponCardBuysItsWeaponWithParts()
    {
        var soldier = game.Unlock(0);
        // Two parts more than the price of 10, so that the remainder of 2 can be checked after the
        // purchase.
        game.Hold("weapon_2", 12);
        var w = Open();
        game.Soldiers.UpdateWeaponsUI();
        var card = w.weaponPanels[1];
        Assert.Equal("RIFLE", card.NameText!.Text);
        Assert.Equal("12/10", card.partsAmountText!.Text);

        // The parts figure says what it counts toward while the pointer rests on it.
        w.weaponScroller!.SnapTo(1);
        game.Host.Step(0.5);
        game.Host.Input.InjectPointerMove(card.partsAmountText.GetComponent<RectTransform>()!.ScreenCenter);
        game.Host.Step(0.05);
        Assert.StartsWith("RIFLE PARTS: you hold 12 of the 10 that buy the next level", game.Host.Find<Game.Shell.TipBubble>()!.ShownText);
        Assert.Equal("x0", card.multipler!.Text);
        Assert.True(card.upgradeButton!.Entity.ActiveSelf);
        Assert.True(card.lockIcon!.ActiveSelf);
        // The multiplier text has two resting places: the upper one while the buy button is shown,
        // the lower one, checked at the end, once the button is gone.
        Assert.Equal(card.upMultipler!.AnchoredPosition, card.multipler.RectTransform.AnchoredPosition);

        card.upgradeButton.Press();

        // One press does three things: it raises the level, makes the weapon current and turns the
        // scroller to its page.
        Assert.Equal(1, soldier.GetWeaponLevel("weapon_2"));
        Assert.Equal(1, soldier.currentWeapon);
        Assert.Equal(1, w.weaponScroller!.TargetPage);
        Assert.Equal("2/10", card.partsAmountText.Text);
        Assert.Equal("x1", card.multipler.Text);
        Assert.False(card.upgradeButton.Entity.ActiveSelf);
        Assert.False(card.lockIcon.ActiveSelf);
        Assert.True(card.upgradeButtonText!.ActiveSelf);
        Assert.Equal(card.downMultipler!.AnchoredPosition, card.multipler.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void SwipingToAnOwnedWeaponSelectsItAndToALockedOneOnlyScrolls()
    {
        var soldier = game.Unlock(0);
        soldier.weaponLevels["weapon_3"] = 1;
        var w = Open();

        w.weaponScroller!.SnapTo(1);
        // Page 1 is weapon_2, still at level 0, so the scroller moves but the soldier keeps his
        // first weapon.
        Assert.Equal(0, soldier.currentWeapon);

        w.weaponScroller.SnapTo(2);
        Assert.Equal(2, soldier.currentWeapon);
        Assert.Equal("bullet_3", soldier.weaponAim!.currentBullet);
    }

    [Fact]
    public void TheBoostPanelOffersTheSoldiersPermanentBoostsAndBuysALevelWithParts()
    {
        game.Unlock(0);
        var w = Open();
        var boosts = w.boostPanel!;
        // Sorted before comparing, so the test does not depend on the order of the panel's pages;
        // the page number is looked up below for the same reason.
        Assert.Equal(["perm_soldier_damage", "perm_soldier_damage_cost", "perm_soldier_speed", "perm_soldier_speed_cost"], boosts.boostsIds.Order(StringComparer.Ordinal));

        Assert.True(game.Host.Click("Canvas/SoldierUpgradeWindow/ButtonBoost"));
        game.Host.Step(0.3);
        Assert.True(w.PanelBoost!.IsOn);
        // The arrows to other soldiers are hidden while the boost panel is open, and the same
        // button that opened it brings them back.
        Assert.False(w.soldierPrevButton!.Entity.ActiveSelf);
        Assert.False(w.soldierNextButton!.Entity.ActiveSelf);

        var page = boosts.boostsIds.IndexOf("perm_soldier_damage");
        boosts.GoToPanel(page);
        game.Host.Step(0.5);
        game.Hold("perm_soldier_damage", 10);
        boosts.GoToPanel(page);
        Assert.True(game.Host.Click("Canvas/SoldierUpgradeWindow/PanelBoost/BoostUpgradeButton"));
        Assert.Equal(2, game.Boosts.GetTargetValue("soldier_damage"));
        Assert.Equal("2.00", w.soldierDamageText!.Text);

        Assert.True(game.Host.Click("Canvas/SoldierUpgradeWindow/ButtonBoost"));
        game.Host.Step(0.3);
        Assert.False(w.PanelBoost.IsOn);
        Assert.True(w.soldierPrevButton.Entity.ActiveSelf);
    }

    [Fact]
    public void DraggingTurnsTheSoldierOnlyWhileLookingAtItAndReleasingEasesItBack()
    {
        var soldier = game.Unlock(0);
        Open();
        var input = game.Host.Input;

        // Without isUpgrading the drag must leave the rotation untouched, hence the exact
        // comparison.
        Drag(input);
        Assert.Equal(Quaternion.Identity, soldier.Transform.Rotation);

        soldier.weaponAim!.isUpgrading = true;
        // The pointer stays down, because letting go would start the turn back before the angle
        // could be read.
        Drag(input, release: false);
        Assert.True(MathF.Abs(soldier.Transform.EulerAngles.Y) > 5, $"turned by {soldier.Transform.EulerAngles.Y}");

        input.InjectPointerUp();
        game.Host.Step(0.3);
        // A quaternion dot product near 1 means nearly the same orientation; 0.99999 allows about
        // half a degree, as the easing need not end exactly at the identity.
        Assert.True(Quaternion.Dot(soldier.Transform.Rotation, Quaternion.Identity) > 0.99999f);
    }

    /// <summary>
    /// Presses at (200, 150) and moves right in six steps of 30 pixels, 180 in all. Each move gets
    /// a frame of its own, so the game sees a continuous drag and not one jump.
    /// </summary>
    private void Drag(Engine.Input.InputSystem input, bool release = true)
    {
        var start = new Vector2(200, 150);
        input.InjectPointerMove(start);
        input.InjectPointerDown(start);
        game.Host.StepFrames(1);
        for (var i = 1; i <= 6; i++)
        {
            input.InjectPointerMove(start + new Vector2(i * 30, 0));
            game.Host.StepFrames(1);
        }

        if (release)
        {
            input.InjectPointerUp();
            game.Host.Step(0.3);
        }
    }
}

/*
 * Checks the cannon's damage and speed tracks in the main scene: prices, purchases through the
 * window, view changes, saving and loading, and the prestige reset. Most tests drive the
 * MainSceneGame built with the test instance, either by clicks on scene paths or by direct calls
 * on the CannonManager. The tutorial test plays a game of its own, and the save test replaces the
 * shared one with a second game over the same data folder. View changes need game.Step before
 * positions or views are compared, because the camera takes time to travel.
 */
using System.Globalization;
using Bulletworks.Game.Army;
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Format;
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tests.Saving;
using Bulletworks.Game.Tests.Scenes;
using Bulletworks.Game.Tests.Shell;

namespace Bulletworks.Game.Tests.Army;

/// <summary>The cannon's two tracks: prices, purchases through its window, its save record and its prestige.</summary>
public sealed class CannonUpgradeTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the save test puts a reloaded game here; Dispose then releases
    /// whichever game the field holds last.
    /// </summary>
    private MainSceneGame game = new();

    /// <summary>
    /// The window's texts are compared with plain digits such as "11", so number formatting must
    /// not depend on the machine's culture.
    /// </summary>
    public CannonUpgradeTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => game.Dispose();

    private const string Window = "Canvas/Windows/CannonUpgradeWindow";

    [Fact]
    public void AFreshCannonStandsAtLevelsOneAndOneWithItsFirstWeapon()
    {
        Assert.Equal((1, 1), (game.Cannon().GetDamageLevel(), game.Cannon().GetSpeedLevel()));
        Assert.Equal(("cannon_1", "bullet_1", 0), (game.Aim().currentWeapon, game.Aim().currentBullet, game.Aim().currentWeaponId));
    }

    [Fact]
    public void TheCannonsPanelInTheSoldierRowLooksEnabledWhenAnUpgradeIsAffordableAndOpensItsWindow()
    {
        game.Menu.GoToSoldiers();
        game.Step(0.7);
        Assert.True(game.Cannon().upgradeCanvas!.ActiveInHierarchy);
        var press = game.Host.World.Find("World/CannonPlace/Cannon/UpgradeCanvas/Upgrade/Press")!.GetComponent<Engine.UI.Image>()!;
        // A fresh game cannot pay for one damage level, so the card starts in its disabled colour.
        Assert.Equal(SoldierManager.BuyButtonDisabled, press.Color);

        // Exactly the price of one damage level is enough to enable the card, and the colour
        // changes with the gold itself: no frame is stepped in between.
        game.GiveGold(game.Cannon().GetDamagePrice(1));
        Assert.Equal(SoldierManager.BuyButtonEnable, press.Color);
        Assert.True(game.Host.Click("World/CannonPlace/Cannon/UpgradeCanvas/Upgrade/Press"));
        game.Step(0.7);

        Assert.True(game.Menu.cannonUpgradeWindow!.IsOn);
        Assert.Equal(MainMenuView.Cannon, game.Menu.CurrentView);
        Assert.False(game.Cannon().upgradeCanvas!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void ClosingTheCannonWindowGivesBackTheViewItWasOpenedFrom(bool fromSoldierRow, bool byBackKey)
    {
        // The window can be reached from the soldier row or straight from the starting arena view,
        // and the way in decides which view closing it must restore.
        if (fromSoldierRow)
        {
            game.Menu.GoToSoldiers();
            game.Step(1);
            game.TapOn(game.Cannon().CannonUpgradeButton!.Children[CannonManager.PressAreaChild]);
        }
        else
        {
            game.Menu.SwitchToCannon();
        }

        game.Step(1);
        Assert.Equal(MainMenuView.Cannon, game.Menu.CurrentView);
        if (byBackKey)
        {
            game.Menu.OnBackKey();
        }
        else
        {
            Assert.True(game.Host.Click(Window + "/Exit"));
        }

        game.Step(1);
        var camera = game.Menu.switchCamera!;
        // The camera must end at the spot that belongs to the restored view. The full second of
        // stepping lets it arrive, and the 0.01 tolerance absorbs rounding in its movement.
        var spot = fromSoldierRow ? camera.UpgradeSoldiersGeneral! : camera.DefaultArena!;
        Assert.Equal(fromSoldierRow ? MainMenuView.Soldiers : MainMenuView.Arena, game.Menu.CurrentView);
        Assert.False(game.Menu.cannonUpgradeWindow!.IsOn);
        Assert.True(System.Numerics.Vector3.Distance(spot.Transform.Position, camera.Transform.Position) < 0.01f, $"The camera stands at {camera.Transform.Position}, not at {spot.Name}.");
        // The cannon's upgrade card belongs to the soldier row: back there it shows again, back in
        // the arena it stays off.
        Assert.Equal(fromSoldierRow, game.Cannon().upgradeCanvas!.ActiveSelf);
    }

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(540, 960, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(1080, 1920, true)]
    [InlineData(1280, 800, false)]
    [InlineData(1280, 800, true)]
    public void AfterTheTutorialTheCannonWindowOpenedFromTheSoldierRowClosesBackToIt(int width, int height, bool byBackKey)
    {
        using var played = TutorialGame.New();
        // The size is set before the tutorial plays, so the whole run and the later taps happen on
        // a screen of that size.
        played.Host.Input.SetScreenSize(width, height);
        played.PlayUntilPast(Game.Tutorial.LocalTutorial.LastStep);
        Assert.True(played.Tutorial().IsCompleted());

        // The tutorial ends in the soldier row, where the cannon's card stands.
        played.Step(1);
        Assert.Equal(MainMenuView.Soldiers, played.Menu.CurrentView);
        played.TapOn(played.Cannon().CannonUpgradeButton!.Children[CannonManager.PressAreaChild]);
        played.Step(1);
        Assert.Equal(MainMenuView.Cannon, played.Menu.CurrentView);
        if (byBackKey)
        {
            played.Menu.OnBackKey();
        }
        else
        {
            played.TapOn(played.Host.World.Find(Window + "/Exit")!);
        }

        played.Step(1);
        var camera = played.Menu.switchCamera!;
        Assert.Equal(MainMenuView.Soldiers, played.Menu.CurrentView);
        Assert.True(System.Numerics.Vector3.Distance(camera.UpgradeSoldiersGeneral!.Transform.Position, camera.Transform.Position) < 0.01f, $"The camera stands at {camera.Transform.Position}.");
        Assert.True(played.Cannon().upgradeCanvas!.ActiveInHierarchy, "the cannon's card is back in the row");
    }

    [Fact]
    public void ACannonChosenInTheCannonWindowIsTheOneTheSidePanelMarks()
    {
        game.Menu.SwitchToCannon();
        game.Step(0.7);
        var panel = game.Menu.weaponSelectWindow!;
        Assert.Equal(0, panel.selectedWeapon);

        // Cards are numbered from 1 and weapon ids from 0, so Card2 selects weapon 1.
        Assert.True(game.Host.Click("Canvas/Windows/CannonUpgradeWindow/Weapons/Card2/Select"));
        game.Step(0.5);

        Assert.Equal(1, game.Aim().currentWeaponId);
        Assert.Equal(1, panel.selectedWeapon);
        var pointer = panel.WeaponPointer!.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition;
        var button = panel.WeaponButtons[1].Entity.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition;
        // The pointer sits at the chosen button's anchored position plus a fixed offset, so this
        // also catches a panel that updates its index without moving its marker.
        Assert.Equal(button + panel.pointerOffset, pointer);
    }

    [Theory]
    // cannon_cost: damage 60 × 1.28^(n−1), speed 75 × 1.3^(n−1), sums floored after every level; the "turret_cost"
    // boost (a permanent 5 % off) scales both tracks
    [InlineData(1, 1, false, 60, 75)]
    [InlineData(1, 2, false, 136, 172)]
    [InlineData(2, 1, false, 76, 97)]
    [InlineData(1, 1, true, 57, 71)]
    [InlineData(1, 2, true, 129, 163)]
    public void PricesGrowGeometricallyAndTheTurretCostBoostLowersBoth(int level, int levels, bool boosted, double damagePrice, double speedPrice)
    {
        var cannon = game.Cannon();
        if (boosted)
        {
            game.Host.Find<Bulletworks.Game.Boosts.BoostManager>()!.AddBoost("perm_turret_cost", 0);
        }

        // The levels are written directly, so no gold is needed and no purchase can affect the
        // price under test.
        cannon._damageUpgrade.Level = level;
        cannon._speedUpgrade.Level = level;

        // Two damage levels from level 1 cost 60 + 76.8 = 136.8, floored to 136; two speed levels
        // cost 75 + 97.5 = 172.5, floored to 172. With the boost the damage sum is 57 + 72.96 =
        // 129.96, floored to 129.
        Assert.Equal((damagePrice, speedPrice), (cannon.GetDamagePrice(levels), cannon.GetShootSpeedPrice(levels)));
    }

    [Fact]
    public void TheWindowsButtonsBuyEachTrackForItsShownPriceAndReportTheTiersCrossed()
    {
        game.Host.Find<Bulletworks.Game.Boosts.BoostManager>()!.AddBoost("perm_turret_cost", 0);
        game.Menu.SwitchToCannon();
        var w = game.Menu.cannonUpgradeWindow!;
        // The multiplier comes first because the window's current prices, read next, cover the
        // number of levels chosen here.
        Assert.True(game.Host.Click($"{Window}/MultiUpgrade/x10"));
        var damagePrice = w.currentDamagePrice;
        var speedPrice = w.currentSpeedPrice;
        Assert.Equal(game.Cannon().GetDamagePrice(10), damagePrice);
        Assert.False(w.upgradeDamageButton!.IsInteractable());

        // The sum of both prices is given at once, so each button can pay for its own track and
        // the balance must end at exactly 0. A purchase charging anything but the shown price
        // would leave a remainder or be refused.
        game.GiveGold(damagePrice + speedPrice);
        Assert.True(w.upgradeDamageButton.IsInteractable());
        // Clearing after the gift of gold keeps that change out of the lists checked below.
        game.Analytics.Clear();
        Assert.True(game.Host.Click($"{Window}/Damage/Upgrade"));
        Assert.True(game.Host.Click($"{Window}/Speed/Upgrade"));

        Assert.Equal((11, 11), (game.Cannon().GetDamageLevel(), game.Cannon().GetSpeedLevel()));
        Assert.Equal(0, game.Gold);
        Assert.Equal([damagePrice], game.Analytics.Changes("gold", "turret_damage_upgrade"));
        Assert.Equal([speedPrice], game.Analytics.Changes("gold", "turret_speed_upgrade"));
        // Ten levels take each track from 1 to 11, which passes one reported tier, level 10. The
        // cannon's tiers go out under the soldiers' event names, while its payments use turret
        // names.
        Assert.Equal([10L], game.Analytics.Levels("soldiers_damage_upgrade"));
        Assert.Equal([10L], game.Analytics.Levels("soldiers_speed_upgrade"));
        Assert.Equal("11", w.cannonDamageLevel!.Text);
    }

    [Fact]
    public void TheMaxChoiceCountsEachTrackOnItsOwnAndFollowsTheGold()
    {
        game.Menu.SwitchToCannon();
        var w = game.Menu.cannonUpgradeWindow!;
        // With no gold the max choice still shows 1 rather than 0, so the window keeps offering
        // one level at its price.
        Assert.True(game.Host.Click($"{Window}/MultiUpgrade/max"));
        Assert.Equal(("1", "1"), (w.cannonDamageLevelIncrease!.Text, w.cannonSpeedLevelIncrease!.Text));

        game.GiveGold(1000);

        var damage = game.Cannon().GetDamageMaxUpgrade(1000);
        var speed = game.Cannon().GetShootSpeedMaxUpgrade(1000);
        // The counts must differ, or swapped texts would pass. By the cannon's cost formula 1000
        // gold covers 7 damage levels (8 would need about 1330) and 6 speed levels (7 would need
        // about 1318).
        Assert.NotEqual(damage, speed);
        Assert.Equal((damage.ToString(CultureInfo.InvariantCulture), speed.ToString(CultureInfo.InvariantCulture)), (w.cannonDamageLevelIncrease.Text, w.cannonSpeedLevelIncrease.Text));
        Assert.True(game.Host.Click($"{Window}/Damage/Upgrade"));
        Assert.Equal(1 + damage, game.Cannon().GetDamageLevel());
    }

    [Fact]
    public void ARefusedPaymentChangesAndSendsNothing()
    {
        // No gold is given, so both upgrades below must be refused. Clearing first drops what
        // starting the game has sent.
        game.Analytics.Clear();

        game.Cannon().UpgradeDamage(1);
        game.Cannon().UpgradeShootSpeed(3);

        Assert.Equal((1, 1), (game.Cannon().GetDamageLevel(), game.Cannon().GetSpeedLevel()));
        Assert.DoesNotContain(game.Analytics.Firebase, r => r.Name.EndsWith("_upgrade", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCannonRecordIsWrittenReadBackByTheReferenceFormatterAndRestored()
    {
        game.GiveGold(1e6);
        // Damage ends at 1 + 6 = 7 and speed at 1 + 3 = 4; unequal levels reveal fields swapped on
        // writing or reading.
        game.Cannon().UpgradeDamage(6);
        game.Cannon().UpgradeShootSpeed(3);
        // Quitting makes the game write its save, so the file can be read only after this.
        game.Host.Quit();

        var bytes = File.ReadAllBytes(Path.Combine(game.DataFolder, SaveSystem.FileName));
        var ours = Assert.Single(SaveReader.Read(bytes).Save!.datas!.OfType<CannonData>());
        Assert.Equal((7, 4), (ours.damageLevel, ours.speedLevel));
        // The same bytes go through a second reader with its own record types. A mistake made
        // alike in the game's writer and reader would pass the check above but not this one.
        var reference = (Saving.Reference.Save)ReferenceFormatter.Deserialize(bytes);
        var theirs = Assert.Single(reference.datas!.OfType<Saving.Reference.CannonData>());
        Assert.Equal((7, 4), (theirs.damageLevel, theirs.speedLevel));

        // The old host must be gone before another game opens the same folder. The folder and
        // clock are still taken from the old object, so the second game continues with the same
        // save and time.
        game.Host.Dispose();
        game = new MainSceneGame(game.DataFolder, game.Clock);
        Assert.Equal((7, 4), (game.Cannon().GetDamageLevel(), game.Cannon().GetSpeedLevel()));
    }

    /// <summary>
    /// Levels below 1 are raised to 1 and levels above MaxLevel are lowered to it, each track by
    /// itself: in the second row damage -7 becomes 1 while speed 3 stays.
    /// </summary>
    [Theory]
    // saved damage and speed levels -> levels read
    [InlineData(0, 0, 1, 1)]
    [InlineData(-7, 3, 1, 3)]
    [InlineData(int.MaxValue, int.MinValue, CannonManager.MaxLevel, 1)]
    public void ARecordWithLevelsOutOfRangeIsReadWithinRange(int damage, int speed, int damageRead, int speedRead)
    {
        // The window is opened first, so the loaded record has to reach a window that is already
        // on screen.
        game.Menu.SwitchToCannon();

        game.CannonWindow().OnAfterLoad(new CannonData { damageLevel = damage, speedLevel = speed });

        Assert.Equal((damageRead, speedRead), (game.Cannon().GetDamageLevel(), game.Cannon().GetSpeedLevel()));
        // At MaxLevel there is nothing left to buy, so the damage button must be off; this matters
        // for the last row, the one that reads as MaxLevel.
        Assert.False(game.Menu.cannonUpgradeWindow!.upgradeDamageButton!.IsInteractable() && damageRead == CannonManager.MaxLevel);
        // Runs some frames with the loaded levels, so an exception in the open window's updates
        // would fail the test.
        game.Step(0.5);
    }

    [Fact]
    public void ThePrestigeTakesTheCannonBackToLevelsOneAndOneBetweenTheMeterAndTheCurrencies()
    {
        game.GiveGold(1e6);
        game.Cannon().UpgradeDamage(8);
        game.Cannon().UpgradeShootSpeed(5);

        // The resets come as name and action pairs. The list is taken once, checked for its order,
        // then run in that order as a prestige would, from levels 9 and 6.
        var order = game.Waves().PrestigeResets().ToList();
        Assert.Equal(["soldiers", "factories", "damage per minute", "cannon", "currencies"], order.Select(r => r.Name));
        foreach (var (_, reset) in order)
        {
            reset();
        }

        Assert.Equal((1, 1), (game.Cannon().GetDamageLevel(), game.Cannon().GetSpeedLevel()));
    }
}

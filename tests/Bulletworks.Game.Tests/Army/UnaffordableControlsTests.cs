/*
 * Taps controls in the main scene while the gold does not cover their price and checks that each
 * still responds. The upgrade tags of a soldier and of the cannon look disabled but open their
 * windows, while the price of a locked soldier flashes and swells. Each test goes to the soldiers'
 * screen first, and the two soldier tests set their shortage through the gold they give.
 */
using System.Numerics;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Army;
using Bulletworks.Game.Tests.Scenes;
using Bulletworks.Game.Tests.Shell;

namespace Bulletworks.Game.Tests.Army;

/// <summary>A control whose next level the gold does not reach still answers: it opens its window or says "not enough".</summary>
public sealed class UnaffordableControlsTests : IDisposable
{
    private readonly MainSceneGame game = new();

    public void Dispose() => game.Dispose();

    private Soldiers Soldiers => game.Host.Find<Soldiers>()!;

    [Fact]
    public void TheSoldiersUpgradeTagOpensItsWindowWithoutTheGoldForALevel()
    {
        game.Menu.GoToSoldiers();
        // Exactly the unlock price, so the purchase leaves 0 gold and the next level is out of
        // reach.
        game.GiveGold(Soldiers.Managers[0].GetUnlockPrice());
        Assert.True(game.Host.Click("World/SoldierRow/Soldiers/Soldier1/Overhead/Buy"));
        game.Step(0.5);
        Assert.Equal(0, game.Gold);
        var press = game.Host.World.Find("World/SoldierRow/Soldiers/Soldier1/Overhead/Upgrade/Press")!;

        // The colour shows the shortage, yet the press area must still take the click that
        // follows.
        Assert.Equal(SoldierManager.BuyButtonDisabled, press.GetComponent<Image>()!.Color);
        Assert.True(game.Host.Click("World/SoldierRow/Soldiers/Soldier1/Overhead/Upgrade/Press"));
        game.Step(0.7);

        Assert.True(game.Menu.soldierUpgradeWindow!.IsOn);
        Assert.Equal(0, game.Gold);
    }

    [Fact]
    public void TheCannonsCardOpensTheCannonWindowWithoutTheGoldForALevel()
    {
        game.Menu.GoToSoldiers();
        game.Step(1);
        var cannon = game.Host.Find<CannonManager>()!;
        var press = cannon.CannonUpgradeButton!.Children[CannonManager.PressAreaChild];
        Assert.Equal(SoldierManager.BuyButtonDisabled, press.GetComponent<Image>()!.Color);

        game.TapOn(press);
        game.Step(0.7);

        Assert.True(game.Menu.cannonUpgradeWindow!.IsOn);
    }

    [Fact]
    public void ATapOnAnUnaffordableSoldierPriceFlashesItRedAndTakesNothing()
    {
        game.Menu.GoToSoldiers();
        // One gold short of the price, the closest amount that must still be refused.
        game.GiveGold(Soldiers.Managers[1].GetUnlockPrice() - 1);
        var gold = game.Gold;
        var price = game.Host.World.Find("World/SoldierRow/Soldiers/Soldier2/Overhead/Buy/Price")!.GetComponent<Label>()!;
        var before = price.Color;

        Assert.True(game.Host.Click("World/SoldierRow/Soldiers/Soldier2/Overhead/Buy"));
        Assert.Equal(UnlockCharacter.ShortfallColour, price.Color);
        Assert.True(price.Entity.Parent!.Transform.LocalScale.X > 1f, "the button swells");

        // Waits just past the length of the flash, after which colour and scale must be back to
        // their starting values.
        game.Step(UnlockCharacter.ShortfallSeconds + 0.1);
        Assert.Equal(before, price.Color);
        Assert.Equal(Vector3.One, price.Entity.Parent.Transform.LocalScale);
        Assert.Equal(gold, game.Gold);
        Assert.True(Soldiers.Managers[1].IsLocked);
    }
}

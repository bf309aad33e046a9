/*
 * Checks how the shop fits in with the rest of the main menu: the camera lock, the cannon input,
 * the back key and the shop button. The shop takes over the camera and input while open and must
 * hand back the state it found, so the tests first put the menu in a known state, then open and
 * close the shop.
 */
namespace Bulletworks.Game.Tests.Shop;

public sealed class ShopRoutingTests : IDisposable
{
    private readonly ShopGame game = new();

    public void Dispose() => game.Dispose();

    private Game.Shell.MainMenuManager Menu => game.Main.Menu;

    [Fact]
    public void OpeningTheShopWhileShootingAndClosingItLeavesTheCameraLockedAndTheCannonInputShown()
    {
        Menu.TurnOnShooting(true);
        game.Open();
        Assert.False(Menu.cannonInputPanel!.ActiveSelf);
        Assert.True(Menu.switchCamera!.isLocked);
        game.Close();
        // The lock belongs to shooting, so closing the shop must not release it; the factory test
        // below covers the opposite case.
        Assert.True(Menu.switchCamera.isLocked);
        Assert.True(Menu.cannonInputPanel.ActiveSelf);
    }

    [Fact]
    public void TheShopOverTheFactoryRowGivesTheCameraBackUnlocked()
    {
        Menu.GoToFactories();
        game.Open();
        Assert.True(Menu.switchCamera!.isLocked);
        game.Close();
        Assert.False(Menu.switchCamera.isLocked);
        Assert.False(Menu.cannonInputPanel!.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyClosesTheShopAndOnlyAnOpenShopReportsItsClosing()
    {
        game.Open();
        game.Main.Menu.OnBackKey();
        Assert.False(game.Shop.IsOpen);
        Assert.False(Menu.gameExitWindow!.isOn);
        // The shop is already closed, so this second call must not add another report.
        Menu.OnBackFromShopButtonClick();
        Assert.Single(game.Main.Analytics.Firebase, r => r.Name == "shop_open");
    }

    [Fact]
    public void TheShopButtonShowsWithTheBattleAndTheFactoriesAndHidesForTheSoldiers()
    {
        var button = game.Main.Menu.topPanelWindow!.shopButton!;
        Menu.GoToSoldiers();
        Assert.False(button.ActiveSelf);
        Menu.GoToFactories();
        Assert.True(button.ActiveSelf);
        Assert.True(game.Main.Host.Click("Canvas/TopPanel/ShopButton"));
        Assert.True(game.Shop.IsOpen);
    }
}

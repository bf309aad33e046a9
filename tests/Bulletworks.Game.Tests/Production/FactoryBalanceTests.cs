/*
 * Checks how FactoryBalance.Of turns a production and a consumption figure into a sign, a
 * percentage and a verdict, and how the factory window shows them. The first two theories call Of
 * alone, without a scene. The other tests open the window in the main scene, one handing a balance
 * to ShowBalance and one letting UpdateBalance work it out.
 */
using Bulletworks.Game.Production;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Production;

/// <summary>Production against use: the sign, the percentage and the verdict of the window's balance panel.</summary>
public sealed class FactoryBalanceTests
{
    /// <summary>
    /// The percentage is the larger figure over the smaller, less one: 1.0 against 4.0 gives 4 / 1
    /// − 1 = 300%, with the sign telling which side leads. A surplus turns from Perfect to Good at
    /// exactly 10%. Zero production has no ratio and gets empty texts.
    /// </summary>
    [Theory]
    [InlineData(2.0, 2.0, "+", "0.00%", FactoryBalance.Perfect)]
    [InlineData(1.0999, 1.0, "+", "9.99%", FactoryBalance.Perfect)]
    [InlineData(1.1, 1.0, "+", "10.00%", FactoryBalance.Good)]
    [InlineData(3.0, 1.0, "+", "200.00%", FactoryBalance.Good)]
    [InlineData(1.0, 1.05, "-", "5.00%", FactoryBalance.Perfect)]
    [InlineData(1.0, 1.2, "-", "20.00%", FactoryBalance.Poor)]
    [InlineData(1.0, 4.0, "-", "300.00%", FactoryBalance.Poor)]
    [InlineData(0.0, 4.0, "", "", FactoryBalance.NoSupply)]
    public void TheBalanceReadsAsTheCasesSay(double produced, double consumed, string sign, string percent, string label)
    {
        Assert.Equal(new FactoryBalance(true, sign, percent, label), FactoryBalance.Of(produced, consumed));
    }

    /// <summary>
    /// Zero or NaN consumption hides the balance, even when production is zero too.
    /// </summary>
    [Theory]
    [InlineData(5.0, 0.0)]
    [InlineData(0.0, 0.0)]
    [InlineData(5.0, double.NaN)]
    public void WithNobodyUsingTheBulletTheBalanceIsHidden(double produced, double consumed)
    {
        Assert.False(FactoryBalance.Of(produced, consumed).Visible);
    }

    [Theory]
    [InlineData(2.0, 2.0, FactoryBalance.Perfect)]
    [InlineData(3.0, 2.0, FactoryBalance.Good)]
    [InlineData(1.0, 2.0, FactoryBalance.Poor)]
    public void TheWindowsBalancePanelShowsTheVerdict(double produced, double consumed, string label)
    {
        using var game = new MainSceneGame();
        game.GiveGold(100);
        game.UnlockByButton(0);
        game.Menu.SwitchToFactory(0, true);
        var balance = FactoryBalance.Of(produced, consumed);

        game.Factories.ShowBalance(balance);

        var w = game.Window;
        Assert.True(w.balancePanel!.ActiveSelf);
        Assert.Equal((balance.Sign, balance.Percent, label), (w.factorySignBalance!.Text, w.factoryBalancePercentValue!.Text, w.factoryBalanceInfo!.Text));
    }

    [Fact]
    public void WithoutSoldiersFiringTheBulletTheWindowHidesTheBalancePanel()
    {
        using var game = new MainSceneGame();
        game.GiveGold(100);
        game.UnlockByButton(0);
        game.Menu.SwitchToFactory(0, true);
        // Switched on first, so that finding it off afterwards proves that UpdateBalance hid it.
        game.Window.balancePanel!.SetActive(true);

        game.Factories.UpdateBalance();

        Assert.Equal(0, game.Factories.Consumption("bullet_1"));
        Assert.False(game.Window.balancePanel.ActiveSelf);
    }
}

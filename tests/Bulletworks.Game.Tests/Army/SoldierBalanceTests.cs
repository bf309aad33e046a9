using System.Globalization;
using Bulletworks.Game.Army;

namespace Bulletworks.Game.Tests.Army;

/// <summary>The soldier window's balance: the squad's use of a bullet against its factory's production, per second.</summary>
public sealed class SoldierBalanceTests
{
    public SoldierBalanceTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    [Theory]
    // used, made -> sign, label, percent: the factory window's balance of the same bullet ("+" when more is made than used)
    [InlineData(1, 1, "+", SoldierBalance.Perfect, "0.00%")]
    [InlineData(1.095, 1, "-", SoldierBalance.Perfect, "9.50%")]
    [InlineData(1.1, 1, "-", SoldierBalance.Poor, "10.00%")]
    [InlineData(2, 1, "-", SoldierBalance.Poor, "100.00%")]
    [InlineData(0.95, 1, "+", SoldierBalance.Perfect, "5.26%")]
    [InlineData(1, 2, "+", SoldierBalance.Good, "100.00%")]
    [InlineData(1, 5, "+", SoldierBalance.Good, "400.00%")]
    public void TheBalanceComparesUseWithProduction(double used, double made, string sign, string label, string percent)
    {
        Assert.Equal(new SoldierBalance(sign, label, percent), SoldierBalance.Of(used, made));
        var factory = Game.Production.FactoryBalance.Of(made, used);
        Assert.Equal((factory.Sign, factory.Label, factory.Percent), (sign, label, percent));
    }

    [Theory]
    [InlineData(1, 0, SoldierBalance.NoSupply)]
    [InlineData(1, double.NaN, SoldierBalance.NoSupply)]
    [InlineData(0, 0, SoldierBalance.NoSupply)]
    [InlineData(0, 3, SoldierBalance.NoUse)]
    [InlineData(double.PositiveInfinity, 3, SoldierBalance.NoUse)]
    public void WithoutAFiniteRatioTheBalanceSaysWhichSideIsMissing(double used, double made, string label) =>
        Assert.Equal(new SoldierBalance(string.Empty, label, string.Empty), SoldierBalance.Of(used, made));
}

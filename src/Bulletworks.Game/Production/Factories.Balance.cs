namespace Bulletworks.Game.Production;

public sealed partial class Factories
{
    /// <summary>
    /// Compares the selected factory's bullets per second with what the unlocked soldiers firing its bullet use
    /// (bullets per shot × shots per second) and shows the result on the window's balance panel, which is hidden
    /// when no soldier uses the bullet.
    /// </summary>
    public void UpdateBalance()
    {
        if (Window == null || SelectedFactory is not { } f)
        {
            return;
        }

        ShowBalance(FactoryBalance.Of(f.BulletsPerSecond(0), Consumption(f.ProducedBullet())));
    }

    /// <summary>Shows a balance on the window's balance panel (hidden when the balance is not shown).</summary>
    public void ShowBalance(FactoryBalance balance)
    {
        if (Window is not { } w)
        {
            return;
        }

        w.balancePanel?.SetActive(balance.Visible);
        if (!balance.Visible)
        {
            return;
        }

        SetText(w.factorySignBalance, balance.Sign);
        SetText(w.factoryBalancePercentValue, balance.Percent);
        SetText(w.factoryBalanceInfo, balance.Label);
    }

    /// <summary>Bullets of <paramref name="bullet"/> per second that the unlocked soldiers firing it use.</summary>
    public double Consumption(string bullet) => soldiers?.Consumption(bullet) ?? 0;
}

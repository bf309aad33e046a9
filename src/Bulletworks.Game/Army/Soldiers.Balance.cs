using static Bulletworks.Game.Shell.WindowText;

namespace Bulletworks.Game.Army;

public sealed partial class Soldiers
{
    /// <summary>
    /// The balance panel of the window for the selected soldier's bullet: the bullets per second every unlocked
    /// soldier firing that bullet uses against the bullets per second its factory makes, the very figures the factory
    /// window compares. Unlike the factory window, this panel is never hidden.
    /// </summary>
    public void UpdateBalance()
    {
        if (soldierUpgradeWindow is not { } w || SelectedManager is not { } m)
        {
            return;
        }

        var b = BulletOf(m);
        var used = Consumption(b);
        var balance = SoldierBalance.Of(used, SupplyPerSecond(b));
        SetText(w.soldierSignBalance, balance.Sign);
        SetText(w.soldierBalanceInfo, balance.Label);
        SetText(w.soldierBalancePercentValue, balance.Percent);
    }

    /// <summary>
    /// Bullets per second made of <paramref name="bullet"/> by the factory that makes it, the figure the factory
    /// window shows (what its ticks really yield, also for intervals longer than a second); 0 without an
    /// unlocked factory.
    /// </summary>
    public double SupplyPerSecond(string bullet) =>
        factories != null && factories.factoriesByBullet.TryGetValue(bullet, out var factory) && factory.GetFactoryLevel() > 0
            ? factory.BulletsPerSecond(0)
            : 0;

    private static string BulletOf(SoldierManager soldier) =>
        soldier.weaponAim is { currentBullet.Length: > 0 } aim ? aim.currentBullet : CurrentBullet(soldier);
}

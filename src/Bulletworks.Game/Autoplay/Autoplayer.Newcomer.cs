namespace Bulletworks.Game.Autoplay;

/// <summary>The new player's hands: the few operations of the game it uses, through the autoplayer's own.</summary>
public sealed partial class Autoplayer
{
    private NewcomerPlayer? newcomer;

    /// <summary>Switches auto-aim on through its button when it is off.</summary>
    internal void KeepAutoAimOn()
    {
        if (CannonAim is { IsAutoFire: false } aim)
        {
            aim.OnAutoAimButtonClick();
        }
    }

    /// <summary>Collects what waits in the rewards list and closes a prestige window with its guaranteed rewards.</summary>
    internal void CollectAndClose()
    {
        ClosePrestigeWindow();
        CollectWaveRewards();
    }

    /// <summary>Buys the cheapest unlock or level the gold in hand covers; true when one was bought.</summary>
    internal bool BuyCheapest(double now)
    {
        if (soldiers == null || factories == null || currencies == null)
        {
            return false;
        }

        var gold = currencies.GetCurrency("gold");
        var (_, purchases) = ReadArmy(new ArmyReader(soldiers, factories, soldierFigures));
        foreach (var purchase in purchases.Where(p => p.Price <= gold).OrderBy(p => p.Price))
        {
            if (Act(() => Buy(purchase)))
            {
                Stats.Purchases++;
                Stats.Progress(now);
                return true;
            }
        }

        return false;
    }
}

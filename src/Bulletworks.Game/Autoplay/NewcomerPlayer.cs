namespace Bulletworks.Game.Autoplay;

/// <summary>
/// How a new player plays after the tutorial: about every <see cref="LookSeconds"/> simulated seconds one look
/// at the game, in which it collects the wave rewards that wait, closes the district's prestige window, and buys
/// the cheapest thing its gold covers (one purchase a look). Auto-aim stays on as the tutorial taught it. It never
/// spends tokens, never opens the shop, never changes a weapon and never aims the cannon by hand.
/// </summary>
internal sealed class NewcomerPlayer(Autoplayer player, Random random)
{
    /// <summary>Average simulated seconds between two of the new player's looks at the game.</summary>
    public const double LookSeconds = 20;

    private double nextLook;

    /// <summary>Called at the autoplayer's pace once the tutorial is over; acts when a look is due.</summary>
    public void Think(double now)
    {
        if (now < nextLook)
        {
            return;
        }

        nextLook = now + (LookSeconds * (0.75 + (0.5 * random.NextDouble())));
        player.KeepAutoAimOn();
        player.CollectAndClose();
        player.BuyCheapest(now);
    }
}

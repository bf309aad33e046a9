namespace Bulletworks.Game.Autoplay;

/// <summary>What the autoplayer did with the shop and the battlefield drops.</summary>
public sealed class ShopPlayStats
{
    /// <summary>Shop packs bought (bosses included).</summary>
    public int Purchases { get; internal set; }

    /// <summary>Shop bosses summoned.</summary>
    public int BossesBought { get; internal set; }

    /// <summary>Drops picked up from the battlefield.</summary>
    public int DropsPickedUp { get; internal set; }
}

namespace Bulletworks.Game.Shop;

/// <summary>The kinds of shop slot a group holds.</summary>
public enum ShopSlotKind
{
    Offer,
    Boss,
    Cash,
    Bullet,
    Token,
}

/// <summary>One group of the shop: its type, its category card's title, the kind and number of its slots.</summary>
public sealed record ShopGroupLayout(string Type, string Title, ShopSlotKind Kind, int Slots);

/// <summary>
/// The shop's groups in the order of its category cards. The scene builds its slots from this list, and the
/// content check asks every district for one pack row per slot of each group.
/// </summary>
public static class ShopLayout
{
    public static readonly IReadOnlyList<ShopGroupLayout> Groups =
    [
        new(ShopWindow.OfferType, "OFFER", ShopSlotKind.Offer, 1),
        new("boss", "BOSSES", ShopSlotKind.Boss, 2),
        new("cash", "GOLD", ShopSlotKind.Cash, 3),
        new("bullets", "BULLETS", ShopSlotKind.Bullet, 3),
        new("tokens", "TOKENS", ShopSlotKind.Token, 2),
    ];

    /// <summary>How many boss slots the shop has (each reads its own entry of "shop_boss_minutes_to_hp").</summary>
    public static int BossSlots => Groups.Where(g => g.Kind == ShopSlotKind.Boss).Sum(g => g.Slots);
}

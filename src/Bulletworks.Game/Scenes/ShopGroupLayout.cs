namespace Bulletworks.Game.Scenes;

/// <summary>The kinds of shop slot a group of the scene holds.</summary>
internal enum ShopSlotKind
{
    Offer,
    Boss,
    Cash,
    Bullet,
    Token,
}

/// <summary>One group of the shop as the scene lays it out: its type, its card's title, the kind and number of its slots.</summary>
internal sealed record ShopGroupLayout(string Type, string Title, ShopSlotKind Kind, int Slots);

namespace Bulletworks.Game.Autoplay;

/// <summary>What a purchase buys: unlocking a soldier or a factory, one level of both tracks of one, or one level of a cannon track.</summary>
internal enum PurchaseKind
{
    SoldierUnlock,
    SoldierLevel,
    FactoryUnlock,
    FactoryLevel,
    CannonDamage,
    CannonSpeed,
}

/// <summary>
/// A purchase the autoplayer could make: what (<see cref="Kind"/> of soldier or factory <see cref="Index"/>),
/// its gold price, and how it changes the army model (<see cref="Apply"/> edits a copy).
/// </summary>
internal sealed record Purchase(PurchaseKind Kind, int Index, double Price, Action<ArmyModel> Apply)
{
    public override string ToString() => $"{Kind} {Index} for {Price}";
}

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
/// its gold price, and how it changes the army model (<see cref="Apply"/> edits a copy). What it touches in the
/// model is said too, so a planner can tell which purchases may work together: the shooter it replaces with one
/// holding <see cref="Choices"/>, or the bullet whose supply it changes. A purchase that says neither may touch anything.
/// </summary>
internal sealed record Purchase(PurchaseKind Kind, int Index, double Price, Action<ArmyModel> Apply)
{
    /// <summary>The model's shooter this purchase replaces, or -1.</summary>
    public int Shooter { get; init; } = -1;

    /// <summary>The weapons the replaced shooter owns afterwards (with <see cref="Shooter"/>).</summary>
    public WeaponChoice[]? Choices { get; init; }

    /// <summary>The bullet number whose supply this purchase changes, or -1.</summary>
    public int Bullet { get; init; } = -1;

    public override string ToString() => $"{Kind} {Index} for {Price}";
}

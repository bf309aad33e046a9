namespace Bulletworks.Game.Economy;

/// <summary>One change asked of the currency manager: an amount added, paid, or a payment it refused.</summary>
public readonly record struct CurrencyMove(string Currency, double Amount, string Source, CurrencyMoveKind Kind);

public enum CurrencyMoveKind
{
    Added,
    Paid,
    Refused,
}

using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Economy;

public sealed partial class CurrencyManager
{
    /// <summary>Raised for every <see cref="Add"/>, every payment and every refused payment, with its source.</summary>
    public readonly SafeEvent<CurrencyMove> currencyMoved = new();

    private void Moved(string currency, double amount, string source, CurrencyMoveKind kind)
    {
        if (currencyMoved.Count > 0)
        {
            currencyMoved.Invoke(new CurrencyMove(currency, amount, source, kind), Log);
        }
    }
}

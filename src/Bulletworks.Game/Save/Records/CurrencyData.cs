namespace Bulletworks.Game.Save.Records;

/// <summary>The currency amounts, one entry per currency. A loaded record has no null entries and no repeated keys.</summary>
public sealed class CurrencyData() : SaveData(Storable.StorableType.CURRENCIES)
{
    public SingleCurrencyData[]? values;
}

namespace Bulletworks.Game.Save.Records;

/// <summary>One currency: its id and amount.</summary>
public sealed class SingleCurrencyData
{
    public string key = "";
    public double value;
}

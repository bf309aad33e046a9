using Bulletworks.Game.Save.Records;
namespace Bulletworks.Game.Economy;

public sealed partial class CurrencyManager
{
    public override StorableType GetStorableType() => StorableType.CURRENCIES;

    public override SaveData OnBeforeSave()
    {
        var values = new SingleCurrencyData[currencies.Count];
        for (var i = 0; i < currencies.Count; i++)
        {
            var (key, value) = currencies.GetAt(i);
            values[i] = new SingleCurrencyData { key = key, value = value };
        }

        return new CurrencyData { values = values };
    }

    /// <summary>
    /// A saved record restores every amount as saved (start values are not applied, so a currency added to the
    /// start table later reads as 0); without one the start values are set up.
    /// </summary>
    public override void OnAfterLoad(SaveData? data)
    {
        if (data is CurrencyData { values: { } values })
        {
            foreach (var entry in values)
            {
                if (!double.IsFinite(entry.value))
                {
                    Log.Warning($"Saved amount of \"{entry.key}\" is not a number; it is set aside.");
                    continue;
                }

                currencies[entry.key] = entry.value;
                currencyChanged.Invoke(entry.key, entry.value, Log);
            }
        }
        else
        {
            SetupStartValues();
        }

        UpdateTextFields();
    }
}

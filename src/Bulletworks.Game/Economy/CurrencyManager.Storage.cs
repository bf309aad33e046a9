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
    /// start table later reads as 0); without one the start values are set up. An amount play cannot reach (below
    /// 0, above <see cref="MaxAmount"/>) is clamped into that range with a warning: the seal proves a file whole,
    /// not that its figures came from play.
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

                var amount = Math.Clamp(entry.value, 0, MaxAmount);
                if (amount != entry.value)
                {
                    Log.Warning($"Saved amount of \"{entry.key}\" ({entry.value}) is out of the range play reaches; it reads as {amount}.");
                }

                currencies[entry.key] = amount;
                currencyChanged.Invoke(entry.key, amount, Log);
            }
        }
        else
        {
            SetupStartValues();
        }

        UpdateTextFields();
    }
}

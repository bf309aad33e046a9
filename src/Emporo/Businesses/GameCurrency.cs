using Bulletworks.Engine.Rendering;

namespace Emporo.Businesses;

/// <summary>A live currency: found by <see cref="Name"/> everywhere, shown by its panel, kept under <see cref="Currency_SaveName"/>.</summary>
public sealed class GameCurrency
{
    public string Name = "";
    public double Amount;
    public string Symbol = "£";
    public string? Icon;
    public Color CurrencyUIBGColour = Color.White;
    public CurrencyPanelTemplate? CurrencyView;
    public string Currency_SaveName = "Currency_NAME";
    public bool Save_OnLevelUp;
    public bool Save_OnResetEverything;

    /// <summary>Counted in whole units (gems): shown without decimals.</summary>
    public bool WholeNumbers;

    private Func<string>? shownText;
    private double shownAmount;

    /// <summary>Makes the panel's text ("Cash: £1,234.00") of the amount as it was when last shown.</summary>
    internal Func<string> ShownTextNow()
    {
        shownAmount = Amount;
        return shownText ??= () => GameManager.CurrencyText(this, shownAmount);
    }
}

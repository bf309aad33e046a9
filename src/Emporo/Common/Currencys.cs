using Bulletworks.Engine.Rendering;

namespace Emporo.Common;

/// <summary>The authored description of one currency: its name (how every part of the game finds it), start amount, look and key.</summary>
public sealed class Currencys
{
    public string Name = "";
    public double Amount;
    public string Symbol = "£";

    /// <summary>Resource path of the currency's picture.</summary>
    public string? Icon;

    public Color Currency_UI_Colour = Color.White;
    public string Currency_SaveName = "Currency_NAME";
    public bool Save_OnLevelUp;
    public bool Save_OnResetEverything;

    /// <summary>Counted in whole units (gems): shown without decimals.</summary>
    public bool WholeNumbers;
}

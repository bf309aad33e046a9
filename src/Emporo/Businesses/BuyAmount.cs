using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Emporo.Businesses;

/// <summary>
/// How many units a business's buy button buys: one, ten, a hundred, or as many as the money pays for. One
/// toggle for every card; pressing it moves to the next amount. The choice is not kept between runs.
/// </summary>
public sealed class BuyAmount : Component
{
    /// <summary>The amounts in order; 0 stands for "as many as the money buys".</summary>
    public static readonly int[] Steps = [1, 10, 100, 0];

    /// <summary>The most units one press of MAX buys.</summary>
    public const int MaxUnits = 10_000;

    public Button? ToggleButton;
    public Label? ToggleText;

    private int step;

    /// <summary>The chosen amount (0 for MAX).</summary>
    public int Amount => Steps[step];

    public void Next()
    {
        step = (step + 1) % Steps.Length;
        UpdateText();
    }

    /// <summary>Chooses <paramref name="amount"/> (0 for MAX) when it is one of <see cref="Steps"/>.</summary>
    public void Choose(int amount)
    {
        var index = Array.IndexOf(Steps, amount);
        if (index >= 0)
        {
            step = index;
            UpdateText();
        }
    }

    /// <summary>The units a press buys on <paramref name="business"/> with <paramref name="money"/>: the chosen amount, or for MAX all it can pay for (at least one, so the price of one is shown when nothing is affordable).</summary>
    public int UnitsFor(BusinessModule business, double money) =>
        Amount > 0 ? Amount : Math.Max(1, Calculator.UnitsAffordable(business, money, MaxUnits));

    /// <summary>The toggle's caption: "BUY ×10" or "BUY MAX".</summary>
    public string Caption => Amount > 0 ? "BUY \u00d7" + Amount.ToString(System.Globalization.CultureInfo.CurrentCulture) : "BUY MAX";

    protected override void Awake()
    {
        ToggleButton?.OnClick.Add(Next);
        UpdateText();
    }

    protected override void OnDestroy() => ToggleButton?.OnClick.Remove(Next);

    private void UpdateText()
    {
        if (ToggleText != null)
        {
            ToggleText.Text = Caption;
        }
    }
}

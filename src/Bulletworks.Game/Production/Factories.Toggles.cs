/*
 * Small helpers for the window code of this class, written so that a missing window, control or
 * currency manager yields nothing, null or 0 instead of an exception.
 */
using Bulletworks.Engine.UI;
using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Production;

public sealed partial class Factories
{
    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private static void SetRange(Slider? slider, double from, double to)
    {
        if (slider != null)
        {
            slider.MinValue = (float)from;
            slider.MaxValue = (float)to;
        }
    }

    /// <summary>
    /// The range check lets UpdatePrevNext ask for a neighbour past either end of the row.
    /// </summary>
    private bool IsUnlocked(int index) => index >= 0 && index < factories.Count && factories[index].GetFactoryLevel() > 0;

    private double Gold() => currencyManager?.GetCurrency("gold") ?? 0;

    private MultiUpgradeToggle? ActiveToggle() => Window?.factoryMultiUpgrade?.FirstActiveToggle?.GetComponent<MultiUpgradeToggle>();

    private void HookToggles() => MultiUpgradeToggle.Hook(Window?.factoryMultiUpgrade, () =>
    {
        // Prices first: the button refresh compares the gold with the prices this call stores in
        // the window.
        UpdateFutureData();
        UpdateFactoryUpgradeButtons();
    });
}

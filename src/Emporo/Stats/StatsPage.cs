using System.Globalization;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Common;

namespace Emporo.Stats;

/// <summary>
/// The menu's statistics page: one row for each of the twelve counters the statistics manager keeps, in
/// the player's words, counts as whole numbers and money as every other figure of cash is shown (its sign
/// and the game's number names, "£1,234.50"). Rows are refreshed while the page can be seen.
/// </summary>
public sealed class StatsPage : Component
{
    /// <summary>What each counter is called on the page, in the order of the statistics.</summary>
    public static readonly string[] Captions =
    [
        "Businesses opened",
        "Units bought",
        "Collects",
        "Upgrades bought",
        "Manager levels trained",
        "Managers hired",
        "Boosts bought",
        "Cash spent opening businesses",
        "Cash spent on units",
        "Cash collected",
        "Cash spent on upgrades",
        "Cash spent training managers",
    ];

    public StatsManager? Stats;
    public CanvasGroup? Page;
    public Label[] Values = [];

    /// <summary>The sign of the cash the money counters count.</summary>
    public string MoneySymbol = "£";

    /// <summary>The text of counter <paramref name="stat"/> as the page shows it.</summary>
    public string ValueText(int stat)
    {
        var value = Stats?.Value(stat) ?? 0;
        return stat < StatsManager.CountStats ? value.ToString("N0", CultureInfo.CurrentCulture) : MoneySymbol + NumberFormat.Format(value);
    }

    protected override void Update()
    {
        if (!CanvasGroup.AllowsRaycasts(Entity) || Page is { Alpha: <= 0f })
        {
            return;
        }

        for (var i = 0; i < Values.Length; i++)
        {
            var text = ValueText(i);
            if (Values[i].Text != text)
            {
                Values[i].Text = text;
            }
        }
    }
}

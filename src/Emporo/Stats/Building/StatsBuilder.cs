/*
 * Builds one row per entry of StatsPage.Captions and hands the value labels to a StatsPage
 * component on the same page entity. That component then rewrites the labels from StatsManager, so
 * the "0" set here is only a starting text.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using static Emporo.Common.MenuUi;

namespace Emporo.Stats.Building;

/// <summary>Builds the statistics page of the menu: a caption and a value for every counter.</summary>
public static class StatsBuilder
{
    private const float RowHeight = 96f;

    internal static StatsPage BuildPage(Entity page, StatsManager stats, string moneySymbol)
    {
        // Sized by the captions, so label i, caption i and statistic i must stay in step:
        // StatsPage asks for counter i to fill label i.
        var values = new Label[StatsPage.Captions.Length];
        for (var i = 0; i < values.Length; i++)
        {
            // Rows step down by 104, the height of 96 plus a gap of 8: row 0 sits at -10, row 1 at
            // -114 and row 11 at -1154.
            var row = UiBuilder.Panel(page, "Stat" + i, new Vector2(0.5f, 1f), new Vector2(0f, -10f - (i * (RowHeight + 8f))), new Vector2(930f, RowHeight), i % 2 == 0 ? UiPalette.PanelLight : UiPalette.Panel, 20f).Entity;
            var caption = Text(row, "Caption", StatsPage.Captions[i], new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(600f, RowHeight - 10f), 34f, alignment: TextAnchor.MiddleLeft);
            Fit(caption, 22f);
            values[i] = Text(row, "Value", "0", new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(280f, RowHeight - 10f), 38f, bold: true, alignment: TextAnchor.MiddleRight, colour: UiPalette.Gold);
            Fit(values[i], 22f);
        }

        return page.AddComponent(new StatsPage { Stats = stats, MoneySymbol = moneySymbol, Page = page.GetComponent<CanvasGroup>(), Values = values });
    }
}

/*
 * Builds the statistics page in code and wires it to the data it shows. A GameStatistics component
 * goes on the game manager with the currencies and waves it reads, and the page gets a reference
 * to it. The opener button turns the page on; the BACK button and the main menu's back rule both
 * turn it off.
 */
using System.Numerics;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Waves;
using static Bulletworks.Game.Scenes.UiBuild;

namespace Bulletworks.Game.Statistics.Building;

/// <summary>The player's totals: the counter on the game manager and the statistics page, opened from the settings.</summary>
internal static class StatisticsBuilder
{
    /// <summary>
    /// The pitch from one row to the next; each row's panel is 12 less (76), which leaves the gap
    /// between rows.
    /// </summary>
    private const float LineHeight = 88f;

    public static StatisticsPage Build(MainSceneContext ctx, Enemies enemies, Button opener)
    {
        var statistics = ctx.GameManager.AddComponent(new GameStatistics { currencies = ctx.Currencies, enemies = enemies });
        var (holder, toggle, panel) = Window(ctx.Canvas, "StatisticsPage", new Vector2(1000f, 1760f));
        var p = panel.Entity;
        Title(p, "STATISTICS");
        var close = PillButton(p, "Close", "X", new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(96f, 96f), UiPalette.ButtonSecondary);
        var page = new StatisticsPage { statistics = statistics, window = toggle, closeButton = close };
        for (var i = 0; i < StatisticsPage.Lines.Length; i++)
        {
            // Offsets run down from the panel's top edge: row 0 at -140, row 1 at -228.
            var y = -140f - (i * LineHeight);
            var row = UiBuild.Panel(p, $"Line{i + 1}", new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(920f, LineHeight - 12f), i % 2 == 0 ? UiPalette.PanelLight : UiPalette.Panel, 24f).Entity;
            Line(row, "Name", StatisticsPage.Lines[i], new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(560f, 64f), 34f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
            // Added in step with StatisticsPage.Lines, so values[i] is the figure for Lines[i].
            page.values.Add(Line(row, "Value", "0", new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(320f, 64f), 38f, UiPalette.Gold, TextAnchor.MiddleRight));
        }

        // Follows the number of lines, so an added line pushes this section down by 88.
        var wavesTop = -140f - (StatisticsPage.Lines.Length * LineHeight) - 10f;
        Section(p, "BestWavesLabel", "BEST WAVE PER DISTRICT", wavesTop);
        page.bestWaves = UiBuild.Text(p, "BestWaves", "", new Vector2(0.5f, 1f), new Vector2(0f, wavesTop - 64f), new Vector2(900f, 240f), 36f, UiPalette.Gold);
        page.bestWaves.Alignment = TextAnchor.UpperCenter;
        var back = PillButton(p, "Back", "BACK", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(420f, 110f), UiPalette.Button);
        back.OnClick.Add(page.TurnOff);
        holder.AddComponent(page);
        opener.OnClick.Add(page.TurnOn);
        ctx.MainMenu.AddBackRule(-1, () => page.IsOn, page.TurnOff);
        return page;
    }
}

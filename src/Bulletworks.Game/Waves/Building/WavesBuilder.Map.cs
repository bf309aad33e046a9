/*
 * Builds the district map window once, from the rows of the districts table, and wires it to a
 * MapManager that runs it afterwards. Row order decides everything: row k gives the zone and
 * marker k steps up the road, and the same index in the manager's two lists. The manager is
 * created first, filled while the controls are built, and attached to the window's holder last.
 * Opening goes through the manager, while the Continue button and the back rule close the window
 * through its toggle.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Scenes;
using static Bulletworks.Game.Scenes.UiBuild;

namespace Bulletworks.Game.Waves.Building;

internal static partial class WavesBuilder
{
    /// <summary>Vertical distance between the map's zones (district 1 at the bottom, the last at the top).</summary>
    private const float ZonePitch = 250f;

    /// <summary>
    /// The district map window: a zone per district with its marker and name, the progress bar of the attacked
    /// district, its "12/30" text and the start/continue button; and the arena's map button that opens it.
    /// </summary>
    internal static MapManager BuildDistrictMap(MainSceneContext ctx, Enemies enemies)
    {
        var (holder, toggle, panel) = Window(ctx.Windows, "DistrictMap", new Vector2(900f, 1340f));
        UiBuild.Line(panel.Entity, "Title", "DISTRICT MAP", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(820f, 80f), 64f, UiPalette.Text);
        var districts = ctx.Content.Table("districts");
        // Created before the controls because the loop reads its zone colour and fills its lists.
        // The pointer is handed over as a template, not as a placed entity.
        var map = new MapManager { districts = districts, settings = ctx.Content.Table("settings"), window = toggle, mapPointer = MapPointer(), enemies = enemies };
        var count = districts.data.Count;
        // Spans the first marker's centre to the last one's: 3 districts give 250 * 2 = 500 units
        // around y 150, so -100 to 400. Max keeps the length at 0 for an empty table.
        var road = UiBuild.Panel(panel.Entity, "Road", new Vector2(0.5f), new Vector2(-300f, 150f), new Vector2(18f, ZonePitch * Math.Max(0, count - 1)), UiPalette.Track, 9f);
        road.RaycastTarget = false;
        for (var k = 0; k < count; k++)
        {
            // Centres the column on y 150: with 3 rows, k = 0, 1, 2 give -100, 150 and 400. The
            // road uses the same centre and pitch, so change them together. Neither the pitch nor
            // the window size depends on the count, so added districts spread toward the title and
            // the progress controls.
            var y = 150f + ((k - ((count - 1) * 0.5f)) * ZonePitch);
            var zone = UiBuild.Panel(panel.Entity, $"Zone{k + 1}", new Vector2(0.5f), new Vector2(60f, y), new Vector2(560f, 180f), map.deactiveZoneColor, 36f);
            zone.Entity.AddComponent(new Button { TargetGraphic = zone });
            UiBuild.Line(zone.Entity, "Number", $"DISTRICT {k + 1}", new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(520f, 50f), 36f, UiPalette.Text);
            UiBuild.Line(zone.Entity, "Name", districts.data[k]["name"].ToText(), new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(520f, 70f), 52f, UiPalette.Text);
            var point = UiBuild.Panel(panel.Entity, $"Point{k + 1}", new Vector2(0.5f), new Vector2(-300f, y), new Vector2(96f, 96f), Bulletworks.Engine.Rendering.Color.FromHex("#6E7894"), 48f);
            point.RaycastTarget = false;
            // Both lists grow in the same pass, so index k means district row k in either.
            map.mapZones.Add(zone.Entity);
            map.mapPoints.Add(point.Entity);
        }

        map.progressSlider = UiBuild.Bar(panel.Entity, "Progress", new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(760f, 44f), UiPalette.Track, UiPalette.Negative);
        map.waveAmountText = UiBuild.Line(panel.Entity, "Waves", "0/0", new Vector2(0.5f, 0f), new Vector2(0f, 310f), new Vector2(760f, 60f), 48f, UiPalette.Gold);
        UiBuild.Line(panel.Entity, "WavesCaption", "WAVES OF THE ATTACKED DISTRICT", new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(760f, 40f), 30f, UiPalette.Text);
        var go = PillButton(panel.Entity, "Continue", "CONTINUE", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(520f, 120f), UiPalette.Button);
        map.continueButtonText = go.Entity.GetComponentInChildren<Label>(true);
        go.OnClick.Add(() => toggle.TurnOff());
        // Attached only after its lists and controls are set, so code that runs on attaching finds
        // them filled.
        holder.AddComponent(map);

        var open = PillButton(ctx.DefaultPanel.Entity, "MapButton", "MAP", new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(150f, 96f), UiPalette.ButtonSecondary);
        open.OnClick.Add(map.OnZoneClick);
        ctx.MainMenu.AddBackRule(11, () => map.IsOpen, () => toggle.TurnOff());
        return map;
    }

    /// <summary>The pointer over the attacked district's marker.</summary>
    private static EntityTemplate MapPointer() => new("MapPointer", root =>
    {
        // Above the marker: its anchor is the marker's top edge, so the map's offset lifts it clear.
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(120f, 100f), new Vector2(0.5f, 0f));
        root.AddComponent(new Label { Text = "▼", FontSize = 90f, Bold = true, Color = UiPalette.Gold, OutlineColor = UiPalette.TextDark, OutlineWidth = 5f, Wrap = false, RaycastTarget = false });
    });
}

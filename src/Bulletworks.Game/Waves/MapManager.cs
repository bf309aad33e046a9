using System.Globalization;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Services;

namespace Bulletworks.Game.Waves;

/// <summary>
/// The district map: one zone per district row, coloured cleared, attacked or not yet reached from the saved wave
/// record; the attacked zone carries the pointer and toggles the map, and the window shows how far the district's
/// waves have come ("12/30") with "START" on a first run or "CONTINUE" later; opened during play it shows the
/// live district and wave. On a first run (no wave record) the
/// map opens by itself (unless the command line asked for a view of another part of the game). At creation it
/// also reports the game's loading time ("first_loading_end").
/// </summary>
public sealed class MapManager : Component
{
    public const string LoadingEvent = "first_loading_end";

    public ContentDataTable? districts;

    /// <summary>The parameter table itself (read directly: boosts do not apply to the map).</summary>
    public ContentDataTable? settings;

    public Slider? progressSlider;
    public Label? waveAmountText;
    public Label? continueButtonText;

    /// <summary>One clickable zone per district (an image and a button), and one marker (an image) per district.</summary>
    public readonly List<Entity> mapZones = [];
    public readonly List<Entity> mapPoints = [];

    /// <summary>The pointer placed on the attacked district's marker.</summary>
    public EntityTemplate? mapPointer;

    public Color deactiveZoneColor = Color.FromHex("#3A4560");
    public Color attacedZoneColor = Color.FromHex("#E5484D");
    public Color clearedZoneColor = Color.FromHex("#3FBF7F");

    /// <summary>[0] marker of an inactive district, [1] marker of the attacked district.</summary>
    public string?[] sprites = [null, "Icons/UI/star"];

    public PanelToggle? window;

    /// <summary>The wave controller: the map opened during play shows its live district and wave.</summary>
    public Enemies? enemies;

    /// <summary>The zone under attack after the last painting (−1 before any).</summary>
    public int AttackedZone { get; private set; } = -1;

    public bool IsOpen => window is { IsOn: true };

    protected override void Awake()
    {
        ActivateZones();
        Analytics.CreateEvent(Host, LoadingEvent, 1).AddParam("loading_time", (int)Math.Min(int.MaxValue, Time.RealtimeSinceStartup)).Send();
    }

    /// <summary>Toggles the map window.</summary>
    public void OnZoneClick()
    {
        if (window == null)
        {
            return;
        }

        if (window.IsOn)
        {
            window.TurnOff();
        }
        else
        {
            // Opened during play: the attacked district's real progress, and the button goes back to it.
            if (enemies is { districtId.Length: > 0 } live)
            {
                Paint(districts?.GetRow(live.districtId) != null ? live.districtId : null, live.currentWave, begun: true);
            }

            window.Entity.SetActive(true);
            window.TurnOn();
        }
    }

    /// <summary>
    /// Paints the zones from the saved wave record: districts before the current one cleared, the current one
    /// attacked, the rest inactive. A record naming a district that is not in the table counts as the first
    /// district (the waves start there too).
    /// </summary>
    public void ActivateZones()
    {
        if (districts == null)
        {
            return;
        }

        var record = SaveSystem.GetInstance(Host).GetData(Storable.StorableType.ENEMIES) as WaveData;
        var current = record?.currentDistrict;
        if (record != null && (current == null || districts.GetRow(current) == null))
        {
            Log.Warning($"The saved district \"{current}\" is not on the map; the first district is shown as attacked.");
            current = districts.data.Count > 0 ? districts.data[0]["id"].ToText() : null;
        }

        Paint(current, record?.currentWave ?? 0, begun: record != null);
        if (record == null && AttackedZone >= 0 && window != null && Shell.LaunchViews.IsPlayView(Host.Services.Get<Engine.Hosting.LaunchOptions>()?.View))
        {
            window.Entity.SetActive(true);
            window.TurnOn();
        }
    }

    /// <summary>
    /// Paints the zones with <paramref name="current"/> attacked at <paramref name="wave"/> (null: the first
    /// district): those before it cleared, the rest inactive; the button says START before play has begun and
    /// CONTINUE after.
    /// </summary>
    private void Paint(string? current, int wave, bool begun)
    {
        if (districts == null)
        {
            return;
        }

        var bossAppear = settings?.GetRow("boss_appear")?["value"].ToDouble() ?? 0;
        var searching = true;
        AttackedZone = -1;
        for (var k = 0; k < mapZones.Count; k++)
        {
            var zone = mapZones[k];
            ClearPointer(k);
            zone.GetComponent<Button>()?.OnClick.Clear();
            var row = k < districts.data.Count ? districts.data[k] : null;
            if (!searching || row == null)
            {
                MarkInactive(k);
                continue;
            }

            if (current != null && row["id"].ToText() != current)
            {
                Mark(zone, clearedZoneColor);
                continue;
            }

            searching = false;
            var waves = (float)(bossAppear * row["boss_to_complete"].ToDouble());
            if (progressSlider != null)
            {
                progressSlider.Value = waves > 0 ? Math.Clamp(Math.Max(wave - 1, 0) / waves, 0f, 1f) : 0f;
            }

            if (waveAmountText != null)
            {
                waveAmountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", wave, waves);
            }

            if (continueButtonText != null)
            {
                continueButtonText.Text = begun ? "CONTINUE" : "START";
            }

            MarkAttacked(k);
        }
    }

    private void ClearPointer(int k)
    {
        if (k < mapPoints.Count && mapPoints[k].Children.Count > 0)
        {
            Destroy(mapPoints[k].Children[0]);
        }
    }

    private void MarkInactive(int k)
    {
        Mark(mapZones[k], deactiveZoneColor);
        if (mapZones[k].GetComponent<Button>() is { } button)
        {
            button.Interactable = false;
        }

        SetMarker(k, sprites.Length > 0 ? sprites[0] : null);
    }

    private void MarkAttacked(int k)
    {
        AttackedZone = k;
        var zone = mapZones[k];
        Mark(zone, attacedZoneColor);
        if (zone.GetComponent<Button>() is { } button)
        {
            button.Interactable = true;
            button.OnClick.Add(OnZoneClick);
        }

        SetMarker(k, sprites.Length > 1 ? sprites[1] : null);
        if (mapPointer != null && k < mapPoints.Count)
        {
            var pointer = Spawn(mapPointer, mapPoints[k]);
            if (pointer.GetComponent<RectTransform>() is { } rect)
            {
                rect.AnchoredPosition = new System.Numerics.Vector2(0f, 25f);
            }
        }
    }

    private static void Mark(Entity zone, Color colour)
    {
        if (zone.GetComponent<Image>() is { } image)
        {
            image.Color = colour;
        }
    }

    private void SetMarker(int k, string? sprite)
    {
        if (k < mapPoints.Count && mapPoints[k].GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
    }
}

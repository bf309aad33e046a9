using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Statistics;

/// <summary>
/// The statistics page: the player's totals, one line each, written in the chosen notation while the page is
/// open (so the counts run on as the battle does), and the furthest wave of every district played.
/// </summary>
public sealed class StatisticsPage : Component
{
    /// <summary>Districts listed with their best wave; more are summed up in the last line.</summary>
    public const int DistrictLines = 5;

    /// <summary>Set in the scene.</summary>
    public GameStatistics? statistics;

    public PanelToggle? window;

    public Button? closeButton;

    /// <summary>The value label of each line, in the order of <see cref="Lines"/>.</summary>
    public List<Label> values = [];

    public Label? bestWaves;

    public static readonly string[] Lines =
    [
        "Time played", "Enemies killed", "Bosses beaten", "Gold earned", "Gold spent", "Bullets made", "Bullets shot",
        "Cannon shots", "Prestiges", "Tokens earned", "Tokens spent", "Gold collected while away",
    ];

    public bool IsOn => window?.IsOn ?? false;

    public void TurnOn()
    {
        Refresh();
        window?.TurnOn();
    }

    public void TurnOff() => window?.TurnOff();

    protected override void Start()
    {
        closeButton?.OnClick.Add(TurnOff);
        if (Host.Services.Get<Engine.Hosting.LaunchOptions>()?.View == Shell.LaunchViews.Statistics)
        {
            TurnOn();
        }
    }

    protected override void Update()
    {
        if (IsOn && Time.FrameCount % 15 == 0)
        {
            Refresh();
        }
    }

    /// <summary>The lines' values as the page shows them now.</summary>
    public IReadOnlyList<string> Texts()
    {
        var t = statistics?.Totals ?? new PlayerTotals();
        return
        [
            Played(t.PlayedSeconds), Amount(t.EnemiesKilled), Amount(t.BossesBeaten), Amount(t.GoldEarned), Amount(t.GoldSpent),
            Amount(t.BulletsMade), Amount(t.BulletsShot), Amount(t.CannonShots), Amount(t.Prestiges), Amount(t.TokensEarned),
            Amount(t.TokensSpent), Amount(t.IdleGold),
        ];
    }

    /// <summary>The best wave of each district, "district_1: 30" a line.</summary>
    public string BestWavesText()
    {
        var best = statistics?.Totals.BestWaves;
        if (best == null || best.Count == 0)
        {
            return "No wave reached yet.";
        }

        var lines = best.Take(DistrictLines).Select(p => $"{DistrictName(p.Key)}: wave {Amount(p.Value)}");
        var more = best.Count > DistrictLines ? [$"and {best.Count - DistrictLines} more"] : Array.Empty<string>();
        return string.Join("\n", lines.Concat(more));
    }

    private void Refresh()
    {
        var texts = Texts();
        for (var i = 0; i < values.Count && i < texts.Count; i++)
        {
            if (values[i].Text != texts[i])
            {
                values[i].Text = texts[i];
            }
        }

        if (bestWaves != null)
        {
            bestWaves.Text = BestWavesText();
        }
    }

    private static string Amount(double value) => Formatter.IdleValue(Math.Floor(value), "0");

    /// <summary>Hours and minutes (minutes and seconds below an hour); days when there are any.</summary>
    private static string Played(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, Math.Floor(seconds)));
        return span.TotalDays >= 1 ? $"{(int)span.TotalDays}d {span.Hours}h {span.Minutes}m"
            : span.TotalHours >= 1 ? $"{span.Hours}h {span.Minutes}m"
            : $"{span.Minutes}m {span.Seconds}s";
    }

    // "district_2" reads as "District 2".
    private static string DistrictName(string id) =>
        id.StartsWith("district_", StringComparison.Ordinal) ? "District " + id["district_".Length..] : id;
}

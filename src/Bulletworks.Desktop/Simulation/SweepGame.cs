using Bulletworks.Game.Autoplay;

namespace Bulletworks.Desktop.Simulation;

/// <summary>One figure of a seed sweep's table: the report field it reads, its heading, and whether it is a time in seconds.</summary>
internal sealed record SweepFigure(string Field, string Heading, bool IsTime = false);

/// <summary>
/// What a seed sweep plays: the command line of one seed's run (the program's own <c>simulate</c>, with
/// <c>--json</c>) and the figures of its report that the table shows. The fingerprint, when the report has one,
/// is shown beside them.
/// </summary>
internal sealed record SweepGame(string Name, Func<int, double, string?, IReadOnlyList<string>> Arguments, IReadOnlyList<SweepFigure> Figures, string? FingerprintField)
{
    /// <summary>The defence game's bot, as <paramref name="player"/>: its pacing figures (the first boss, the district done, the longest time without a kill) and prestiges.</summary>
    public static SweepGame Defence(bool spendTokensInShop, AutoplayProfile player = AutoplayProfile.Expert) => new(
        "Bulletworks",
        (seed, seconds, content) =>
        [
            "simulate", "--bot", "--json", "--seed", Text(seed), "--seconds", Text(seconds),
            .. player == AutoplayProfile.Newcomer ? ["--player", "newcomer"] : Array.Empty<string>(),
            .. spendTokensInShop ? Array.Empty<string>() : ["--keep-tokens"],
            .. content == null ? Array.Empty<string>() : ["--content", content],
        ],
        [
            new("firstBossSeconds", "first boss", IsTime: true),
            new("firstDistrictSeconds", "district done", IsTime: true),
            new("longestStallSeconds", "longest stall", IsTime: true),
            new("prestiges", "prestiges"),
            new("wave", "wave"),
        ],
        "fingerprint");

    /// <summary>Emporo's bot: the level reached, the businesses and purchases, achievements, rewards and crates.</summary>
    public static SweepGame Emporo { get; } = new(
        "Emporo",
        (seed, seconds, _) => ["emporo", "simulate", "--json", "--seed", Text(seed), "--seconds", Text(seconds)],
        [
            new("level", "level"),
            new("businessesOwned", "businesses"),
            new("purchases", "purchases"),
            new("achievements", "achievements"),
            new("rewardsClaimed", "rewards"),
            new("cratesBought", "crates"),
        ],
        FingerprintField: null);

    private static string Text(double value) => value.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
}

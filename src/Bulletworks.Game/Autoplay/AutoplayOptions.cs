namespace Bulletworks.Game.Autoplay;

/// <summary>Which player the autoplayer is.</summary>
public enum AutoplayProfile
{
    /// <summary>Plays as well as it can: the best purchase for its gold, every token spent, the cannon aimed.</summary>
    Expert,

    /// <summary>Plays as a new player does: follows the tutorial, then buys the cheapest thing about every 20 s, never uses tokens or the shop.</summary>
    Newcomer,
}

/// <summary>How the autoplayer plays: its seed and how often it looks at the game and acts.</summary>
public sealed record AutoplayOptions
{
    /// <summary>Which player it is.</summary>
    public AutoplayProfile Player { get; init; } = AutoplayProfile.Expert;

    /// <summary>Seeds the player's own choices and every random source of the game it plays, so a run repeats exactly.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Average simulated seconds between two looks at the game; each look waits a little more or less than this.</summary>
    public double ThinkSeconds { get; init; } = 1;

    /// <summary>Most purchases made in one look (a player's clicks in a second).</summary>
    public int PurchasesPerThink { get; init; } = 4;

    /// <summary>
    /// Whether the player spends its spare tokens on the shop's best packs (and so summons shop bosses). Without
    /// it the shop is never opened: the pace of a player who spends tokens only on the district bonus and boosts.
    /// </summary>
    public bool SpendTokensInShop { get; init; } = true;

    /// <summary>
    /// The options of <paramref name="player"/>: a new player reads the tutorial's messages and taps at about half
    /// the expert's pace.
    /// </summary>
    public static AutoplayOptions For(AutoplayProfile player, int seed, bool spendTokensInShop = true) => new()
    {
        Player = player,
        Seed = seed,
        SpendTokensInShop = spendTokensInShop,
        ThinkSeconds = player == AutoplayProfile.Newcomer ? 2 : 1,
    };

    /// <summary>Simulated seconds between two samples of the timeline (wave, gold, damage per minute).</summary>
    public double SampleSeconds { get; init; } = 10;
}

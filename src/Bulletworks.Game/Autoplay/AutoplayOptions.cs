namespace Bulletworks.Game.Autoplay;

/// <summary>How the autoplayer plays: its seed and how often it looks at the game and acts.</summary>
public sealed record AutoplayOptions
{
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

    /// <summary>Simulated seconds between two samples of the timeline (wave, gold, damage per minute).</summary>
    public double SampleSeconds { get; init; } = 10;
}

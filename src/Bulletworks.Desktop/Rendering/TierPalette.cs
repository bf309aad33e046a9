using Bulletworks.Engine.Rendering;

namespace Bulletworks.Desktop.Rendering;

/// <summary>
/// The colour-tier palette: a texture of <see cref="Tiers"/> horizontal bands, each <see cref="BandHeight"/>
/// high in V. The game shows a model's tier t by setting its material's texture offset to (0, −0.04 × t); a
/// palette material samples the texture at V = <see cref="BaseV"/> + offset (wrapping), so the bands are laid
/// out for exactly that: tier 0 in band 0, tier t in band (25 − t) mod 25. Tiers past the last wrap around.
/// </summary>
internal static class TierPalette
{
    public const int Tiers = 25;

    public const float BandHeight = 1f / Tiers;

    /// <summary>Where a palette material samples before its offset: the middle of band 0.</summary>
    public const float BaseV = BandHeight / 2f;

    /// <summary>Resource paths under this prefix ("Palettes/Tiers") are drawn with the tier palette.</summary>
    public const string PathPrefix = "Palettes/";

    // Grey, then a walk through the colour wheel that keeps neighbouring tiers clearly apart, then metals (the last a gunmetal light enough to read under the lighting: enemies of some waves wear it).
    private static readonly Color[] Colors =
    [
        Color.FromHex("#9AA3AD"), Color.FromHex("#4CAF50"), Color.FromHex("#2E86DE"), Color.FromHex("#8E44AD"), Color.FromHex("#F39C12"),
        Color.FromHex("#E74C3C"), Color.FromHex("#1ABC9C"), Color.FromHex("#F1C40F"), Color.FromHex("#D35400"), Color.FromHex("#3F51B5"),
        Color.FromHex("#E91E63"), Color.FromHex("#8BC34A"), Color.FromHex("#00BCD4"), Color.FromHex("#9C27B0"), Color.FromHex("#FF5722"),
        Color.FromHex("#607D8B"), Color.FromHex("#CDDC39"), Color.FromHex("#03A9F4"), Color.FromHex("#673AB7"), Color.FromHex("#FFC107"),
        Color.FromHex("#795548"), Color.FromHex("#009688"), Color.FromHex("#C0C0C0"), Color.FromHex("#D4AF37"), Color.FromHex("#546A7B"),
    ];

    // For colour-vision deficiencies: grey, then the seven colours of the Okabe-Ito set (distinct for protan,
    // deutan and tritan vision) in three clearly different lightnesses, so neighbouring tiers differ in both hue
    // and lightness, then silver, gold and gunmetal.
    private static readonly Color[] ColourBlindColors =
    [
        Color.FromHex("#9AA3AD"),
        Color.FromHex("#E69F00"), Color.FromHex("#56B4E9"), Color.FromHex("#009E73"), Color.FromHex("#F0E442"), Color.FromHex("#0072B2"), Color.FromHex("#D55E00"), Color.FromHex("#CC79A7"),
        Color.FromHex("#8A5F00"), Color.FromHex("#2F6C8C"), Color.FromHex("#005F45"), Color.FromHex("#908928"), Color.FromHex("#00446B"), Color.FromHex("#803800"), Color.FromHex("#7A4964"),
        Color.FromHex("#F3CF80"), Color.FromHex("#ABDAF4"), Color.FromHex("#80CFB9"), Color.FromHex("#F8F2A4"), Color.FromHex("#80B9D9"), Color.FromHex("#EAAF80"), Color.FromHex("#E6BCD3"),
        Color.FromHex("#C0C0C0"), Color.FromHex("#D4AF37"), Color.FromHex("#546A7B"),
    ];

    public static bool IsPalette(string? texturePath) =>
        texturePath != null && texturePath.StartsWith(PathPrefix, StringComparison.Ordinal);

    /// <summary>The colour of tier <paramref name="tier"/> (wrapping past the last), in the colour-blind set when asked.</summary>
    public static Color TierColor(int tier, bool colourBlind = false) => (colourBlind ? ColourBlindColors : Colors)[Modulo(tier, Tiers)];

    /// <summary>The band of the texture that holds tier <paramref name="tier"/>'s colour.</summary>
    public static int BandOfTier(int tier) => Modulo(-tier, Tiers);

    /// <summary>The band a sample at <paramref name="v"/> (any real number, wrapped into [0, 1)) falls in.</summary>
    public static int BandAt(float v)
    {
        var wrapped = v - MathF.Floor(v);
        return Math.Min(Tiers - 1, (int)(wrapped * Tiers));
    }

    /// <summary>The colour of band <paramref name="band"/>, as the texture holds it.</summary>
    public static Color BandColor(int band, bool colourBlind = false) => TierColor(Modulo(-band, Tiers), colourBlind);

    private static int Modulo(int a, int m) => ((a % m) + m) % m;
}

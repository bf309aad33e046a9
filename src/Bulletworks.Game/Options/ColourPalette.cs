namespace Bulletworks.Game.Options;

/// <summary>The colours of tiers and rarities.</summary>
public enum ColourPalette
{
    /// <summary>The game's own colours.</summary>
    Standard = 0,

    /// <summary>Colours that stay apart for red-green (protan, deutan) and blue-yellow (tritan) colour vision, and differ in lightness too.</summary>
    ColourBlind = 1,
}

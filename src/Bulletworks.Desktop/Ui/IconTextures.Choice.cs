namespace Bulletworks.Desktop.Ui;

/// <summary>The symbols a generated picture can carry.</summary>
internal enum IconGlyph
{
    Initials,
    Coin,
    Gem,
    Bullet,
    Bolt,
    Star,
    Arrow,
    Pause,
    Play,
    Sight,
    Carrier,
    Gift,
}

internal sealed partial class IconTextures
{
    /// <summary>
    /// The symbol of a picture's name (lower case, without its folders). The coin and the gem are the pictures of
    /// gold and of tokens; a boost's picture is the bolt whatever it boosts ("boost_gold" too), so a coin or a gem
    /// always means the currency itself.
    /// </summary>
    internal static IconGlyph GlyphFor(string name) => name switch
    {
        _ when name.StartsWith("boost", StringComparison.Ordinal) => IconGlyph.Bolt,
        _ when Has(name, "gold", "coin", "cash", "money", "dollar", "pound") => IconGlyph.Coin,
        _ when Has(name, "token", "gem", "diamond", "crystal") => IconGlyph.Gem,
        _ when Has(name, "bullet", "ammo", "shell") => IconGlyph.Bullet,
        _ when Has(name, "boost", "speed", "energy", "time", "fast") => IconGlyph.Bolt,
        _ when Has(name, "star", "prestige", "level", "xp", "rank") => IconGlyph.Star,
        _ when Has(name, "arrow", "pointer", "hint") => IconGlyph.Arrow,
        _ when Has(name, "pause") => IconGlyph.Pause,
        _ when Has(name, "ad", "video", "watch", "play") => IconGlyph.Play,
        _ when Has(name, "damage", "weapon", "gun", "cannon", "turret", "part", "aim") => IconGlyph.Sight,
        _ when Has(name, "carrier", "worker", "porter") => IconGlyph.Carrier,
        _ when Has(name, "reward", "gift", "chest", "pack", "box", "offer") => IconGlyph.Gift,
        _ => IconGlyph.Initials,
    };
}

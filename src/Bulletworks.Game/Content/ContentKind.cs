namespace Bulletworks.Game.Content;

/// <summary>What a cell (or a member of a JSON cell) holds once loaded.</summary>
public enum ContentKind : byte
{
    /// <summary>Nothing: an empty or "null" JSON cell. Reads as 0 or the empty text.</summary>
    Null,

    /// <summary>A double: a stored number written with a fraction or an exponent (5.0, 1E+20).</summary>
    Number,

    /// <summary>A 64-bit integer: a stored number written without fraction or exponent (5). Never scaled by boosts.</summary>
    Integer,

    Boolean,

    Text,

    /// <summary>A JSON object, indexed by member name.</summary>
    Object,

    /// <summary>A JSON array, indexed by position.</summary>
    Array,
}

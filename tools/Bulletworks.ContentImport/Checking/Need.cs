namespace Bulletworks.ContentImport.Checking;

/// <summary>What a cell the game reads must hold once loaded.</summary>
public enum Need
{
    /// <summary>A text.</summary>
    Text,

    /// <summary>A text or a number (read only through the text conversion, such as an id found by row lookup).</summary>
    TextOrNumber,

    /// <summary>A double, stored with a fraction or exponent: a parameter that boosts can scale.</summary>
    Number,

    /// <summary>A double or a 64-bit integer.</summary>
    Numeric,

    Boolean,

    /// <summary>A JSON array of texts.</summary>
    TextArray,

    /// <summary>A JSON array of numbers.</summary>
    NumberArray,

    /// <summary>A JSON object whose members "head", "leftArm", "rightArm" and "body" are numbers.</summary>
    PartFractions,
}

namespace Bulletworks.ContentImport.Checking;

/// <summary>
/// One thing the game reads: in content object <see cref="Object"/> (a name, or a pattern with one "*" that
/// stands for every object of that family, such as "factory_*_cost" for one cost row per factory), the cell of <see cref="Column"/>
/// in row <see cref="Row"/> (a row id, <see cref="EveryRow"/>, or <see cref="TheRow"/> for a single-row
/// object) must be present and hold <see cref="Need"/>. <see cref="Reader"/> names who reads it, for messages.
/// </summary>
public sealed record ContentRequirement(string Object, string Row, string Column, Need Need, string Reader)
{
    public const string EveryRow = "*";

    public const string TheRow = "";
}

/// <summary>A content object the game holds, with its kind ("table" or "row").</summary>
public sealed record ContentObjectRequirement(string Object, string Kind, string Holder);

namespace Bulletworks.Game.Save.Records;

/// <summary>
/// The shop's slot groups. The three arrays are parallel, one entry per group; a group never drawn has a
/// null id, time 0 and a null list. A file may hold arrays of different lengths: read each index only
/// where it exists.
/// </summary>
public sealed class ShopData() : SaveData(Storable.StorableType.SHOP)
{
    public string?[]? slotIds;

    /// <summary>Unix seconds of each group's last redraw.</summary>
    public long[]? lastDrawTimes;

    /// <summary>The ids drawn for each group at its last redraw.</summary>
    public string?[]?[]? drawnIds;

    public bool offerBought;
}

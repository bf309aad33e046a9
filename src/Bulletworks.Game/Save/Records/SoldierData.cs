namespace Bulletworks.Game.Save.Records;

/// <summary>
/// One entry per soldier in squad order. Positions matter, so an entry that could not be read stays in
/// place as null (that soldier starts fresh); the array may be shorter or longer than the current squad.
/// </summary>
public sealed class SoldierData() : SaveData(Storable.StorableType.SOLDIERS)
{
    public SingleSoldierData?[]? soldiers;
}

namespace Bulletworks.Game.Save.Records;

/// <summary>
/// One entry per factory in factory order. An entry that could not be read stays in place as null; the
/// array may be shorter or longer than the current factory list.
/// </summary>
public sealed class FactoryData() : SaveData(Storable.StorableType.FACTORIES)
{
    public SingleFactoryData?[]? factories;
}

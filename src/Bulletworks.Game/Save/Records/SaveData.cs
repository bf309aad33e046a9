namespace Bulletworks.Game.Save.Records;

/// <summary>
/// Base of every record in the save file. The record's class decides its storage type, so
/// <see cref="dataType"/> is fixed by the constructor; in the file it is the member "SaveData+dataType"
/// and comes after the class's own members.
/// </summary>
public abstract class SaveData
{
    public readonly Storable.StorableType dataType;

    protected SaveData(Storable.StorableType dataType) => this.dataType = dataType;
}

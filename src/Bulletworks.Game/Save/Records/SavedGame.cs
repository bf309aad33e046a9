namespace Bulletworks.Game.Save.Records;

/// <summary>
/// The root of the save file: one record per storage type. The slots fill from the front in the order the
/// components first saved; empty slots only ever trail the records.
/// </summary>
public sealed class SavedGame
{
    public SaveData?[]? datas;
}

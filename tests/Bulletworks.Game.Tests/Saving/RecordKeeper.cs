using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Format;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Tests.Saving;

/// <summary>A persistent component for the tests: its whole state is one record of its storage type.</summary>
internal sealed class RecordKeeper : Storable
{
    /// <summary>Set in the scene: the storage type it registers under.</summary>
    public StorableType type;

    /// <summary>The state: what the next save writes (a fresh record when null); each load replaces it.</summary>
    public SaveData? state;

    /// <summary>Set in the scene to replace the ordinary save, for example with one that throws.</summary>
    public Func<SaveData>? onSave;

    /// <summary>Every record handed over by the save system, in order.</summary>
    public List<SaveData?> Loads { get; } = [];

    public static SaveData Fresh(StorableType type) => (SaveData)SaveLayout.ForStorableType(type)!.Create();

    public override StorableType GetStorableType() => type;

    public override SaveData OnBeforeSave() => onSave != null ? onSave() : state ?? Fresh(type);

    public override void OnAfterLoad(SaveData? data)
    {
        Loads.Add(data);
        state = data;
    }
}

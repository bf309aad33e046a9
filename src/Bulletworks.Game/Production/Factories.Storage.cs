using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Production;

public sealed partial class Factories
{
    public override StorableType GetStorableType() => StorableType.FACTORIES;

    /// <summary>One entry per factory, in list order: levels and stock.</summary>
    public override SaveData OnBeforeSave()
    {
        var entries = new SingleFactoryData?[factories.Count];
        for (var i = 0; i < factories.Count; i++)
        {
            entries[i] = factories[i].OnBeforeSave();
        }

        return new FactoryData { factories = entries };
    }

    /// <summary>
    /// Factory i takes entry i. A saved list shorter than the row leaves the rest as they start (locked, empty);
    /// entries beyond the row are ignored; both are noted in the diagnostics. Every factory then brings its look,
    /// carriers and production in line, and the rates are rebuilt.
    /// </summary>
    public override void OnAfterLoad(SaveData? data)
    {
        var saved = (data as FactoryData)?.factories;
        if (saved != null && saved.Length != factories.Count)
        {
            Log.Warning(saved.Length < factories.Count
                ? $"The save holds {saved.Length} factories for {factories.Count}; the others start locked."
                : $"The save holds {saved.Length} factories for {factories.Count}; the {saved.Length - factories.Count} extra entries are ignored.");
        }

        for (var i = 0; i < factories.Count; i++)
        {
            var f = factories[i];
            try
            {
                f.OnAfterLoad(saved != null && i < saved.Length ? saved[i] : null);
                f.Init();
            }
            catch (Exception ex)
            {
                // One factory whose content is broken must not keep the others from loading.
                Log.Exception(ex, $"Loading factory {f.FactoryId}");
            }
        }

        UpdatePPM();
    }
}

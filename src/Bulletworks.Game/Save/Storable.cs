using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Save;

/// <summary>
/// Base of every component whose state lives in the save file. Each storage type has one such component
/// in the main scene. The creation hook registers the component with its host's <see cref="SaveSystem"/>;
/// an override must call the base first. When the scene's <see cref="SaveManager"/> first runs, the
/// component receives its record (or null on a fresh start) through <see cref="OnAfterLoad"/>; from then on
/// every save asks it for a new record through <see cref="OnBeforeSave"/>.
/// </summary>
public abstract class Storable : Component
{
    /// <summary>The kinds of persistent state; the numbers are part of the save file.</summary>
    public enum StorableType
    {
        CURRENCIES = 0,
        ENEMIES = 1,
        BOOSTS = 2,
        SOLDIERS = 3,
        FACTORIES = 4,
        DPM = 5,
        CANNON = 6,
        SHOP = 7,
        TOKEN = 8,
        TUTORIAL = 9,
        STATISTICS = 10,
    }

    public abstract StorableType GetStorableType();

    /// <summary>Builds a new record of the current state; its class must match <see cref="GetStorableType"/>.</summary>
    public abstract SaveData OnBeforeSave();

    /// <summary>Restores from the record of this component's type, or starts fresh when <paramref name="data"/> is null.</summary>
    public abstract void OnAfterLoad(SaveData? data);

    protected override void Awake() => SaveSystem.GetInstance(Host).Register(this);
}

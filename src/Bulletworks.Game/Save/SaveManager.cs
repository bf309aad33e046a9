using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Save;

/// <summary>
/// Ties the save file to the application's life: on its first run it hands every registered component its
/// record; after that it saves when the application is paused (minimised, focus lost), when it quits, and
/// every <see cref="AutosaveSeconds"/> of play, so a crash loses at most that much.
/// </summary>
public sealed class SaveManager : Component
{
    public const float AutosaveSeconds = 60f;

    private float sinceSave;
    private bool filled;

    /// <summary>True once every registered component has been handed its record.</summary>
    public bool Filled => filled;

    /// <summary>Deletes the save file; for a control in the scene.</summary>
    public void DeleteSave() => SaveSystem.GetInstance(Host).DeleteSave();

    protected override void Start()
    {
        SaveSystem.GetInstance(Host).FillStorables();
        filled = true;
    }

    protected override void Update()
    {
        // Real seconds, so slowed or stopped game time does not stretch the gap between saves.
        sinceSave += Time.UnscaledDeltaTime;
        if (sinceSave >= AutosaveSeconds)
        {
            // A headless run (the simulator, a test) saves every simulated minute, many times a real second:
            // those saves skip the wait for the disk; its pause and quit saves still make it to the disk.
            Save(durable: !Host.IsHeadless);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Save(durable: true);
        }
    }

    protected override void OnApplicationQuit() => Save(durable: true);

    // Before the components have their records there is nothing of theirs to save; writing then would
    // only replace the file with a fresh start.
    private void Save(bool durable)
    {
        sinceSave = 0;
        if (!filled)
        {
            return;
        }

        var system = SaveSystem.GetInstance(Host);
        var asked = system.FlushToDisk;
        system.FlushToDisk = asked && durable;
        try
        {
            system.Save();
        }
        finally
        {
            system.FlushToDisk = asked;
        }
    }
}

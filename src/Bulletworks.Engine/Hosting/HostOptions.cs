using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Storage;
using Bulletworks.Engine.Timing;

namespace Bulletworks.Engine.Hosting;

/// <summary>What a host is built from. <see cref="Headless"/> gives the test set-up: manual clocks, memory store, temp folder.</summary>
public sealed class HostOptions
{
    /// <summary>The wall clock; a <see cref="ManualClock"/> is advanced with the frames when <see cref="AdvanceWallClockWithFrames"/> is set.</summary>
    public IClock Clock { get; init; } = new SystemClock();

    /// <summary>The persistent data folder; null makes a fresh temporary folder that the host deletes on dispose.</summary>
    public string? DataFolderPath { get; init; }

    /// <summary>The key-value store; null uses an in-memory store.</summary>
    public IKeyValueStore? Store { get; init; }

    /// <summary>
    /// Makes the key-value store from the host's data folder and log when <see cref="Store"/> is null (a file
    /// store that reports to the host's own log).
    /// </summary>
    public Func<DataFolder, Log, IKeyValueStore>? CreateStore { get; init; }

    /// <summary>Seconds per frame for <see cref="GameHost.Step"/> and <see cref="GameHost.RunUntil"/>.</summary>
    public float FixedTimeStep { get; init; } = 1f / 60f;

    public bool AdvanceWallClockWithFrames { get; init; } = true;

    /// <summary>True for hosts without a window (tests, the simulator).</summary>
    public bool IsHeadless { get; init; } = true;

    /// <summary>
    /// True when something shows what the frames produce: a window, or a test that reads poses, looks or the UI's
    /// layout. False (the simulators) skips the per-frame hooks declared <see cref="Scenes.VisualOnlyAttribute"/>
    /// and lays the UI out only when the pointer needs it, which changes nothing of the game's state.
    /// </summary>
    public bool Draws { get; init; } = true;

    public static HostOptions Headless(string? dataFolder = null, IKeyValueStore? store = null, ManualClock? clock = null) => new()
    {
        Clock = clock ?? new ManualClock(),
        DataFolderPath = dataFolder,
        Store = store,
        IsHeadless = true,
    };
}

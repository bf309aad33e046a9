using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Storage;
using Bulletworks.Game.Content;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Options;

/// <summary>
/// The player's settings, kept as entries of the host's key-value store (the game's "prefs.json" on the
/// desktop): one store per host (in its services), read on the first <see cref="Of"/>. Each entry is read on its
/// own: a missing one has its default, and one of the wrong kind, out of its range or naming no known choice is
/// damaged: it has its default, the player is told in the window, and the rest are kept. <see cref="Change(Preferences, bool)"/>
/// stores a new set at once and hands it to every listener, so every part of the game applies it in the same frame.
/// </summary>
public sealed class PreferencesStore
{
    public const string NoticeKey = "settings-damaged";

    /// <summary>The key of the notice that the settings file as a whole was damaged or missing.</summary>
    public const string FileNoticeKey = "settings-file-damaged";

    public const string MasterVolumeKey = "settings_master_volume";
    public const string MusicVolumeKey = "settings_music_volume";
    public const string EffectsVolumeKey = "settings_effects_volume";
    public const string MasterMutedKey = "settings_master_muted";
    public const string MusicMutedKey = "settings_music_muted";
    public const string EffectsMutedKey = "settings_effects_muted";
    public const string NotationKey = "settings_notation";
    public const string InterfaceScaleKey = "settings_interface_scale";
    public const string ReducedMotionKey = "settings_reduced_motion";
    public const string PaletteKey = "settings_palette";
    public const string FullScreenKey = "settings_full_screen";
    public const string FrameCapKey = "settings_frame_cap";

    private static readonly (string Name, NumberNotation Value)[] Notations =
        [("letters", NumberNotation.Letters), ("scientific", NumberNotation.Scientific), ("engineering", NumberNotation.Engineering)];

    private static readonly (string Name, ColourPalette Value)[] Palettes =
        [("standard", ColourPalette.Standard), ("colour-blind", ColourPalette.ColourBlind)];

    private static readonly (string Name, FrameCap Value)[] FrameCaps =
        [("30", FrameCap.Fps30), ("60", FrameCap.Fps60), ("uncapped", FrameCap.Uncapped), ("vsync", FrameCap.VSync)];

    private readonly IKeyValueStore store;
    private readonly Log log;
    private readonly List<Action<Preferences>> listeners = [];

    private PreferencesStore(IKeyValueStore store, Log log, PlayerNotices notices)
    {
        this.store = store;
        this.log = log;
        var problems = new List<string>();
        Current = Read(problems);
        if (store is FileKeyValueStore { LoadNotice: not null } file)
        {
            // The file as a whole was damaged or missing (the details are in the log and on the terminal).
            notices.Post(file.LoadedBackup
                ? new PlayerNotice(FileNoticeKey, "Settings restored", "Your settings file was damaged or missing, so your last saved settings were loaded. Your progress is not affected.")
                : new PlayerNotice(FileNoticeKey, "Settings reset", "Your settings file was damaged, so every setting is back at its default. The damaged file was kept aside; your progress is not affected."));
        }

        if (problems.Count > 0)
        {
            log.Warning($"Settings: {string.Join("; ", problems)}; those settings are back at their defaults.");
            notices.Post(new PlayerNotice(
                NoticeKey,
                "Some settings were reset",
                $"Not every setting could be read ({problems[0]}{(problems.Count > 1 ? $", and {problems.Count - 1} more" : "")}). Those are back at their defaults; your other settings are kept."));
        }
    }

    public Preferences Current { get; private set; }

    public static PreferencesStore Of(GameHost host) =>
        host.Services.GetOrAdd(() => new PreferencesStore(host.Storage, host.Log, PlayerNotices.Of(host)));

    /// <summary>Calls <paramref name="listener"/> with the settings now and after every change; disposing the result stops it.</summary>
    public IDisposable Listen(Action<Preferences> listener)
    {
        listeners.Add(listener);
        Notify(listener, Current);
        return new Subscription(() => listeners.Remove(listener));
    }

    /// <summary>
    /// Makes <paramref name="next"/> the settings: stored, then applied by every listener. An unchanged set does
    /// nothing. With <paramref name="writeNow"/> off (a slider being dragged) the entries change at once but the
    /// file is written by the next <see cref="Flush"/>, change or quit, not on every step of the drag.
    /// </summary>
    public void Change(Preferences next, bool writeNow = true)
    {
        if (next == Current)
        {
            return;
        }

        Current = next;
        Write(next, writeNow);
        foreach (var listener in listeners.ToArray())
        {
            Notify(listener, next);
        }
    }

    public void Change(Func<Preferences, Preferences> edit, bool writeNow = true) => Change(edit(Current), writeNow);

    /// <summary>Writes the store's file now (after changes made without writing).</summary>
    public void Flush() => Save();

    private void Notify(Action<Preferences> listener, Preferences p)
    {
        try
        {
            listener(p);
        }
        catch (Exception ex)
        {
            log.Exception(ex, "Applying the settings");
        }
    }

    private Preferences Read(List<string> problems)
    {
        var d = Preferences.Defaults;
        return new Preferences
        {
            MasterVolume = Number(MasterVolumeKey, d.MasterVolume, 0, 1, problems),
            MusicVolume = Number(MusicVolumeKey, d.MusicVolume, 0, 1, problems),
            EffectsVolume = Number(EffectsVolumeKey, d.EffectsVolume, 0, 1, problems),
            MasterMuted = Flag(MasterMutedKey, d.MasterMuted, problems),
            MusicMuted = Flag(MusicMutedKey, d.MusicMuted, problems),
            EffectsMuted = Flag(EffectsMutedKey, d.EffectsMuted, problems),
            Notation = Choice(NotationKey, Notations, d.Notation, problems),
            InterfaceScale = (int)Number(InterfaceScaleKey, d.InterfaceScale, Preferences.MinInterfaceScale, Preferences.MaxInterfaceScale, problems),
            ReducedMotion = Flag(ReducedMotionKey, d.ReducedMotion, problems),
            Palette = Choice(PaletteKey, Palettes, d.Palette, problems),
            FullScreen = Flag(FullScreenKey, d.FullScreen, problems),
            FrameCap = Choice(FrameCapKey, FrameCaps, d.FrameCap, problems),
        };
    }

    private void Write(Preferences p, bool writeNow)
    {
        store.SetFloat(MasterVolumeKey, p.MasterVolume);
        store.SetFloat(MusicVolumeKey, p.MusicVolume);
        store.SetFloat(EffectsVolumeKey, p.EffectsVolume);
        store.SetInt(MasterMutedKey, p.MasterMuted ? 1 : 0);
        store.SetInt(MusicMutedKey, p.MusicMuted ? 1 : 0);
        store.SetInt(EffectsMutedKey, p.EffectsMuted ? 1 : 0);
        store.SetString(NotationKey, NameOf(Notations, p.Notation));
        store.SetFloat(InterfaceScaleKey, p.InterfaceScale);
        store.SetInt(ReducedMotionKey, p.ReducedMotion ? 1 : 0);
        store.SetString(PaletteKey, NameOf(Palettes, p.Palette));
        store.SetInt(FullScreenKey, p.FullScreen ? 1 : 0);
        store.SetString(FrameCapKey, NameOf(FrameCaps, p.FrameCap));
        if (writeNow)
        {
            Save();
        }
    }

    private void Save()
    {
        try
        {
            store.Save();
        }
        catch (Exception ex)
        {
            // The change still applies for this run; the store reports its own failure to write.
            log.Exception(ex, "Storing the settings");
        }
    }

    // A stored value of another kind reads as the sentinel default, which no setting can hold.
    private float Number(string key, float fallback, float min, float max, List<string> problems)
    {
        if (!store.HasKey(key))
        {
            return fallback;
        }

        var v = store.GetFloat(key, float.NaN);
        if (float.IsFinite(v) && v >= min && v <= max)
        {
            return v;
        }

        problems.Add(float.IsNaN(v) ? $"\"{key}\" is not a number" : $"\"{key}\" is {v}, outside {min} to {max}");
        return fallback;
    }

    private bool Flag(string key, bool fallback, List<string> problems)
    {
        if (!store.HasKey(key))
        {
            return fallback;
        }

        var v = store.GetInt(key, int.MinValue);
        if (v is 0 or 1)
        {
            return v == 1;
        }

        problems.Add($"\"{key}\" is not on (1) or off (0)");
        return fallback;
    }

    private T Choice<T>(string key, (string Name, T Value)[] names, T fallback, List<string> problems)
        where T : struct, Enum
    {
        if (!store.HasKey(key))
        {
            return fallback;
        }

        var text = store.GetString(key, "\0");
        foreach (var (name, value) in names)
        {
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
            {
                return value;
            }
        }

        problems.Add($"\"{key}\" is not one of {string.Join(", ", names.Select(n => n.Name))}");
        return fallback;
    }

    private static string NameOf<T>((string Name, T Value)[] names, T value)
        where T : struct, Enum => Array.Find(names, n => n.Value.Equals(value)).Name ?? names[0].Name;

    private sealed class Subscription(Action dispose) : IDisposable
    {
        private Action? dispose = dispose;

        public void Dispose()
        {
            dispose?.Invoke();
            dispose = null;
        }
    }
}

/*
 * Checks that preferences survive a restart on disk and that damaged ones are replaced and
 * reported. The tests share one pattern: a first host writes the Changed preferences and is
 * disposed, the stored data may then be spoiled, and a second host on the same temporary folder
 * reads it. Expected gives the record that should result when one key is damaged, and Put writes
 * raw values past the typed preferences.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Storage;
using Bulletworks.Game.Content;
using Bulletworks.Game.Options;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tests.Saving;

namespace Bulletworks.Game.Tests.Options;

public sealed class PreferencesStoreTests
{
    /// <summary>
    /// The values that a damaged entry resets must differ from the defaults, or a fallback couldn't
    /// be told from a value that was kept.
    /// </summary>
    private static readonly Preferences Changed = new()
    {
        MasterVolume = 0.25f,
        MusicVolume = 0.5f,
        EffectsVolume = 0.75f,
        MusicMuted = true,
        Notation = NumberNotation.Engineering,
        InterfaceScale = 130,
        ReducedMotion = true,
        Palette = ColourPalette.ColourBlind,
        FullScreen = true,
        FrameCap = FrameCap.VSync,
    };

    [Fact]
    public void SettingsAreStoredInTheGamesPrefsFileAndReadBackAfterARestart()
    {
        using var folder = new TempFolder();
        // The inner block disposes the first host before the second opens the folder, so the
        // second can only learn the values from the file.
        using (var first = Host(folder))
        {
            PreferencesStore.Of(first).Change(Changed);
        }

        using var second = Host(folder);

        Assert.True(File.Exists(Path.Combine(folder.Path, "prefs.json")));
        Assert.Equal(Changed, PreferencesStore.Of(second).Current);
        // A healthy file must not raise a notice for the player.
        Assert.Empty(PlayerNotices.Of(second).Pending);
    }

    /// <summary>
    /// The rows cover different kinds of damage: text in place of a volume, numbers out of range
    /// such as a volume of 7 or a scale of 400, a notation name that doesn't exist, and numbers
    /// that fit no frame cap, switch or palette. A new row also needs an arm in Expected.
    /// </summary>
    public static TheoryData<string, object> DamagedEntries => new()
    {
        { PreferencesStore.MasterVolumeKey, "loud" },
        { PreferencesStore.EffectsVolumeKey, 7f },
        { PreferencesStore.InterfaceScaleKey, 400f },
        { PreferencesStore.NotationKey, "roman" },
        { PreferencesStore.FrameCapKey, 7 },
        { PreferencesStore.ReducedMotionKey, 5 },
        { PreferencesStore.PaletteKey, 1.5f },
    };

    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void ADamagedEntryFallsBackToItsDefaultAndTheOthersAreKept(string key, object value)
    {
        using var folder = new TempFolder();
        using (var first = Host(folder))
        {
            PreferencesStore.Of(first).Change(Changed);
            // Writes straight to the store after a valid change, so that exactly one entry is bad
            // and the other keys still hold the Changed values.
            Put(first.Storage, key, value);
            first.Storage.Save();
        }

        using var second = Host(folder);
        var read = PreferencesStore.Of(second).Current;

        Assert.Equal(Expected(key), read);
        var notice = Assert.Single(PlayerNotices.Of(second).Pending);
        Assert.Contains(key, notice.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, "Settings reset")]
    [InlineData(true, "Settings restored")]
    public void ADamagedSettingsFileIsToldInTheWindow(bool withBackup, string title)
    {
        using var folder = new TempFolder();
        using (var first = Host(folder))
        {
            PreferencesStore.Of(first).Change(Changed);
            // The second write leaves the earlier file behind as the backup that the restoring
            // case relies on.
            PreferencesStore.Of(first).Change(Changed with { InterfaceScale = 120 });
        }

        if (!withBackup)
        {
            File.Delete(Path.Combine(folder.Path, "prefs.json.bak"));
        }

        // The JSON stops in the middle of a word, as after an interrupted write, so the file as a
        // whole can't be parsed, unlike the single bad entries above.
        File.WriteAllText(Path.Combine(folder.Path, "prefs.json"), "{\"settings_notation\": tru");

        using var second = Host(folder);
        var read = PreferencesStore.Of(second).Current;

        var notice = Assert.Single(PlayerNotices.Of(second).Pending, n => n.Key == PreferencesStore.FileNoticeKey);
        Assert.Equal(title, notice.Title);
        // Both changes used the same notation, so Engineering is expected from the backup
        // whichever of the two it holds; without a backup the default returns.
        Assert.Equal(withBackup ? Changed.Notation : Preferences.Defaults.Notation, read.Notation);
    }

    /// <summary>
    /// Takes Changed and puts only the named field back to its default. An unlisted key throws, so
    /// a forgotten arm shows up as an error rather than a wrong comparison.
    /// </summary>
    private static Preferences Expected(string key)
    {
        var d = Preferences.Defaults;
        return key switch
        {
            PreferencesStore.MasterVolumeKey => Changed with { MasterVolume = d.MasterVolume },
            PreferencesStore.EffectsVolumeKey => Changed with { EffectsVolume = d.EffectsVolume },
            PreferencesStore.InterfaceScaleKey => Changed with { InterfaceScale = d.InterfaceScale },
            PreferencesStore.NotationKey => Changed with { Notation = d.Notation },
            PreferencesStore.FrameCapKey => Changed with { FrameCap = d.FrameCap },
            PreferencesStore.ReducedMotionKey => Changed with { ReducedMotion = d.ReducedMotion },
            PreferencesStore.PaletteKey => Changed with { Palette = d.Palette },
            _ => throw new ArgumentOutOfRangeException(nameof(key), key, null),
        };
    }

    private static void Put(IKeyValueStore store, string key, object value)
    {
        // The runtime type picks the setter, so 7f is stored as a float and 7 as an int. A value
        // of another type would be ignored and leave the entry undamaged.
        switch (value)
        {
            case string s:
                store.SetString(key, s);
                break;
            case float f:
                store.SetFloat(key, f);
                break;
            case int i:
                store.SetInt(key, i);
                break;
        }
    }

    /// <summary>
    /// Asks for a file store explicitly, because the tests need values that pass from one host to
    /// the next through the folder.
    /// </summary>
    private static GameHost Host(TempFolder folder) => new(new HostOptions
    {
        DataFolderPath = folder.Path,
        IsHeadless = true,
        CreateStore = (data, log) => new FileKeyValueStore(data, log),
    });
}

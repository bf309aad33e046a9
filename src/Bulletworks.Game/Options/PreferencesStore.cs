using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Storage;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Options;

/// <summary>
/// The player's settings of one data folder, kept in "prefs.json" there: one per host (in its services), read
/// on the first <see cref="Of"/>. <see cref="Change"/> stores a new set at once (written to "prefs.json.new",
/// then renamed over the file) and raises <see cref="Changed"/>, so every part of the game applies it in the
/// same frame. A file whose entries cannot all be used keeps what can be, the rest takes its defaults, and the
/// player is told in the window; a file that is not JSON at all is kept aside as "prefs.json.damaged".
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";
    public const string NoticeKey = "prefs-damaged";

    private const long MaxFileBytes = 64 * 1024;

    private readonly DataFolder folder;
    private readonly Log log;
    private readonly List<Action<Preferences>> listeners = [];

    private PreferencesStore(DataFolder folder, Log log, PlayerNotices notices)
    {
        this.folder = folder;
        this.log = log;
        Current = Load(notices);
    }

    public Preferences Current { get; private set; }

    public static PreferencesStore Of(GameHost host) =>
        host.Services.GetOrAdd(() => new PreferencesStore(host.Data, host.Log, PlayerNotices.Of(host)));

    /// <summary>Calls <paramref name="listener"/> with the settings now and after every change; returns what stops it.</summary>
    public IDisposable Changed(Action<Preferences> listener)
    {
        listeners.Add(listener);
        Notify(listener, Current);
        return new Subscription(() => listeners.Remove(listener));
    }

    /// <summary>Makes <paramref name="next"/> the settings: stored, then applied by every listener. An unchanged set does nothing.</summary>
    public void Change(Preferences next)
    {
        if (next == Current)
        {
            return;
        }

        Current = next;
        Store(next);
        foreach (var listener in listeners.ToArray())
        {
            Notify(listener, next);
        }
    }

    public void Change(Func<Preferences, Preferences> edit) => Change(edit(Current));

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

    private Preferences Load(PlayerNotices notices)
    {
        var path = folder.Resolve(FileName);
        if (PlainFile.KindOf(path) == PlainFile.Kind.Missing)
        {
            return Preferences.Defaults;
        }

        var problems = new List<string>();
        Preferences read;
        try
        {
            read = PreferencesJson.Read(PlainFile.ReadBounded(path, MaxFileBytes), problems);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problems.Add($"it cannot be read ({ex.Message})");
            read = Preferences.Defaults;
        }

        if (problems.Count == 0)
        {
            return read;
        }

        log.Warning($"Settings: {FileName} in {folder.Path}: {string.Join("; ", problems)}; those settings are back at their defaults.");
        if (read == Preferences.Defaults)
        {
            KeepAside();
        }

        notices.Post(new PlayerNotice(
            NoticeKey,
            "Some settings were reset",
            $"Your settings file could not be read in full ({problems[0]}{(problems.Count > 1 ? $", and {problems.Count - 1} more" : "")}). Those settings are back at their defaults; the others are kept."));
        return read;
    }

    private void KeepAside()
    {
        try
        {
            folder.Move(FileName, FileName + ".damaged", overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings: {FileName} could not be kept aside ({ex.Message}).");
        }
    }

    private void Store(Preferences p)
    {
        try
        {
            folder.WriteAllBytes(FileName + ".new", PreferencesJson.Write(p));
            folder.Move(FileName + ".new", FileName, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The change still applies for this run; it is only not remembered.
            log.Warning($"Settings: {FileName} could not be written ({ex.Message}); the change lasts until the game closes.");
        }
    }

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

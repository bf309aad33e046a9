using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Storage;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Autoplay;

namespace Bulletworks.Game.Shell;

/// <summary>
/// Opens every view of the main scene (<see cref="LaunchViews.Names"/>) on a fresh headless game at one window
/// size, then every window the scene has, one at a time over the battle, and reports what
/// <see cref="UiAudit"/> finds on each: one line per problem, "view: element path: what is wrong". Then the same
/// over a game the bot has played for <see cref="PlayedMinutes"/> minutes (views marked "(played)").
/// </summary>
public static class UiCheck
{
    /// <summary>Seconds a view or window is given to open and settle before it is read.</summary>
    private const double SettleSeconds = 2.5;

    /// <summary>Minutes the bot plays before the views are opened again over its game.</summary>
    public const double PlayedMinutes = 12;

    public static IReadOnlyList<string> Run(int width, int height, bool capitals = false)
    {
        var lines = new List<string>();
        Tour(lines, width, height, null, null, string.Empty, capitals);

        // The same views over a game the bot has played for a while: soldiers and factories bought, waves waiting
        // with their rewards, figures of several digits.
        var folder = Path.Combine(Path.GetTempPath(), $"bw-ui-check-{Guid.NewGuid():N}");
        var store = new MemoryKeyValueStore();
        try
        {
            Play(folder, store);
            Tour(lines, width, height, folder, store, " (played)", capitals);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }

        return lines;
    }

    private static void Tour(List<string> lines, int width, int height, string? folder, IKeyValueStore? store, string suffix, bool capitals)
    {
        // The windows a view opens through the game's own operations are read there, filled as a player sees them;
        // the others are then opened alone over the battle.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var view in LaunchViews.Names)
        {
            using var host = Open(view, width, height, folder, store);
            Report(lines, view + suffix, UiAudit.Check(host, capitals));
            seen.UnionWith(host.FindAll<PanelToggle>().Where(t => t.IsOn && t.Entity.ActiveInHierarchy).Select(t => t.Entity.Path));
        }

        using var battle = Open(LaunchViews.Arena, width, height, folder, store);
        Windows(battle, lines, suffix, seen, capitals);
    }

    private static void Play(string folder, IKeyValueStore store)
    {
        using var host = new GameHost(HostOptions.Headless(folder, store));
        host.Services.Set(new LaunchOptions { Headless = true });
        GameSetup.Install(host);
        host.Scenes.LoadScene(GameSetup.LaterRunScene);
        Autoplayer.Attach(host, AutoplayOptions.For(AutoplayProfile.Expert, 1));
        host.Step(PlayedMinutes * 60);
        host.Quit();
    }

    // Each window that is closed over the battle is opened alone, read and closed again.
    private static void Windows(GameHost host, List<string> lines, string suffix, HashSet<string> seen, bool capitals)
    {
        var closed = host.FindAll<PanelToggle>().Where(t => !t.IsOn && !t.IsDestroyed && !seen.Contains(t.Entity.Path)).ToList();
        foreach (var toggle in closed)
        {
            if (toggle.IsDestroyed || (toggle.Entity.Parent is { } parent && !parent.ActiveInHierarchy))
            {
                continue;
            }

            toggle.TurnOn();
            host.Step(SettleSeconds);
            Report(lines, $"window {toggle.Entity.Name}{suffix}", UiAudit.Check(host, capitals));
            toggle.TurnOff();
            host.Step(SettleSeconds);
        }
    }

    private static GameHost Open(string view, int width, int height, string? folder, IKeyValueStore? store)
    {
        var host = new GameHost(HostOptions.Headless(folder, store));
        host.Services.Set(new LaunchOptions { View = view, Headless = true });
        host.Services.Set<ITextMeasurer>(FontMetricsTextMeasurer.Instance);
        host.Input.SetScreenSize(width, height);
        GameSetup.Install(host);
        host.Scenes.LoadScene(GameSetup.LaterRunScene);
        host.Step(SettleSeconds);
        return host;
    }

    private static void Report(List<string> lines, string where, IReadOnlyList<UiProblem> problems)
    {
        foreach (var p in problems)
        {
            var line = $"{where}: {p}";
            if (!lines.Contains(line))
            {
                lines.Add(line);
            }
        }
    }
}

using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

/// <summary>
/// Opens every view of the main scene (<see cref="LaunchViews.Names"/>) on a fresh headless game at one window
/// size, then every window the scene has, one at a time over the battle, and reports what
/// <see cref="UiAudit"/> finds on each: one line per problem, "view: element path: what is wrong".
/// </summary>
public static class UiCheck
{
    /// <summary>Seconds a view or window is given to open and settle before it is read.</summary>
    private const double SettleSeconds = 2.5;

    public static IReadOnlyList<string> Run(int width, int height)
    {
        var lines = new List<string>();
        foreach (var view in LaunchViews.Names)
        {
            using var host = Open(view, width, height);
            Report(lines, view, UiAudit.Check(host));
            if (view == LaunchViews.Arena)
            {
                Windows(host, lines);
            }
        }

        return lines;
    }

    // Each window that is closed over the battle is opened alone, read and closed again.
    private static void Windows(GameHost host, List<string> lines)
    {
        var closed = host.FindAll<PanelToggle>().Where(t => !t.IsOn && !t.IsDestroyed).ToList();
        foreach (var toggle in closed)
        {
            if (toggle.IsDestroyed || (toggle.Entity.Parent is { } parent && !parent.ActiveInHierarchy))
            {
                continue;
            }

            toggle.TurnOn();
            host.Step(SettleSeconds);
            Report(lines, $"window {toggle.Entity.Name}", UiAudit.Check(host));
            toggle.TurnOff();
            host.Step(SettleSeconds);
        }
    }

    private static GameHost Open(string view, int width, int height)
    {
        var host = new GameHost(HostOptions.Headless());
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

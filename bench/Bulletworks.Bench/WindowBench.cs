using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Bulletworks.Engine.Hosting;
using Bulletworks.Game;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Waves;

namespace Bulletworks.Bench;

/// <summary>
/// The window's two figures, measured in the real window under a virtual X server at 540×960 (run with
/// <c>dotnet run -c Release --project bench/Bulletworks.Bench -- window</c>; needs xvfb-run):
/// <list type="bullet">
/// <item>start: the milliseconds from the process's start to the end of the first frame the game is seen in (the
/// arena of a fresh game, after the loading screen);</item>
/// <item>busy battle: the 95th percentile of the frame times (input, game, drawing, swap; no frame cap) over
/// <see cref="BusyFrames"/> frames of a save with all five factories working, all six soldiers bought and a boss
/// wave under way, the first <see cref="WarmUpFrames"/> frames of the game left out.</item>
/// </list>
/// Each is run <see cref="Runs"/> times; the median is reported. Goals: start ≤ 1000 ms, p95 ≤ 16.7 ms.
/// </summary>
internal static class WindowBench
{
    public const int Runs = 3;
    public const int BusyFrames = 900;
    public const int WarmUpFrames = 60;

    public static int Run()
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "bulletworks.dll");
        var work = Directory.CreateTempSubdirectory("bulletworks-window-bench-").FullName;
        try
        {
            var busy = Path.Combine(work, "busy");
            BuildBusySave(busy);
            var starts = new List<double>();
            var p95s = new List<double>();
            for (var run = 0; run < Runs; run++)
            {
                var fresh = Path.Combine(work, $"fresh{run}");
                var (start, _, _) = Window(exe, fresh, frames: 120, Path.Combine(work, $"start{run}.json"));
                starts.Add(start);

                var copy = Path.Combine(work, $"busy{run}");
                Copy(busy, copy);
                var (_, times, game) = Window(exe, copy, frames: BusyFrames + WarmUpFrames + 120, Path.Combine(work, $"busy{run}.json"));
                p95s.Add(Percentile(times, 0.95));
                Console.WriteLine($"run {run + 1}: start to game {start:0} ms, busy battle p95 {p95s[^1]:0.00} ms "
                    + $"(median frame {Percentile(times, 0.5):0.00} ms over {times.Count} frames; the game's own part p95 {Percentile(game, 0.95):0.00} ms)");
            }

            Console.WriteLine($"median of {Runs}: start to game {Median(starts):0} ms (goal <= 1000), busy battle p95 frame {Median(p95s):0.00} ms (goal <= 16.7)");
            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    // A save of a busy battle: every factory and soldier bought, then the waves run on to the first boss wave,
    // saved with its boss on the field.
    private static void BuildBusySave(string folder)
    {
        using var host = new GameHost(HostOptions.Headless(folder));
        GameSetup.Install(host);
        host.Scenes.LoadScene(GameSetup.LaterRunScene);
        host.StepFrames(2);
        var menu = host.Find<MainMenuManager>()!;
        menu.currencies!.Add("gold", 1e12, "bench");
        for (var i = 1; i <= 5; i++)
        {
            Require(host.Click($"World/Factories/Factory{i}/ButtonCanvas/BuyButton"), $"factory {i} bought");
            host.Step(3);
        }

        menu.GoToSoldiers();
        host.Step(1);
        for (var i = 1; i <= 6; i++)
        {
            Require(host.Click($"World/SoldierRow/Soldiers/Soldier{i}/Overhead/Buy"), $"soldier {i} bought");
        }

        menu.GoToDefaultArea();
        var waves = host.Find<Enemies>()!;
        Require(host.RunUntil(() =>
        {
            if (waves.isBossWave)
            {
                return waves.BossAlive && waves.enemies.Count >= 3;
            }

            waves.KillAll();
            return false;
        }, 600), "a boss wave with its boss");
        host.Quit();
    }

    private static (double StartMs, List<double> Frames, List<double> Game) Window(string exe, string dataDir, int frames, string timings)
    {
        var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in (string[])["-a", "-s", "-screen 0 1280x1024x24", "dotnet", exe, "--data-dir", dataDir, "--size", "540x960",
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--timings", timings])
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Require(process.ExitCode == 0, $"the window run ({process.ExitCode}): {error.Result}");
        using var json = JsonDocument.Parse(File.ReadAllText(timings));
        var root = json.RootElement;
        var first = root.GetProperty("firstGameFrame").GetInt32();
        List<double> Measured(string name) => [.. root.GetProperty(name).EnumerateArray().Select(e => e.GetDouble()).Skip(first + WarmUpFrames)];
        return (root.GetProperty("startToGameMs").GetDouble(), Measured("frameMs"), Measured("gameMs"));
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
    }

    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    private static void Require(bool ok, string what)
    {
        if (!ok)
        {
            throw new InvalidOperationException("Window benchmark: " + what + " failed.");
        }
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Bulletworks.Bench;

/// <summary>
/// How fast the program starts, as installed (run with <c>dotnet run -c Release --project bench/Bulletworks.Bench --
/// startup [DIR]</c>, DIR being a folder made by <c>dotnet publish src/Bulletworks.Desktop -c Release -r linux-x64 -o DIR</c>;
/// without one, the build copied next to the benchmarks, which compiles itself as it starts). Each figure is the
/// median of <see cref="Runs"/> runs, taken in turns: the wall time of <c>simulate --seconds 1</c>, <c>save show</c> and
/// <c>--help</c>, and the milliseconds from the process's start to the first arena frame of a fresh game in the window
/// (under xvfb-run, at 540×960). Goals: the first arena frame at most 400 ms, <c>simulate --seconds 1</c> at most 200 ms.
/// </summary>
internal static class StartupBench
{
    public const int Runs = 3;

    public static int Run(string? folder)
    {
        var dir = folder ?? AppContext.BaseDirectory;
        var exe = Path.Combine(dir, "bulletworks");
        if (!File.Exists(exe))
        {
            Console.Error.WriteLine($"No bulletworks program in {dir}.");
            return 2;
        }

        var work = Directory.CreateTempSubdirectory("bulletworks-startup-bench-").FullName;
        try
        {
            var figures = new Dictionary<string, List<double>>();
            for (var run = 0; run < Runs; run++)
            {
                Add(figures, "simulate --seconds 1", Timed(exe, ["simulate", "--seconds", "1", "--data-dir", Path.Combine(work, $"sim{run}")]));
                Add(figures, "save show", Timed(exe, ["save", "show", "--data-dir", Path.Combine(work, $"sim{run}")]));
                Add(figures, "--help", Timed(exe, ["--help"]));
                Add(figures, "first arena frame", Window(exe, Path.Combine(work, $"window{run}"), Path.Combine(work, $"window{run}.json")));
            }

            Console.WriteLine($"start-up of {exe}, median of {Runs}:");
            foreach (var (name, values) in figures)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name}: {values.Order().ElementAt(values.Count / 2):0} ms ({string.Join(", ", values.Select(v => v.ToString("0", CultureInfo.InvariantCulture)))})"));
            }

            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static void Add(Dictionary<string, List<double>> figures, string name, double ms)
    {
        if (!figures.TryGetValue(name, out var list))
        {
            figures[name] = list = [];
        }

        list.Add(ms);
    }

    private static double Timed(string exe, IEnumerable<string> args)
    {
        var watch = Stopwatch.StartNew();
        var code = RunProcess(exe, args);
        watch.Stop();
        return code == 0 ? watch.Elapsed.TotalMilliseconds : throw new InvalidOperationException($"{exe} {string.Join(' ', args)} exited with {code}.");
    }

    private static double Window(string exe, string dataDir, string timings)
    {
        var code = RunProcess("xvfb-run", ["-a", "-s", "-screen 0 1280x1024x24", exe, "--data-dir", dataDir, "--size", "540x960", "--frames", "120", "--timings", timings]);
        if (code != 0)
        {
            throw new InvalidOperationException($"The window run exited with {code}.");
        }

        using var json = JsonDocument.Parse(File.ReadAllText(timings));
        return json.RootElement.GetProperty("startToGameMs").GetDouble();
    }

    private static int RunProcess(string file, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = error.Result;
        return process.ExitCode;
    }
}

using System.Diagnostics;
using System.Text.Json;
using Bulletworks.Desktop.Cli;

namespace Bulletworks.Desktop.Simulation;

/// <summary>What one seed's run gave: its report's fields, or why it has none.</summary>
internal sealed record SeedRun(int Seed, IReadOnlyDictionary<string, JsonElement>? Report, string? Failure);

/// <summary>The runs of one content folder (null: the shipped content), in the order of the seeds.</summary>
internal sealed record SweepSet(string Label, string? ContentDir, IReadOnlyList<SeedRun> Runs);

/// <summary>
/// Plays many seeds of a game: each seed is the program's own <c>simulate ... --json</c> in a process of its own
/// (hosts share nothing, so the runs are exactly the single runs of those seeds), <see cref="SimulationSettings.Jobs"/>
/// of them at once (one per processor core by default). With a content folder every seed is played twice, with the
/// shipped content and with that folder, and the table shows both side by side with the differences
/// (<see cref="SweepTable"/>). Progress goes to stderr; the table (or with --json one JSON line) to stdout.
/// </summary>
internal static class SeedSweep
{
    /// <summary>Runs one seed's command line and returns its exit code, stdout and stderr.</summary>
    public delegate (int Code, string Output, string Error) Runner(IReadOnlyList<string> arguments);

    public static int Run(SimulationSettings settings, SweepGame game, TextWriter output, TextWriter error, Runner? runner = null)
    {
        var seeds = settings.Seeds ?? [];
        var jobs = Math.Max(1, settings.Jobs ?? Environment.ProcessorCount);
        var contents = settings.ContentDir == null ? new string?[] { null } : [null, settings.ContentDir];
        jobs = Math.Min(jobs, Math.Max(1, seeds.Count * contents.Length));
        var work = new List<(int Set, int Index, IReadOnlyList<string> Arguments)>();
        for (var i = 0; i < seeds.Count; i++)
        {
            for (var set = 0; set < contents.Length; set++)
            {
                work.Add((set, i, game.Arguments(seeds[i], settings.Seconds, contents[set])));
            }
        }

        var results = new SeedRun[contents.Length][];
        for (var set = 0; set < contents.Length; set++)
        {
            results[set] = new SeedRun[seeds.Count];
        }

        var run = runner ?? RunProcess;
        var done = 0;
        var gate = new object();
        var watch = Stopwatch.StartNew();
        Parallel.ForEach(work, new ParallelOptions { MaxDegreeOfParallelism = jobs }, item =>
        {
            var seed = seeds[item.Index];
            var result = Parse(seed, run(item.Arguments));
            lock (gate)
            {
                results[item.Set][item.Index] = result;
                done++;
                var label = contents.Length > 1 ? $" ({Label(contents[item.Set])})" : string.Empty;
                error.WriteLine($"seed {seed}{label}: {(result.Failure == null ? "done" : "failed: " + result.Failure)} ({done}/{work.Count}, {watch.Elapsed.TotalSeconds:0.0} s)");
            }
        });
        watch.Stop();

        var sets = contents.Select((c, i) => new SweepSet(Label(c), c, results[i])).ToList();
        var summary = new SweepSummary(game, settings.Seconds, jobs, watch.Elapsed.TotalSeconds, sets);
        if (settings.Json)
        {
            output.WriteLine(SweepTable.ToJson(summary));
        }
        else
        {
            SweepTable.Write(summary, output);
        }

        return sets.Any(s => s.Runs.Any(r => r.Failure != null)) ? ExitCodes.Failure : ExitCodes.Ok;
    }

    private static string Label(string? content) => content == null ? "shipped" : Path.GetFileName(Path.TrimEndingDirectorySeparator(content));

    private static SeedRun Parse(int seed, (int Code, string Output, string Error) run)
    {
        var last = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
        if (last == null || !last.StartsWith('{'))
        {
            var why = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
            return new SeedRun(seed, null, $"exit code {run.Code}{(why == null ? string.Empty : ": " + why)}");
        }

        try
        {
            using var json = JsonDocument.Parse(last);
            var fields = json.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.Clone(), StringComparer.Ordinal);
            return new SeedRun(seed, fields, run.Code == ExitCodes.Ok ? null : $"exit code {run.Code}");
        }
        catch (JsonException ex)
        {
            return new SeedRun(seed, null, $"the report could not be read: {ex.Message}");
        }
    }

    // This program again, as it was started: its own launcher next to its assembly, else the dotnet host with the assembly.
    private static (int Code, string Output, string Error) RunProcess(IReadOnlyList<string> arguments)
    {
        var assembly = typeof(SeedSweep).Assembly.Location;
        var launcher = Path.Combine(Path.GetDirectoryName(assembly) ?? ".", OperatingSystem.IsWindows() ? "bulletworks.exe" : "bulletworks");
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (File.Exists(launcher))
        {
            start.FileName = launcher;
        }
        else
        {
            start.FileName = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
            start.ArgumentList.Add(assembly);
        }

        foreach (var a in arguments)
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} could not be started.");
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, stdout, stderr.Result);
    }
}

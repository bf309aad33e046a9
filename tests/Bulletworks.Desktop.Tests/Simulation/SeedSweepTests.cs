/*
 * Checks the seed sweep of the simulate commands at three levels: the parsing of its arguments,
 * the table and JSON it builds from its runs, and whole games played through the command line. The
 * parsing tests go through CliRun, whose recorder keeps the settings instead of playing. The
 * report tests hand SeedSweep.Run a fake runner, built by Runner and Fields, that answers with
 * chosen figures for the seed it finds in the arguments. The last two tests use the actual
 * GameCommands and compare fingerprints to tell whether two games were the same.
 */
using System.Globalization;
using System.Text.Json;
using Bulletworks.Desktop.Cli;
using Bulletworks.Desktop.Simulation;
using Bulletworks.Desktop.Tests.Support;

namespace Bulletworks.Desktop.Tests.Simulation;

public sealed class SeedSweepTests
{
    /// <summary>
    /// Each row pairs a command line with a fragment its error must hold. The range 0-20000
    /// includes both ends, so it asks for 20001 seeds, above the limit of 10000.
    /// </summary>
    [Theory]
    [InlineData("simulate --seconds 60 --seeds 1-3", "--seeds only works with --bot")]
    [InlineData("simulate --seconds 60 --bot --seeds 3-1", "'3-1'")]
    [InlineData("simulate --seconds 60 --bot --seeds 1,x", "'1,x'")]
    [InlineData("simulate --seconds 60 --bot --seeds 0-20000", "at most 10000 seeds")]
    [InlineData("simulate --seconds 60 --bot --jobs 4", "--jobs only works with --seeds")]
    [InlineData("simulate --seconds 60 --bot --seeds 1-3 --jobs 0", "--jobs needs a whole number")]
    [InlineData("simulate --seconds 60 --bot --seeds 1-3 --seed 2", "--seed does not go with --seeds")]
    [InlineData("simulate --seconds 60 --bot --seeds 1-3 --data-dir saves", "--data-dir does not go with --seeds")]
    [InlineData("simulate --seconds 60 --bot --seeds 1-3 --content no-such-folder", "'no-such-folder' is not a folder")]
    [InlineData("emporo simulate --seconds 60 --jobs 2", "--jobs only works with --seeds")]
    [InlineData("emporo simulate --seconds 60 --seeds 1-2 --seed 4", "--seed does not go with --seeds")]
    public void Bad_sweep_arguments_name_the_problem_and_nothing_runs(string args, string named)
    {
        var (code, _, error, recorder) = CliRun.Parse(args);

        Assert.Equal(ExitCodes.Usage, code);
        Assert.Contains(named, error, StringComparison.Ordinal);
        // The exit code and message alone would not show that the command stopped before starting
        // a simulation; the recorder does.
        Assert.False(recorder.RanAnything);
    }

    [Fact]
    public void A_sweep_takes_its_seeds_in_order_each_once_and_its_jobs()
    {
        // The list keeps the order of first appearance and is not sorted: 5-7 gives 5, 6, 7, then
        // comes 1, the 6 is dropped as a repeat, and 9-9 is a range of one.
        var sweep = CliRun.Parse("simulate --seconds 60 --bot --seeds 5-7,1,6,9-9 --jobs 3").Recorder.Simulation!;
        Assert.Equal([5, 6, 7, 1, 9], sweep.Seeds);
        Assert.Equal(3, sweep.Jobs);

        var emporo = CliRun.Parse("emporo simulate --seconds 60 --seeds 2-3").Recorder.EmporoSimulation!;
        Assert.Equal([2, 3], emporo.Seeds);
        // Without --jobs the setting stays null, so code that reads it can tell "not given" from a
        // number.
        Assert.Null(emporo.Jobs);
    }

    [Fact]
    public void The_table_gives_every_seed_and_the_median_least_and_most_of_what_was_reached()
    {
        // Seconds to first boss, seconds to first district (null when never reached) and
        // prestiges, by seed. The values are out of order on purpose of the checks below: 600,
        // 540, 660, 720 must be sorted before a median can be taken.
        var (output, _) = Sweep(new SimulationSettings(null, null, 3600, false, false, Seeds: [1, 2, 3, 4], Jobs: 2), Reports(seed => seed switch
        {
            1 => (600, null, 2),
            2 => (540, 3000, 0),
            3 => (660, 3400, 1),
            _ => (720, null, 5),
        }));

        var lines = output.Split('\n', StringSplitOptions.TrimEntries);
        Assert.Contains(lines, l => l.StartsWith("Bulletworks: 4 seeds of 1:00:00 each, 2 at once", StringComparison.Ordinal));
        // Columns: seed, first boss, district done, longest stall, prestiges, wave, fingerprint.
        Assert.Equal(["2", "9:00", "50:00", "-", "0", "10", "fp2"], Row(lines, "2"));
        // Seed 1 has a null district, and the stall is null for all four seeds; both print as a
        // dash, not as zero.
        Assert.Equal(["1", "10:00", "-", "-", "2", "10", "fp1"], Row(lines, "1"));

        // The median of four is the mean of the middle two; a milestone counts only the seeds that reached it.
        Assert.Equal(["median", "10:30", "53:20", "-", "1.5", "10"], Row(lines, "median"));
        // Least and most are taken column by column, so one row can mix seeds: 9:00 and 50:00 come
        // from seed 2, while the most row takes 12:00 from seed 4 and 56:40 from seed 3.
        Assert.Equal(["least", "9:00", "50:00", "-", "0", "10"], Row(lines, "least"));
        Assert.Equal(["most", "12:00", "56:40", "-", "5", "10"], Row(lines, "most"));
        // Only the three milestone columns have a reached count, so this row is shorter than the
        // others.
        Assert.Equal(["reached", "4/4", "2/4", "0/4"], Row(lines, "reached"));
    }

    [Fact]
    public void A_second_content_folder_plays_beside_the_shipped_one_with_the_differences_and_as_json()
    {
        using var other = new TempFolder();
        var settings = new SimulationSettings(null, null, 600, false, false, Seeds: [1, 2], ContentDir: other.Path);
        // The fake runner tells the two contents apart by the --content argument alone, so the
        // other folder can stay empty.
        IReadOnlyDictionary<string, object?> Report(int seed, bool changed) =>
            Fields(changed ? 500 + seed : 600 + seed, changed ? 1800 : null, seed, "x");
        var runner = Runner(args => Report(Seed(args), args.Contains("--content")));

        var (output, code) = Sweep(settings, runner);
        Assert.Equal(ExitCodes.Ok, code);
        var lines = output.Split('\n', StringSplitOptions.TrimEntries);
        var name = Path.GetFileName(other.Path);

        // Per figure: the shipped content, the other folder, the difference (other minus shipped).
        Assert.Equal(["shipped", name, "diff"], Row(lines, "shipped").Take(3));
        // Seed 1 takes 601 s with the shipped content and 501 s with the other, a difference of
        // -100 s, shown as -1:40. Where either side has no value, as for the district, the
        // difference is a dash too.
        Assert.Equal(["1", "10:01", "8:21", "-1:40", "-", "30:00", "-", "-", "-", "-", "1", "1", "0", "10", "10", "0"], Row(lines, "1"));
        Assert.Equal(["reached", "2/2", "2/2", "0", "0/2", "2/2", "+2", "0/2", "0/2", "0"], Row(lines, "reached"));

        var (json, _) = Sweep(settings with { Json = true }, runner);
        using var doc = JsonDocument.Parse(json);
        var sets = doc.RootElement.GetProperty("sets");
        Assert.Equal("shipped", sets[0].GetProperty("content").GetString());
        Assert.Equal(other.Path, sets[1].GetProperty("content").GetString());
        // The median of 501 and 502 seconds; the JSON gives plain seconds where the table gives
        // clock times.
        Assert.Equal(501.5, sets[1].GetProperty("summary").GetProperty("firstBossSeconds").GetProperty("median").GetDouble());
        Assert.Equal(2, sets[0].GetProperty("runs")[1].GetProperty("seed").GetInt32());
    }

    [Theory]
    [InlineData("", null)]
    [InlineData(" --player newcomer", "newcomer")]
    public void Every_seed_of_a_sweep_plays_as_the_player_asked_for(string player, string? forwarded)
    {
        var settings = CliRun.Parse("simulate --seconds 60 --bot --seeds 1-2" + player).Recorder.Simulation!;
        var seen = new List<IReadOnlyList<string>>();
        var output = new StringWriter();
        var game = SweepGame.Defence(settings.Bot!.SpendTokensInShop, settings.Bot.Player);
        var code = SeedSweep.Run(settings, game, output, new StringWriter(), Runner(args =>
        {
            // A sweep may call its runner from several threads at once, and List is not safe for
            // concurrent adds. The order of the calls is therefore left unchecked, only their
            // number.
            lock (seen)
            {
                seen.Add(args);
            }

            return Fields(60, null, 0, "x");
        }));

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Equal(2, seen.Count);
        Assert.All(seen, args =>
        {
            var at = args.ToList().IndexOf("--player");
            // A null expectation means the flag must be absent from the run's arguments, not
            // present with an empty value.
            Assert.Equal(forwarded, at < 0 ? null : args[at + 1]);
        });
    }

    [Fact]
    public void A_seed_that_fails_is_named_and_the_sweep_fails()
    {
        var (output, code) = Sweep(
            new SimulationSettings(null, null, 60, false, false, Seeds: [1, 2]),
            args => Seed(args) == 2 ? (ExitCodes.Failure, string.Empty, "bulletworks: the game could not be set up: broken") : (0, Json(Fields(60, null, 0, "ok")), string.Empty));

        Assert.Equal(ExitCodes.Failure, code);
        Assert.Contains("seed 2 failed: exit code 1: bulletworks: the game could not be set up: broken", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Each_seed_of_a_real_sweep_plays_the_game_its_single_run_plays()
    {
        var output = new StringWriter();
        var code = BulletworksCli.Run(["simulate", "--bot", "--seeds", "1-2", "--seconds", "120", "--jobs", "2", "--json"], output, new StringWriter(), new GameCommands());
        Assert.Equal(ExitCodes.Ok, code);
        // The whole output is parsed, so with --json a sweep must print one JSON document and
        // nothing else.
        using var sweep = JsonDocument.Parse(output.ToString().Trim());
        var runs = sweep.RootElement.GetProperty("sets")[0].GetProperty("runs");

        foreach (var seed in (int[])[1, 2])
        {
            var single = new StringWriter();
            Assert.Equal(ExitCodes.Ok, BulletworksCli.Run(["simulate", "--bot", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--seconds", "120", "--json"], single, new StringWriter(), new GameCommands()));
            using var report = JsonDocument.Parse(single.ToString().Trim().Split('\n')[^1]);
            // The runs are listed in seed order starting at 1, so seed 1 is at index 0, even with
            // two jobs running at once.
            Assert.Equal(report.RootElement.GetProperty("fingerprint").GetString(), runs[seed - 1].GetProperty("fingerprint").GetString());
        }
    }

    [Fact]
    public void A_content_folder_plays_instead_of_the_shipped_content_and_a_broken_one_is_named()
    {
        using var variant = new TempFolder();
        foreach (var file in Directory.GetFiles(Bulletworks.Game.Content.ContentLibrary.DefaultFolder))
        {
            File.Copy(file, Path.Combine(variant.Path, Path.GetFileName(file)));
        }

        // Less gold for every hit point: the same seed plays another game.
        var settings = Path.Combine(variant.Path, "settings.json");
        var text = File.ReadAllText(settings);
        // Replace returns the text unchanged when it finds nothing. This check makes a reworded
        // settings file fail here, rather than at the fingerprint comparison with no hint of the
        // cause.
        Assert.Contains("\"hp_to_gold_multiplier\",\"value\":1.0", text, StringComparison.Ordinal);
        File.WriteAllText(settings, text.Replace("\"hp_to_gold_multiplier\",\"value\":1.0", "\"hp_to_gold_multiplier\",\"value\":0.8", StringComparison.Ordinal));

        var shipped = Fingerprint([]);
        var changed = Fingerprint(["--content", variant.Path]);
        Assert.NotEqual(shipped, changed);
        // Repeating the changed run shows that the different fingerprint comes from the content
        // and not from chance between runs.
        Assert.Equal(changed, Fingerprint(["--content", variant.Path]));

        // This has to come after the fingerprint runs, since the folder can no longer be played
        // without the file.
        File.Delete(Path.Combine(variant.Path, "boosts.json"));
        var error = new StringWriter();
        Assert.Equal(ExitCodes.Failure, BulletworksCli.Run(["simulate", "--bot", "--seconds", "5", "--content", variant.Path], new StringWriter(), error, new GameCommands()));
        Assert.Contains("boosts.json", error.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Plays 180 seconds with the given extra arguments and returns the report's fingerprint. No
    /// seed is passed, so the comparisons rely on the default being the same for each run. The
    /// report is the last line of the output.
    /// </summary>
    private static string? Fingerprint(string[] content)
    {
        var output = new StringWriter();
        Assert.Equal(ExitCodes.Ok, BulletworksCli.Run(["simulate", "--bot", "--seconds", "180", "--json", .. content], output, new StringWriter(), new GameCommands()));
        using var report = JsonDocument.Parse(output.ToString().Trim().Split('\n')[^1]);
        return report.RootElement.GetProperty("fingerprint").GetString();
    }

    /// <summary>
    /// Runs a sweep of the defence game against the given runner. What the sweep writes to its
    /// error writer is dropped, so tests using this see only its output and exit code.
    /// </summary>
    private static (string Output, int Code) Sweep(SimulationSettings settings, SeedSweep.Runner runner)
    {
        var output = new StringWriter();
        var code = SeedSweep.Run(settings, SweepGame.Defence(spendTokensInShop: true), output, new StringWriter(), runner);
        return (output.ToString(), code);
    }

    private static SeedSweep.Runner Reports(Func<int, (double Boss, double? District, long Prestiges)> figures) => Runner(args =>
    {
        var seed = Seed(args);
        var (boss, district, prestiges) = figures(seed);
        return Fields(boss, district, prestiges, $"fp{seed}");
    });

    /// <summary>
    /// Wraps the fields as a successful run's output. The progress line in front makes the sweep
    /// pick the report out from other text, as it must with a run that prints more than JSON.
    /// </summary>
    private static SeedSweep.Runner Runner(Func<IReadOnlyList<string>, IReadOnlyDictionary<string, object?>> report) =>
        args => (ExitCodes.Ok, "progress\n" + Json(report(args)) + "\n", string.Empty);

    /// <summary>
    /// Builds a report with the keys the sweep reads. The stall is always null and the wave always
    /// 10, so those columns look the same in every expected row.
    /// </summary>
    private static IReadOnlyDictionary<string, object?> Fields(double boss, double? district, long prestiges, string fingerprint) => new Dictionary<string, object?>
    {
        ["firstBossSeconds"] = boss,
        ["firstDistrictSeconds"] = district,
        ["longestStallSeconds"] = null,
        ["prestiges"] = prestiges,
        ["wave"] = 10L,
        ["fingerprint"] = fingerprint,
    };

    private static string Json(IReadOnlyDictionary<string, object?> fields) => JsonSerializer.Serialize(fields);

    /// <summary>
    /// The arguments must contain --seed: without it IndexOf gives -1 and the first argument would
    /// be parsed as the number.
    /// </summary>
    private static int Seed(IReadOnlyList<string> args) => int.Parse(args[args.ToList().IndexOf("--seed") + 1], CultureInfo.InvariantCulture);

    /// <summary>
    /// Splits each line into cells, dropping the padding between columns, and returns the first
    /// line whose first cell equals the label exactly. Blank lines have no cells, hence the count
    /// check; a missing label throws and fails the test.
    /// </summary>
    private static List<string> Row(string[] lines, string first) =>
        lines.Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList()).First(cells => cells.Count > 0 && cells[0] == first);
}

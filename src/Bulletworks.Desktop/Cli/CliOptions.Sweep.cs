/*
 * Defines the options for playing many seeds in one go, and the rules between them and the
 * single-run options. ParseSeeds turns the text of --seeds into a list of distinct seeds, or null
 * with a reason that Fail records as a parse error. CheckSweep and CheckContentFolder are run by
 * command validators, since they look at a whole command's result. They take the options as
 * arguments because the two simulate commands use different option objects and refuse different
 * sets.
 */
using System.CommandLine;
using System.Globalization;

namespace Bulletworks.Desktop.Cli;

internal sealed partial class CliOptions
{
    /// <summary>The most seeds one sweep plays.</summary>
    public const int MaxSeeds = 10_000;

    /// <summary>
    /// Stays null when left out, and GameCommands takes a non-null list as the sign to run a sweep.
    /// </summary>
    public Option<IReadOnlyList<int>?> Seeds { get; } = new("--seeds")
    {
        Description = "Play many seeds (like 1-32, or 1,4,9-12), each in its own process, several at once, and print one "
            + "table of their pacing figures with the median, the least and the most.",
        HelpName = "LIST",
        CustomParser = r => ParseSeeds(r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty, out var error) ?? Fail(r, error),
    };

    /// <summary>
    /// Null means the user named no number; the default is not filled in here.
    /// </summary>
    public Option<int?> Jobs { get; } = new("--jobs")
    {
        Description = "With --seeds: how many seeds play at once (default: one per processor core).",
        HelpName = "N",
        CustomParser = r =>
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= 1024)
            {
                return n;
            }

            r.AddError($"--jobs needs a whole number from 1 to 1024, not '{text}'.");
            return null;
        },
    };

    public Option<string?> Content { get; } = new("--content")
    {
        Description = "Play this folder of content files instead of the shipped one; with --seeds, play both and print "
            + "the two tables side by side with their differences.",
        HelpName = "DIR",
    };

    /// <summary>Seeds from "1-32" or "1,4,9-12": ascending ranges, each seed once, at most <see cref="MaxSeeds"/>; null with the reason when not.</summary>
    public static IReadOnlyList<int>? ParseSeeds(string text, out string error)
    {
        error = string.Empty;
        var seeds = new List<int>();
        var seen = new HashSet<int>();
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries))
        {
            // The search starts at the second character so that a leading minus is not taken for a
            // range dash: -5 stays whole and is then refused as a number. 9-12 splits into 9 and
            // 12, and a plain 4 becomes the range 4 to 4.
            var dash = part.IndexOf('-', 1);
            var first = dash < 0 ? part : part[..dash];
            var last = dash < 0 ? part : part[(dash + 1)..];
            // NumberStyles.None takes digits only. In 1-2-3 the second half is 2-3, which fails,
            // and so does a space around the dash, because only the ends of each part are trimmed.
            if (!int.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out var from)
                || !int.TryParse(last, NumberStyles.None, CultureInfo.InvariantCulture, out var to) || to < from)
            {
                error = $"--seeds needs seeds and ranges like 1-32 or 1,4,9-12 (whole numbers from 0, each range upwards), not '{text}'.";
                return null;
            }

            // The sum is done in long because a range can hold more seeds than an int can count:
            // 0-2147483647 gives 2147483648. Testing before the loop refuses such a range without
            // walking it.
            if ((long)to - from + 1 + seeds.Count > MaxSeeds)
            {
                error = $"--seeds plays at most {MaxSeeds} seeds in one sweep.";
                return null;
            }

            for (var s = from; s <= to; s++)
            {
                // The set drops repeats while the list keeps the order of first mention: 4,1-5
                // gives 4, 1, 2, 3, 5.
                if (seen.Add(s))
                {
                    seeds.Add(s);
                }
            }
        }

        return seeds;
    }

    /// <summary>--jobs needs --seeds; --seeds plays fresh scratch games, so the options of a single run are refused beside it.</summary>
    public static void CheckSweep(System.CommandLine.Parsing.CommandResult r, Option seeds, Option jobs, IEnumerable<Option> single)
    {
        // Only a typed --seeds makes a sweep.
        var sweep = r.GetResult(seeds) is { Implicit: false };
        if (!sweep && r.GetResult(jobs) is { Implicit: false })
        {
            r.AddError("--jobs only works with --seeds: it is how many seeds play at once.");
        }

        if (!sweep)
        {
            return;
        }

        // The caller chooses the list: Emporo's simulate passes only its seed and the data folder,
        // so --report may go with --seeds there.
        foreach (var option in single)
        {
            if (r.GetResult(option) is { Implicit: false })
            {
                r.AddError($"{option.Name} does not go with --seeds: each seed plays its own fresh game in a scratch folder.");
            }
        }
    }

    /// <summary>--content names a folder that is there.</summary>
    public static void CheckContentFolder(System.CommandLine.Parsing.CommandResult r, Option<string?> content)
    {
        // A missing option is null and skips the check. A relative folder is looked up from the
        // current folder.
        if (r.GetValue(content) is { } dir && !Directory.Exists(dir))
        {
            r.AddError($"--content needs a folder of content files; '{dir}' is not a folder.");
        }
    }

    private static IReadOnlyList<int>? Fail(System.CommandLine.Parsing.ArgumentResult r, string error)
    {
        r.AddError(error);
        return null;
    }
}

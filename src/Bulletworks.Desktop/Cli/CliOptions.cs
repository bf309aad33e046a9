/*
 * Holds the option objects that the command tree is built from and that the actions use as keys to
 * read values back. Custom parsers turn text into numbers or sizes, validators check text that
 * stays text, and both report through AddError so that a bad line ends as a usage message.
 * GivenDataDir tells a typed folder from a missing one, and ResolveDataDir builds on it by falling
 * back to the default. EmporoCommand makes a second instance, because its options need a parent of
 * their own.
 */
using System.CommandLine;
using System.Globalization;
using Bulletworks.Engine.Storage;

namespace Bulletworks.Desktop.Cli;

/// <summary>The options of the command line, made once per parse so nothing is shared between runs.</summary>
internal sealed partial class CliOptions
{
    /// <summary>
    /// Property initializers run before this body, so the options already exist when the checks are
    /// attached.
    /// </summary>
    public CliOptions()
    {
        Screenshot.Validators.Add(r =>
        {
            var value = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
            // The length test refuses a bare ".png", which is 4 characters long; "a.png" with 5
            // passes.
            if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || value.Length <= ".png".Length)
            {
                r.AddError($"--screenshot needs a file name ending in .png, not '{value}'.");
            }
        });
        DataDir.Validators.Add(r =>
        {
            // GivenDataDir treats an empty value as not given, so without this check an empty
            // text, such as an unset shell variable in quotes, would silently select the default
            // folder.
            if (r.Tokens.Count > 0 && string.IsNullOrWhiteSpace(r.Tokens[0].Value))
            {
                r.AddError("--data-dir needs a folder name, not an empty text (leave the option out for the default folder).");
            }
        });
        View.AcceptOnlyFromAmong([.. GameViews.Names]);
        AddSimulateValidators();
    }

    /// <summary>About 115 days of play: enough for any soak run, small enough that frame counts stay exact.</summary>
    public const double MaxSeconds = 10_000_000;

    /// <summary>
    /// Recursive lets subcommands accept the option too, so "simulate --data-dir DIR" works
    /// although it is declared on the root. The emporo command reads it from the shared instance
    /// for the same reason.
    /// </summary>
    public Option<string?> DataDir { get; } = new("--data-dir")
    {
        Description = "The folder for the save and settings (default: $XDG_DATA_HOME/bulletworks).",
        HelpName = "DIR",
        Recursive = true,
    };

    public Option<bool> Verbose { get; } = new("--verbose")
    {
        Description = "Show warnings and errors on stderr as they happen.",
        Recursive = true,
    };

    public Option<string?> Screenshot { get; } = new("--screenshot")
    {
        Description = "After the last frame, write the window to this PNG file and quit.",
        HelpName = "FILE",
    };

    public Option<int?> Frames { get; } = new("--frames")
    {
        Description = "Run this many frames, then quit normally (60 when --screenshot is given alone).",
        HelpName = "N",
        CustomParser = r =>
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
            // Zero is refused as well as text and fractions. Leaving the option out gives null,
            // and the command then picks the count.
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 1)
            {
                return n;
            }

            r.AddError($"--frames needs a whole number of frames, at least 1, not '{text}'.");
            return null;
        },
    };

    /// <summary>Smallest and largest window side --size accepts, in pixels.</summary>
    public const int MinWindowSide = 200;
    public const int MaxWindowSide = 8192;

    public Option<(int Width, int Height)?> Size { get; } = new("--size")
    {
        Description = "Open the window at this size in pixels, WIDTHxHEIGHT (default 540x960).",
        HelpName = "WxH",
        CustomParser = r =>
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
            var parts = text.Split('x', 'X');
            // NumberStyles.None admits digits alone, so "+1080x1920" and "1080 x1920" fail. Both
            // bounds are inclusive: 200x8192 passes, 199x300 does not. "1080" splits into one part
            // and "1x2x3" into three, so the length test stops them before an index is used.
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
                && w is >= MinWindowSide and <= MaxWindowSide && h is >= MinWindowSide and <= MaxWindowSide)
            {
                return (w, h);
            }

            r.AddError($"--size needs WIDTHxHEIGHT in pixels, each from {MinWindowSide} to {MaxWindowSide} (like 1080x1920), not '{text}'.");
            return null;
        },
    };

    public Option<string?> Timings { get; } = new("--timings")
    {
        Description = "For benchmarks: run without the 60 FPS cap and write to this JSON file each frame's time and the "
            + "time from the process's start to the first frame of the game (after the loading screen).",
        HelpName = "FILE",
    };

    public Option<string> View { get; } = new("--view")
    {
        Description = $"The view to open with: {string.Join(", ", GameViews.Names)} (default {GameViews.Default}). "
            + "A view the game cannot show yet (no factory unlocked, no soldier bought) opens its row and says why.",
        HelpName = "NAME",
        DefaultValueFactory = _ => GameViews.Default,
    };

    /// <summary>
    /// Required applies where the option is added, so the root command opens the window without it.
    /// </summary>
    public Option<double> Seconds { get; } = new("--seconds")
    {
        Description = "Simulated seconds to play.",
        HelpName = "S",
        Required = true,
        CustomParser = r =>
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
            // TryParse can succeed with NaN or infinity, which IsFinite turns away before a run
            // length is made of them. Exponents are accepted: "1e3" is 1000 seconds, and "0.5"
            // passes while "0" does not.
            if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) && s > 0 && s <= MaxSeconds)
            {
                return s;
            }

            r.AddError($"--seconds needs a number of seconds above 0 and at most {MaxSeconds.ToString(CultureInfo.InvariantCulture)}, not '{text}'.");
            return 0;
        },
    };

    public Option<bool> Json { get; } = new("--json")
    {
        Description = "End the output with the report as one line of JSON.",
    };

    /// <summary>The data folder the run uses: --data-dir made absolute, else the default folder (an empty one is refused by the parser).</summary>
    public string ResolveDataDir(ParseResult result) => GivenDataDir(result) ?? DataFolder.DefaultPath();

    /// <summary>--data-dir made absolute when it was given on the command line, else null.</summary>
    public string? GivenDataDir(ParseResult result) =>
        result.GetResult(DataDir) is { Implicit: false } && result.GetValue(DataDir) is { Length: > 0 } given ? Path.GetFullPath(given) : null;
}

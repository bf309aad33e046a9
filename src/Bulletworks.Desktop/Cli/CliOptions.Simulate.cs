/*
 * Defines the options that describe one simulated run, with their parsers and checks. A custom
 * parser reads the first token and returns the typed value; on bad text it records an error and
 * returns a filler, which no command sees because BulletworksCli.Run stops on parse errors.
 * --report stays a plain string and is checked by the validator that AddSimulateValidators
 * attaches, so that method must have run on the instance before it parses. Option objects belong
 * to their CliOptions instance, and EmporoCommand makes a second one for its own commands.
 */
using System.CommandLine;
using System.Globalization;
using Bulletworks.Game.Autoplay;

namespace Bulletworks.Desktop.Cli;

internal sealed partial class CliOptions
{
    /// <summary>The seed a bot run uses when none is given, so two plain runs play the same game.</summary>
    public const int DefaultSeed = 1;

    /// <summary>The picture formats --report writes, by file extension.</summary>
    public static readonly IReadOnlyList<string> ReportExtensions = [".png", ".svg"];

    public Option<bool> Bot { get; } = new("--bot")
    {
        Description = "Let a bot play: it unlocks and upgrades, collects rewards and finishes districts. "
            + "Plays a fresh game in a temporary folder unless --data-dir is given.",
    };

    /// <summary>
    /// The factory supplies the seed when the option is left out; typed text goes through the
    /// parser instead.
    /// </summary>
    public Option<int> Seed { get; } = new("--seed")
    {
        Description = $"Seed of the bot and of the game's chance (default {DefaultSeed}); the same seed plays the same game.",
        HelpName = "N",
        DefaultValueFactory = _ => DefaultSeed,
        CustomParser = r =>
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
            // Parsing fails on overflow, so 2147483648 gets the same message as a word does. A
            // sign is allowed by the number style: +7 gives 7, while -1 parses and is then refused
            // by the range test.
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0)
            {
                return n;
            }

            r.AddError($"--seed needs a whole number from 0 to {int.MaxValue}, not '{text}'.");
            return DefaultSeed;
        },
    };

    /// <summary>The players --player names, by their word on the command line.</summary>
    public static readonly IReadOnlyDictionary<string, AutoplayProfile> Players = new Dictionary<string, AutoplayProfile>(StringComparer.Ordinal)
    {
        ["expert"] = AutoplayProfile.Expert,
        ["newcomer"] = AutoplayProfile.Newcomer,
    };

    public Option<AutoplayProfile> Player { get; } = new("--player")
    {
        Description = "Who the bot plays as: expert (the default: the best purchase for its gold, every token spent, the cannon aimed) "
            + "or newcomer (follows the tutorial, then buys the cheapest thing about every 20 seconds and never uses tokens or the shop).",
        HelpName = "expert|newcomer",
        DefaultValueFactory = _ => AutoplayProfile.Expert,
        CustomParser = r =>
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
            // The dictionary compares ordinally, so case matters: newcomer is found and Newcomer
            // is refused.
            if (Players.TryGetValue(text, out var player))
            {
                return player;
            }

            r.AddError($"--player is expert or newcomer, not '{text}'.");
            return AutoplayProfile.Expert;
        },
    };

    public Option<bool> KeepTokens { get; } = new("--keep-tokens")
    {
        Description = "The bot spends no tokens in the shop (the district bonus and boss boosts still get theirs).",
    };

    /// <summary>
    /// Does not depend on --bot, but is refused together with --seeds.
    /// </summary>
    public Option<bool> Profile { get; } = new("--profile")
    {
        Description = "Measure every frame and print where the time goes: each part of the frame, the busiest "
            + "components' per-frame hooks, bytes allocated and garbage collections.",
    };

    /// <summary>The longest time away --away accepts either way: ten years.</summary>
    public const long MaxAwaySeconds = 10L * 365 * 24 * 3600;

    /// <summary>
    /// Has no default factory, so leaving it out gives null, which stays distinct from a typed 0.
    /// </summary>
    public Option<long?> Away { get; } = new("--away")
    {
        Description = "Start as if this many seconds had passed since the save in the data folder was written "
            + "(a negative number is a clock set back). The report's idleGold is the gold the welcome-back window offers.",
        HelpName = "SECONDS",
        CustomParser = r =>
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
            // The limit works out to 315360000 seconds and is inclusive on both sides, so
            // 315360000 and -315360000 pass and 315360001 does not. The style allows a leading
            // sign but no spaces or digit separators.
            if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s) && Math.Abs(s) <= MaxAwaySeconds)
            {
                return s;
            }

            r.AddError($"--away needs a whole number of seconds from -{MaxAwaySeconds} to {MaxAwaySeconds}, not '{text}'.");
            return null;
        },
    };

    public Option<string?> Report { get; } = new("--report")
    {
        Description = "After the run, draw wave, gold and damage per minute over time into this picture (.png or .svg).",
        HelpName = "FILE",
    };

    /// <summary>
    /// Attaches the file name check to this instance's Report option, so it applies under whichever
    /// command the option is added to.
    /// </summary>
    private void AddSimulateValidators() =>
        Report.Validators.Add(r =>
        {
            var value = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
            var extension = Path.GetExtension(value);
            // The first test refuses a bare extension: .png has an empty name before the dot. The
            // second ignores case, so out/run.PNG passes, while run.jpg and a name without an
            // extension fail.
            if (Path.GetFileNameWithoutExtension(value).Length == 0
                || !ReportExtensions.Any(e => string.Equals(e, extension, StringComparison.OrdinalIgnoreCase)))
            {
                r.AddError($"--report needs a file name ending in .png or .svg, not '{value}'.");
            }
        });
}

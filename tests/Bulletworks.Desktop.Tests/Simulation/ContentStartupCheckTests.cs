/*
 * Checks the content test that comes before a game starts: ContentStartupCheck.Problem gives null
 * for good content and a one-line message for content that breaks a rule. The damage test copies
 * the shipped JSON files, breaks one place with a regular expression and asks about the copy. The
 * last test puts a failing check into SessionGame and confirms that GameSession.Open gives up
 * before the data folder is made.
 */
using System.Text.RegularExpressions;
using Bulletworks.Desktop.Runtime;
using Bulletworks.Desktop.Tests.Support;
using Bulletworks.Engine.Timing;
using Bulletworks.Game.Content;

namespace Bulletworks.Desktop.Tests.Simulation;

public class ContentStartupCheckTests
{
    [Fact]
    public void The_shipped_content_passes()
    {
        Assert.Null(ContentStartupCheck.Problem());
    }

    /// <summary>
    /// Each row leaves valid JSON behind. Even 1e300 parses as a number, though it is far beyond
    /// the range of a float.
    /// </summary>
    public static TheoryData<string, string, string> Damage => new()
    {
        // file, what is replaced, by what
        { "settings.json", "\"_serializedData\": [\\s\\S]*\\]", "\"_serializedData\": []" },
        { "settings.json", "\"id\":\"boss_appear\",\"value\":10.0", "\"id\":\"boss_appear\",\"value\":0.0" },
        { "districts.json", "\"id\":\"district_1\"", "\"id\":\"\"" },
        { "settings.json", "\"id\":\"sentry_gun_particle_speed\",\"value\":4.0", "\"id\":\"sentry_gun_particle_speed\",\"value\":1e300" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Content_that_parses_but_breaks_a_rule_is_refused_in_one_line_naming_the_file(string file, string pattern, string replacement)
    {
        using var content = new TempFolder();
        foreach (var shipped in Directory.GetFiles(ContentLibrary.DefaultFolder, "*.json"))
        {
            File.Copy(shipped, content.File(Path.GetFileName(shipped)));
        }

        var text = File.ReadAllText(content.File(file));
        var damaged = new Regex(pattern).Replace(text, replacement, 1);
        // If the shipped files change and a pattern no longer matches, the test stops here instead
        // of judging undamaged content.
        Assert.NotEqual(text, damaged);
        File.WriteAllText(content.File(file), damaged);
        // Loading must not throw: the damage is meant to get past the parser and be caught by the
        // rules alone.
        ContentLibrary.Load(content.Path, ContentLibrary.Shipped);

        var problem = ContentStartupCheck.Problem(content.Path);

        Assert.NotNull(problem);
        Assert.DoesNotContain('\n', problem);
        Assert.Contains(file, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_game_whose_content_is_refused_does_not_start_and_touches_no_folder()
    {
        using var data = new TempFolder();
        var folder = data.File("never-made");
        var error = new StringWriter();
        // The with expression changes a copy, so SessionGame.Defence keeps its real check for
        // other tests.
        var refusing = SessionGame.Defence with { CheckContent = _ => "the game's content is damaged: settings.json has no rows" };

        var session = GameSession.Open(new SessionSettings(folder, null, false, new ManualClock()), error, refusing);

        Assert.Null(session);
        Assert.Equal("bulletworks: the game's content is damaged: settings.json has no rows", error.ToString().Trim());
        Assert.False(Directory.Exists(folder));
    }
}

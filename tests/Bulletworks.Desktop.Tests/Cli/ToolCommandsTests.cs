/*
 * Checks how tools registered under a space-separated path join the program's command tree, how
 * they run and how their failures are shown. The in-process tests build the tree through Tree,
 * parse an argument array and then either invoke the result or look at its errors, reading the two
 * string writers afterwards. The content test starts the program as a separate process instead, in
 * a working directory of its own.
 */
using System.CommandLine;
using Bulletworks.Desktop.Cli;
using Bulletworks.Desktop.Tests.Support;

namespace Bulletworks.Desktop.Tests.Cli;

public class ToolCommandsTests
{
    [Fact]
    public void A_tool_added_by_path_gets_the_data_folder_and_its_own_options_and_returns_its_exit_code()
    {
        ToolInvocation? seen = null;
        var raw = new Option<string?>("--raw");
        var (root, output, error) = Tree(tools =>
        {
            tools.Add("backup show", "Print the backup.", [raw], t =>
            {
                seen = t;
                t.Error.WriteLine("first line");
                t.Error.WriteLine("second line");
                return 3;
            });
            // Shares its first word with the tool above, so the two paths must end up under one
            // backup group; the last assertion counts it.
            tools.Add("backup wipe", "Delete the backup.", _ => 0);
        });

        var code = root.Parse(["backup", "show", "--data-dir", "somewhere", "--raw", "ps.s0"]).Invoke();

        Assert.Equal(3, code);
        Assert.NotNull(seen);
        Assert.Equal(Path.GetFullPath("somewhere"), seen.DataDir);
        Assert.Equal("ps.s0", seen.Parse.GetValue(raw));
        Assert.Same(output, seen.Out);
        // Each line gets the prefix of its own. TrimEnd drops the final line break, which would
        // otherwise add an empty element.
        Assert.Equal(["bulletworks: first line", "bulletworks: second line"], error.ToString().TrimEnd().Split(Environment.NewLine));
        Assert.Single(root.Subcommands, c => c.Name == "backup");
    }

    [Fact]
    public void A_new_tool_refuses_words_it_did_not_declare()
    {
        var ran = false;
        var (root, _, _) = Tree(tools => tools.Add("shop list", "List the shop.", _ =>
        {
            ran = true;
            return 0;
        }));

        // The surplus word is caught while parsing, so the errors are there before anything is
        // invoked.
        var result = root.Parse(["shop", "list", "everything"]);

        Assert.NotEmpty(result.Errors);
        Assert.False(ran);
    }

    [Fact]
    public void A_tool_that_throws_is_reported_in_one_line_without_a_stack_trace()
    {
        var (root, _, error) = Tree(tools => tools.Add("content lint", "Lint content.", _ => throw new InvalidDataException("row 'bullet_9' has no cost")));

        var code = root.Parse(["content", "lint"]).Invoke();

        Assert.Equal(ExitCodes.Failure, code);
        Assert.Contains("row 'bullet_9' has no cost", error.ToString(), StringComparison.Ordinal);
        // Stack trace lines start with this text, so it would show up if the whole exception were
        // printed.
        Assert.DoesNotContain("   at ", error.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("check", "--content DIR")]
    [InlineData("import", "--sheets DIR and --content DIR")]
    public void A_content_tool_outside_a_repository_names_only_its_own_options_after_the_programs_prefix(string tool, string named)
    {
        using var outside = new TempFolder();

        var (code, output, error) = DesktopProcess.Start(["content", tool], workingDirectory: outside.Path).Wait();

        Assert.Equal(ExitCodes.Usage, code);
        Assert.Equal(string.Empty, output);
        Assert.StartsWith(BulletworksCli.Prefix, error, StringComparison.Ordinal);
        Assert.Contains(named, error, StringComparison.Ordinal);
        // Comparing two booleans covers both directions: import must mention --sheets and check
        // must not.
        Assert.Equal(tool == "import", error.Contains("--sheets", StringComparison.Ordinal));
    }

    /// <summary>
    /// Adds the tools to the root that Build returns, with the same options and writers, so a tool
    /// writes to the very output handed back to the test.
    /// </summary>
    private static (RootCommand Root, StringWriter Output, StringWriter Error) Tree(Action<ToolCommands> add)
    {
        var options = new CliOptions();
        var output = new StringWriter();
        var error = new StringWriter();
        var root = BulletworksCli.Build(options, new CommandRecorder(), output, error);
        add(new ToolCommands(root, options, output, error));
        return (root, output, error);
    }
}

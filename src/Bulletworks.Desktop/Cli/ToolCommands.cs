using System.CommandLine;

namespace Bulletworks.Desktop.Cli;

/// <summary>
/// Adds tool commands by path: <c>Add("save show", "…", t => SaveInspector.Show(t.DataDir, t.Out))</c> makes
/// <c>bulletworks save show [--data-dir DIR]</c>, creating the group command "save" on first use. A tool takes
/// the words after its name as it likes and returns the exit code; an exception it lets out is reported in one
/// line and exits with <see cref="ExitCodes.Failure"/>.
/// </summary>
internal sealed class ToolCommands(RootCommand root, CliOptions options, TextWriter output, TextWriter error)
{
    public Command Add(string path, string description, Func<ToolInvocation, int> run)
    {
        var words = path.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
        {
            throw new ArgumentException("A tool command needs a name.", nameof(path));
        }

        Command parent = root;
        foreach (var word in words[..^1])
        {
            parent = parent.Subcommands.FirstOrDefault(c => c.Name == word) ?? AddGroup(parent, word);
        }

        var command = new Command(words[^1], description) { TreatUnmatchedTokensAsErrors = false };
        command.SetAction(r => Invoke(run, new ToolInvocation(
            options.ResolveDataDir(r), [.. r.UnmatchedTokens], output, error, r.GetValue(options.Verbose))));
        parent.Subcommands.Add(command);
        return command;
    }

    private static Command AddGroup(Command parent, string name)
    {
        var group = new Command(name, $"The {name} commands.");
        parent.Subcommands.Add(group);
        return group;
    }

    private int Invoke(Func<ToolInvocation, int> run, ToolInvocation invocation)
    {
        try
        {
            return run(invocation);
        }
        catch (Exception ex)
        {
            error.WriteLine($"bulletworks: {ex.GetType().Name}: {ex.Message}");
            return ExitCodes.Failure;
        }
    }
}

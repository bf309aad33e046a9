using System.CommandLine;

namespace Bulletworks.Desktop.Cli;

/// <summary>
/// Adds tool commands by path: <c>Add("save show", "…", [], t => SaveInspector.Show(t.DataDir, t.Out))</c> makes
/// <c>bulletworks save show [--data-dir DIR]</c>, creating the group command "save" on first use. A tool declares
/// the options it takes; anything else on its command line is refused by the parser (exit
/// <see cref="ExitCodes.Usage"/>, nothing runs), so every tool added here refuses unknown words the same way.
/// The tool reads its options from <see cref="ToolInvocation.Parse"/> and returns the exit code; what it writes on
/// <see cref="ToolInvocation.Error"/> carries the program's prefix, and an exception it lets out is reported in
/// one line and exits with <see cref="ExitCodes.Failure"/>.
/// </summary>
internal sealed class ToolCommands(RootCommand root, CliOptions options, TextWriter output, TextWriter error)
{
    /// <summary>The program's options, for a tool that takes one of them in its own form.</summary>
    public CliOptions Options => options;

    public Command Add(string path, string description, IReadOnlyList<Symbol> toolOptions, Func<ToolInvocation, int> run)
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

        var command = new Command(words[^1], description);
        // A tool's words are its options and, for tools that work on a file, its arguments.
        foreach (var symbol in toolOptions)
        {
            switch (symbol)
            {
                case Option option:
                    command.Options.Add(option);
                    break;
                case Argument argument:
                    command.Arguments.Add(argument);
                    break;
            }
        }

        command.SetAction(r => Invoke(run, r));
        parent.Subcommands.Add(command);
        return command;
    }

    /// <summary>A tool that takes no options of its own.</summary>
    public Command Add(string path, string description, Func<ToolInvocation, int> run) => Add(path, description, [], run);

    private static Command AddGroup(Command parent, string name)
    {
        var group = new Command(name, $"The {name} commands.");
        parent.Subcommands.Add(group);
        return group;
    }

    private int Invoke(Func<ToolInvocation, int> run, ParseResult parse)
    {
        using var prefixed = new PrefixedWriter(error, BulletworksCli.Prefix);
        try
        {
            return run(new ToolInvocation(options.ResolveDataDir(parse), parse, output, prefixed, parse.GetValue(options.Verbose)));
        }
        catch (Exception ex)
        {
            prefixed.WriteLine($"{ex.GetType().Name}: {ex.Message}");
            return ExitCodes.Failure;
        }
    }
}

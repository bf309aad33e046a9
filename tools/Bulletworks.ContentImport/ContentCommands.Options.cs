namespace Bulletworks.ContentImport;

public static partial class ContentCommands
{
    public const string Usage = """
        usage: content import [--sheets DIR] [--content DIR] [--verify]
               content check  [--content DIR]
          import    turns every sheet (DIR/*.csv) into a stored content file (DIR/<name>.json)
          --verify  writes nothing; fails when a sheet and its stored file disagree
          check     fails when the stored content lacks anything the game reads
        Defaults: assets/content/sheets and assets/content of the repository holding the working directory.
        """;

    /// <summary>The folder holding Bulletworks.slnx at or above <paramref name="start"/>, or null.</summary>
    public static string? FindRepositoryRoot(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Bulletworks.slnx")))
            {
                return dir.FullName;
            }
        }

        return null;
    }

    /// <summary>Runs "import" or "check" from command-line words (the words after "content").</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (args.Count == 0 || args[0] is "-h" or "--help" or "help")
        {
            (args.Count == 0 ? error : output).WriteLine(Usage);
            return args.Count == 0 ? UsageProblem : Success;
        }

        string? sheets = null, content = null;
        var verify = false;
        for (var i = 1; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--sheets" when i + 1 < args.Count && args[0] == "import":
                    sheets = args[++i];
                    break;
                case "--content" when i + 1 < args.Count:
                    content = args[++i];
                    break;
                case "--verify" when args[0] == "import":
                    verify = true;
                    break;
                default:
                    error.WriteLine($"Unknown or incomplete option \"{args[i]}\".");
                    error.WriteLine(Usage);
                    return UsageProblem;
            }
        }

        var root = FindRepositoryRoot(Directory.GetCurrentDirectory());
        if ((sheets == null && args[0] == "import") || content == null)
        {
            if (root == null)
            {
                error.WriteLine("No repository (a folder with Bulletworks.slnx) holds the working directory; give the folders with --sheets and --content.");
                return UsageProblem;
            }

            sheets ??= Path.Combine(root, "assets", "content", "sheets");
            content ??= Path.Combine(root, "assets", "content");
        }

        return args[0] switch
        {
            "import" when verify => Verify(sheets!, content, output, error),
            "import" => Import(sheets!, content, output, error),
            "check" => Check(content, output, error),
            _ => UnknownCommand(args[0], error),
        };
    }

    private static int UnknownCommand(string command, TextWriter error)
    {
        error.WriteLine($"Unknown content command \"{command}\".");
        error.WriteLine(Usage);
        return UsageProblem;
    }
}

/*
 * Drives the save export and save import commands through the command-line entry point and checks
 * exit codes, error text and the files left behind. Run hands an argument array to BulletworksCli
 * with in-memory writers and a CommandRecorder, and returns what was printed. One temporary folder
 * serves as data folder and as home of the text file.
 */
using Bulletworks.Desktop.Cli;
using Bulletworks.Desktop.Tests.Support;

namespace Bulletworks.Desktop.Tests.Cli;

public class SaveToolTests
{
    [Fact]
    public void Save_export_and_import_take_a_file_and_the_data_folder_and_say_what_they_did()
    {
        var folder = Directory.CreateTempSubdirectory("bw-savetool-").FullName;
        try
        {
            var text = Path.Combine(folder, "save.txt");
            // The data folder is still empty, so export has nothing to write.
            var (exportCode, _, exportError) = Run(["save", "export", text, "--data-dir", folder]);
            Assert.Equal(2, exportCode);
            Assert.Contains("bulletworks: There is no save file", exportError, StringComparison.Ordinal);

            File.WriteAllText(text, "garbage");
            var (importCode, _, importError) = Run(["save", "import", text, "--data-dir", folder, "--yes"]);
            Assert.Equal(ExitCodes.Failure, importCode);
            Assert.Contains("is refused", importError, StringComparison.Ordinal);
            // Even with --yes given, a refused import must not leave a save file behind.
            Assert.False(File.Exists(Path.Combine(folder, "ps.s0")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("save export")]
    [InlineData("save import")]
    [InlineData("save export a.txt --yes")]
    public void A_save_tool_without_its_file_or_with_a_word_it_does_not_take_runs_nothing(string args)
    {
        // The last row splits into four arguments: export has its file there, but does not take
        // --yes.
        var (code, _, error) = Run(args.Split(' '));

        Assert.Equal(ExitCodes.Usage, code);
        Assert.Contains("--help", error, StringComparison.Ordinal);
    }

    private static (int Code, string Output, string Error) Run(string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = BulletworksCli.Run(args, output, error, new CommandRecorder());
        return (code, output.ToString(), error.ToString());
    }
}

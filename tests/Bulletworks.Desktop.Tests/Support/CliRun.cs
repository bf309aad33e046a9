using Bulletworks.Desktop.Cli;

namespace Bulletworks.Desktop.Tests.Support;

/// <summary>Parses a command line (words split at spaces) against a recorder: the exit code, what was printed and what would have run.</summary>
internal static class CliRun
{
    public static (int Code, string Output, string Error, CommandRecorder Recorder) Parse(string args)
    {
        var recorder = new CommandRecorder();
        var output = new StringWriter();
        var error = new StringWriter();
        var code = BulletworksCli.Run(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), output, error, recorder);
        return (code, output.ToString(), error.ToString(), recorder);
    }
}

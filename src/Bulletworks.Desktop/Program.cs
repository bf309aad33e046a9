/*
 * Runs the command line through BulletworksCli.Run, whose result becomes the process exit code.
 */
using Bulletworks.Desktop.Cli;

namespace Bulletworks.Desktop;

internal static class Program
{
    private static int Main(string[] args) => BulletworksCli.Run(args, Console.Out, Console.Error, new GameCommands());
}

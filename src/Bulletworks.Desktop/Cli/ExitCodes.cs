namespace Bulletworks.Desktop.Cli;

/// <summary>The process exit codes of every command.</summary>
internal static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The run could not start or failed (unwritable data folder, no display, a broken set-up).</summary>
    public const int Failure = 1;

    /// <summary>The command line itself was wrong; nothing was run.</summary>
    public const int Usage = 2;
}

using System.Diagnostics;

namespace Bulletworks.Desktop.Tests.Support;

/// <summary>
/// What the window tests need on this machine (a virtual X server, the GL and X libraries, a font), set up once
/// per test run by the repository's installer, <c>.ci/deps.sh</c>, the same one the CI runs: it does nothing when
/// everything is there, installs what is missing when it may (as root or with password-less sudo), and otherwise
/// names the install command, which the tests then fail with.
/// </summary>
internal static class WindowDependencies
{
    private static readonly Lazy<string> Installer = new(RunInstaller);

    /// <summary>Runs the installer once; what it said (empty when it had nothing to say).</summary>
    public static string EnsureInstalled() => Installer.Value;

    private static string RunInstaller()
    {
        var script = FindInstaller();
        if (script == null)
        {
            return "the installer .ci/deps.sh was not found above the test folder";
        }

        try
        {
            var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(script);
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromMinutes(10)))
            {
                process.Kill(entireProcessTree: true);
                return $"{script} did not finish within 10 minutes";
            }

            return (output.Result + error.Result).Trim();
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return $"{script} could not be run: {ex.Message}";
        }
    }

    private static string? FindInstaller()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var script = Path.Combine(dir.FullName, ".ci", "deps.sh");
            if (File.Exists(script))
            {
                return script;
            }
        }

        return null;
    }
}

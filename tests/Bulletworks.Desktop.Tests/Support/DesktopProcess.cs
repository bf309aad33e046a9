using System.Diagnostics;

namespace Bulletworks.Desktop.Tests.Support;

/// <summary>
/// Runs the real executable (bulletworks.dll, copied next to the tests by the project reference) as a child
/// process, on a virtual X display when asked: xvfb-run when it is installed (the repository's installer is run
/// first, see <see cref="WindowDependencies"/>), else the display the tests run on. Without either the test fails
/// with what the installer said and the line that installs it.
/// </summary>
internal sealed class DesktopProcess
{
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly Task<string> stdout;
    private readonly Task<string> stderr;

    private DesktopProcess(ProcessStartInfo start)
    {
        process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {start.FileName}.");
        stdout = process.StandardOutput.ReadToEndAsync();
        stderr = process.StandardError.ReadToEndAsync();
    }

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "bulletworks.dll");

    public int Id => process.Id;

    public static DesktopProcess Start(IEnumerable<string> args, bool onDisplay = false, Action<IDictionary<string, string?>>? environment = null, string? workingDirectory = null)
    {
        Assert.True(File.Exists(Executable), $"The desktop executable is missing: {Executable}. Build the solution first.");
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var installer = onDisplay ? WindowDependencies.EnsureInstalled() : string.Empty;
        if (onDisplay && FindOnPath("xvfb-run") is { } xvfb)
        {
            start.FileName = xvfb;
            foreach (var a in (string[])["-a", "-s", "-screen 0 1280x1024x24", dotnet])
            {
                start.ArgumentList.Add(a);
            }
        }
        else
        {
            Assert.False(
                onDisplay && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
                "The window test needs a display: install the xvfb package (it provides xvfb-run; as root: sh .ci/deps.sh, "
                + "or apt-get install xvfb xauth fonts-dejavu-core), or run the tests with DISPLAY set. " + installer);
            start.FileName = dotnet;
        }

        start.ArgumentList.Add(Executable);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        environment?.Invoke(start.Environment);
        if (workingDirectory != null)
        {
            start.WorkingDirectory = workingDirectory;
        }

        return new DesktopProcess(start);
    }

    /// <summary>Waits for the exit (killing the process after <see cref="Timeout"/>); the exit code and both outputs.</summary>
    public (int Code, string Output, string Error) Wait()
    {
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"bulletworks did not exit within {Timeout.TotalSeconds} s.");
        }

        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}

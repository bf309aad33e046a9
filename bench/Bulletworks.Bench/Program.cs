using BenchmarkDotNet.Running;

namespace Bulletworks.Bench;

internal static class Program
{
    /// <summary>
    /// "campaign" runs the fault campaign (<see cref="FaultCampaign"/>), "window" measures the game window
    /// (<see cref="WindowBench"/>), "speed" the headless games (<see cref="SpeedBench"/>), "startup" the program's
    /// start (<see cref="StartupBench"/>); anything else goes to BenchmarkDotNet.
    /// </summary>
    private static int Main(string[] args)
    {
        if (args is ["campaign", ..])
        {
            return FaultCampaign.Run(args);
        }

        if (args is ["window"])
        {
            return WindowBench.Run();
        }

        if (args is ["startup", ..])
        {
            return StartupBench.Run(args.Length > 1 ? args[1] : null);
        }

        if (args is ["speed", ..])
        {
            return SpeedBench.Run([.. args.Skip(1).Where(a => !a.StartsWith("--", StringComparison.Ordinal))], profile: args.Contains("--profile"));
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}

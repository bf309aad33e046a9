using BenchmarkDotNet.Running;

namespace Bulletworks.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is ["campaign", ..])
        {
            return FaultCampaign.Run(args);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}

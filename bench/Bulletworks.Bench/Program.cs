using BenchmarkDotNet.Running;

namespace Bulletworks.Bench;

internal static class Program
{
    /// <summary>"window" measures the game window (<see cref="WindowBench"/>); anything else goes to BenchmarkDotNet.</summary>
    private static int Main(string[] args)
    {
        if (args is ["window"])
        {
            return WindowBench.Run();
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}

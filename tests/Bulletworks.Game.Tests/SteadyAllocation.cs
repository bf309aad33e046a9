namespace Bulletworks.Game.Tests;

/// <summary>
/// What this thread allocates while a block runs, as the least of several runs in a row. A path that allocates on
/// every frame or every show allocates in every run; a one-off of the runtime (code met for the first time in this
/// process, which depends on the tests that ran before and beside this one) shows up in one run at most.
/// </summary>
internal static class SteadyAllocation
{
    /// <param name="between">Run unmeasured after each run, e.g. to step over a moment that may allocate.</param>
    public static long Least(int runs, Action block, Action? between = null)
    {
        var least = long.MaxValue;
        for (var run = 0; run < runs; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            block();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            between?.Invoke();
        }

        return least;
    }
}

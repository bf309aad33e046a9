namespace Bulletworks.Engine.Diagnostics;

/// <summary>
/// What this thread allocates while a block runs, as the least of several runs in a row. A path that allocates on
/// every frame or every call allocates in every run; a one-off of the runtime (code met for the first time in the
/// process, which depends on what ran before and beside it) shows up in one run at most. For tests and benchmarks
/// that hold a steady path to zero allocations.
/// </summary>
public static class SteadyAllocation
{
    /// <param name="between">Run unmeasured after each run, e.g. to step over a moment that may allocate.</param>
    public static long Least(int runs, Action block, Action? between = null)
    {
        ArgumentNullException.ThrowIfNull(block);
        ArgumentOutOfRangeException.ThrowIfLessThan(runs, 1);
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

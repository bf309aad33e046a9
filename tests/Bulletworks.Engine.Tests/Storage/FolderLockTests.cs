/*
 * Checks that one FolderLock at a time can hold a folder, and that neither a killed process nor a
 * link planted at the lock's name gets in the way. xUnit builds a new instance for each test, so
 * the constructor and Dispose give each its own temporary folder. TryTake answers with the lock or
 * null, plus a message and an in-use flag, and the tests read a refusal from those instead of
 * catching an exception.
 */
using System.Diagnostics;
using Bulletworks.Engine.Storage;

namespace Bulletworks.Engine.Tests.Storage;

public sealed class FolderLockTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), $"bw-lock-{Guid.NewGuid():N}");

    public FolderLockTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void ASecondRunOnAFolderInUseIsRefusedUntilTheFirstEnds()
    {
        // Held without a using, because it has to be released halfway for the third attempt to
        // succeed.
        var first = FolderLock.TryTake(root, out _, out _);
        Assert.NotNull(first);

        var second = FolderLock.TryTake(root, out var problem, out var inUse);

        Assert.Null(second);
        Assert.True(inUse);
        Assert.Contains(Path.GetFullPath(root), problem, StringComparison.Ordinal);

        first.Dispose();
        using var third = FolderLock.TryTake(root, out _, out _);
        Assert.NotNull(third);
    }

    [Fact]
    public void TheLockOfAProcessThatWasKilledNeverBlocks()
    {
        // flock(1) takes the same kind of lock as the game; it is held until the process dies.
        using var holder = Process.Start(new ProcessStartInfo("flock", ["--exclusive", Path.Combine(root, FolderLock.FileName), "sleep", "10"]))!;
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Success here means flock does not hold the lock yet, so ours is given back at once;
        // flock waits for a held lock instead of failing.
        while (FolderLock.TryTake(root, out _, out _) is { } early)
        {
            early.Dispose();
            Assert.True(DateTime.UtcNow < deadline, "the other process never took the lock");
            Thread.Sleep(20);
        }

        holder.Kill(entireProcessTree: true);
        holder.WaitForExit();

        // The lock ends with the last process holding it (flock's child too), a moment after the kill.
        FolderLock? taken;
        var problem = "";
        for (deadline = DateTime.UtcNow.AddSeconds(10); (taken = FolderLock.TryTake(root, out problem, out _)) == null && DateTime.UtcNow < deadline;)
        {
            Thread.Sleep(20);
        }

        using (taken)
        {
            Assert.True(taken != null, problem);
        }
    }

    [Fact]
    public void ALinkAtTheLocksNameIsReplacedNotOpened()
    {
        // Lies outside root, so Dispose would leave it behind; the finally block deletes it.
        var outside = Path.Combine(Path.GetTempPath(), $"bw-outside-{Guid.NewGuid():N}");
        File.WriteAllText(outside, "keep");
        try
        {
            File.CreateSymbolicLink(Path.Combine(root, FolderLock.FileName), outside);

            using var taken = FolderLock.TryTake(root, out _, out _);

            Assert.NotNull(taken);
            Assert.Null(new FileInfo(Path.Combine(root, FolderLock.FileName)).LinkTarget);
            Assert.Equal("keep", File.ReadAllText(outside));
        }
        finally
        {
            File.Delete(outside);
        }
    }
}

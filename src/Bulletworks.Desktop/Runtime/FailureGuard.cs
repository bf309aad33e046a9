namespace Bulletworks.Desktop.Runtime;

/// <summary>
/// Counts frames that failed one after another. A single bad frame is logged and play goes on; a run of
/// <see cref="Limit"/> of them means the game cannot recover, and the loop quits normally (hooks and save)
/// instead of spinning on the error.
/// </summary>
internal sealed class FailureGuard(int limit = 30)
{
    private int consecutive;

    public int Limit { get; } = limit;

    public int TotalFailures { get; private set; }

    public void Succeeded() => consecutive = 0;

    /// <summary>Records a failed frame; true when the run of failures reached the limit.</summary>
    public bool Failed()
    {
        consecutive++;
        TotalFailures++;
        return consecutive >= Limit;
    }
}

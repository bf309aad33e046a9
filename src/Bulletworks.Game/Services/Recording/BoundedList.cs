/*
 * Buffers items in a queue that drops its oldest entry when full, with one lock held by every
 * member.
 */
namespace Bulletworks.Game.Services.Recording;

/// <summary>A thread-safe list that keeps the most recent <c>capacity</c> items.</summary>
internal sealed class BoundedList<T>(int capacity)
{
    private readonly Queue<T> items = new();
    private readonly object gate = new();

    public int Count
    {
        get
        {
            lock (gate)
            {
                return items.Count;
            }
        }
    }

    public void Add(T item)
    {
        lock (gate)
        {
            // Makes room before enqueuing: with capacity 3 holding A, B, C, adding D leaves B, C,
            // D.
            if (items.Count >= capacity)
            {
                items.Dequeue();
            }

            items.Enqueue(item);
        }
    }

    public IReadOnlyList<T> Snapshot()
    {
        lock (gate)
        {
            // Copies oldest first under the lock, so callers can enumerate while others add.
            return [.. items];
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            items.Clear();
        }
    }
}

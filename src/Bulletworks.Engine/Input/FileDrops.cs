namespace Bulletworks.Engine.Input;

/// <summary>
/// Files the player dropped onto the window, oldest first, until the game takes them (in the host's
/// services). The desktop adds them as they arrive; a headless run or a test adds them the same way.
/// </summary>
public sealed class FileDrops
{
    private const int Capacity = 16;

    private readonly Queue<string> paths = new();

    public int Count => paths.Count;

    public void Add(string path)
    {
        if (paths.Count == Capacity)
        {
            paths.Dequeue();
        }

        paths.Enqueue(path);
    }

    public bool TryTake(out string path) => paths.TryDequeue(out path!);

    public void Clear() => paths.Clear();
}

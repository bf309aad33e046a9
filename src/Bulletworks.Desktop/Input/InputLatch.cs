namespace Bulletworks.Desktop.Input;

/// <summary>
/// The mouse-button and key events of the window in the order they happened, kept until the input bridge hands
/// them to the engine: a press and its release between two frames are two events here, where a comparison of
/// states would see nothing. Actions are the window system's: 0 release, 1 press, 2 repeat (ignored).
/// </summary>
internal sealed class InputLatch
{
    /// <summary>Events beyond this many between two frames are dropped (a stuck device, not a person).</summary>
    public const int Capacity = 256;

    private readonly List<(bool IsKey, int Code, bool Down)> events = [];

    public int Count => events.Count;

    public void Button(int button, int action) => Add(false, button, action);

    public void Key(int key, int action) => Add(true, key, action);

    /// <summary>Hands every event, oldest first, to <paramref name="visit"/> and forgets them.</summary>
    public void Drain(Action<bool, int, bool> visit)
    {
        foreach (var (isKey, code, down) in events)
        {
            visit(isKey, code, down);
        }

        events.Clear();
    }

    private void Add(bool isKey, int code, int action)
    {
        if (action is 0 or 1 && events.Count < Capacity)
        {
            events.Add((isKey, code, action == 1));
        }
    }
}

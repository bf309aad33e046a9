/*
 * Holds lists of callbacks for zero, one or two arguments and calls them in the order they were
 * added. The three classes differ only in the arguments they pass on. Invoke catches what a
 * listener throws and hands it to the log given by the caller, so a publisher such as SceneManager
 * continues after a failing listener.
 */
using Bulletworks.Engine.Diagnostics;

namespace Bulletworks.Engine.Scenes;

/// <summary>
/// A multicast callback whose listeners are called one by one, each in its own guard: a listener that
/// throws is logged and the publisher and the remaining listeners carry on.
/// </summary>
public sealed class SafeEvent
{
    private readonly List<Action> listeners = [];

    public int Count => listeners.Count;

    /// <summary>
    /// Duplicates are kept: a listener added twice runs twice.
    /// </summary>
    public void Add(Action listener) => listeners.Add(listener);

    /// <summary>
    /// Takes out the first equal entry only, and does nothing when there is none.
    /// </summary>
    public void Remove(Action listener) => listeners.Remove(listener);

    public void Clear() => listeners.Clear();

    public void Invoke(Log log)
    {
        // The index loop reads Count again on each step, so a listener may add others while it
        // runs, and those are called in the same pass; a foreach would throw once the list
        // changed.
        for (var i = 0; i < listeners.Count; i++)
        {
            var listener = listeners[i];
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                log.Exception(ex, "Event listener failed");
            }
        }
    }
}

/// <inheritdoc cref="SafeEvent"/>
public sealed class SafeEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public int Count => listeners.Count;

    public void Add(Action<T> listener) => listeners.Add(listener);

    public void Remove(Action<T> listener) => listeners.Remove(listener);

    public void Clear() => listeners.Clear();

    public void Invoke(T arg, Log log)
    {
        for (var i = 0; i < listeners.Count; i++)
        {
            var listener = listeners[i];
            try
            {
                listener(arg);
            }
            catch (Exception ex)
            {
                // The loop resumes with the next listener, so the exception does not reach the
                // publisher.
                log.Exception(ex, "Event listener failed");
            }
        }
    }
}

/// <inheritdoc cref="SafeEvent"/>
public sealed class SafeEvent<T1, T2>
{
    private readonly List<Action<T1, T2>> listeners = [];

    public int Count => listeners.Count;

    public void Add(Action<T1, T2> listener) => listeners.Add(listener);

    public void Remove(Action<T1, T2> listener) => listeners.Remove(listener);

    public void Clear() => listeners.Clear();

    public void Invoke(T1 a, T2 b, Log log)
    {
        for (var i = 0; i < listeners.Count; i++)
        {
            var listener = listeners[i];
            try
            {
                listener(a, b);
            }
            catch (Exception ex)
            {
                log.Exception(ex, "Event listener failed");
            }
        }
    }
}

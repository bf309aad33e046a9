namespace Bulletworks.Engine.Hosting;

/// <summary>Host-wide services by type (analytics, advertising, save system): one instance per host.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>
    /// A second call for the same T replaces the earlier instance without disposing it.
    /// </summary>
    public void Set<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T? Get<T>()
        where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"The service {typeof(T).Name} is not set up on this host.");

    public T GetOrAdd<T>(Func<T> create)
        where T : class
    {
        if (Get<T>() is { } existing)
        {
            return existing;
        }

        // Nothing is stored until the factory returns, so a factory that throws leaves T
        // unregistered.
        var made = create();
        Set(made);
        return made;
    }

    /// <summary>The same with the maker's input passed in, so a caller on a hot path makes no closure to ask.</summary>
    public T GetOrAdd<T, TState>(TState state, Func<TState, T> create)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        if (Get<T>() is { } existing)
        {
            return existing;
        }

        var made = create(state);
        Set(made);
        return made;
    }

    public bool Remove<T>()
        where T : class => services.Remove(typeof(T));
}

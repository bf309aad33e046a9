using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;

namespace Emporo.Common;

/// <summary>
/// The single instances of the game's managers, one per host: the first live component of a type that
/// claims the place keeps it until it is destroyed (a later one leaves it unchanged). Kept in the host's
/// services rather than a static field, so hosts side by side (tests) never see each other's managers and a
/// reloaded scene's new manager takes over from the destroyed one. A manager may also claim the place of an
/// interface it implements (<see cref="ClaimAs{T}"/>), so a feature below it reaches it without naming it.
/// </summary>
public static class HostInstance
{
    /// <summary>Claims the place for <paramref name="component"/>; false when another live one holds it.</summary>
    public static bool Claim<T>(T component)
        where T : Component => ClaimAs<T>(component);

    /// <summary>Claims the place of <typeparamref name="T"/> (a type <paramref name="component"/> is) for it; false when another live one holds it.</summary>
    public static bool ClaimAs<T>(Component component)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component is not T)
        {
            throw new ArgumentException($"{component.GetType().Name} is not a {typeof(T).Name}.", nameof(component));
        }

        var holder = component.Host.Services.GetOrAdd(() => new Holder<T>());
        if (holder.Value is { IsDestroyed: false } current && current != component)
        {
            return false;
        }

        holder.Value = component;
        return true;
    }

    public static T? Get<T>(GameHost host)
        where T : class =>
        host.Services.Get<Holder<T>>()?.Value is { IsDestroyed: false } live ? live as T : null;

    /// <summary>Gives the place up when <paramref name="component"/> holds it (its destroy hook).</summary>
    public static void Release<T>(T component)
        where T : Component => ReleaseAs<T>(component);

    /// <summary>Gives the place of <typeparamref name="T"/> up when <paramref name="component"/> holds it.</summary>
    public static void ReleaseAs<T>(Component component)
        where T : class
    {
        if (component.Host.Services.Get<Holder<T>>() is { } holder && holder.Value == component)
        {
            holder.Value = null;
        }
    }

    private sealed class Holder<T>
        where T : class
    {
        public Component? Value { get; set; }
    }
}

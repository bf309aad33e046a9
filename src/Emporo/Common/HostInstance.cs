using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;

namespace Emporo.Common;

/// <summary>
/// The single instances of the game's managers, one per host: the first live component of a type that
/// claims the place keeps it until it is destroyed (a later one leaves it unchanged). Kept in the host's
/// services rather than a static field, so hosts side by side (tests) never see each other's managers and a
/// reloaded scene's new manager takes over from the destroyed one.
/// </summary>
public static class HostInstance
{
    /// <summary>Claims the place for <paramref name="component"/>; false when another live one holds it.</summary>
    public static bool Claim<T>(T component)
        where T : Component
    {
        var holder = component.Host.Services.GetOrAdd(() => new Holder<T>());
        if (holder.Value is { IsDestroyed: false } current && current != component)
        {
            return false;
        }

        holder.Value = component;
        return true;
    }

    public static T? Get<T>(GameHost host)
        where T : Component =>
        host.Services.Get<Holder<T>>()?.Value is { IsDestroyed: false } live ? live : null;

    /// <summary>Gives the place up when <paramref name="component"/> holds it (its destroy hook).</summary>
    public static void Release<T>(T component)
        where T : Component
    {
        if (component.Host.Services.Get<Holder<T>>() is { } holder && holder.Value == component)
        {
            holder.Value = null;
        }
    }

    private sealed class Holder<T>
        where T : Component
    {
        public T? Value { get; set; }
    }
}

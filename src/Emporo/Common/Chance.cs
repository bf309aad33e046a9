using Bulletworks.Engine.Hosting;

namespace Emporo.Common;

/// <summary>
/// Uniform picks from lists with the game's one generator (<see cref="RandomOf"/>).
/// </summary>
public static class Chance
{
    /// <summary>A uniformly drawn entry, or the default for an empty or missing list.</summary>
    public static T? Pick<T>(GameHost host, IReadOnlyList<T>? items) =>
        items is { Count: > 0 } ? items[RandomOf(host).Next(items.Count)] : default;

    /// <summary>
    /// The chance of the game's draws, one per host. Unless a run set its own (a simulator's seed), it is seeded
    /// from the host's clock when first asked for: every launch of the game draws differently, while a host on a
    /// manual clock started at a given moment draws the same each time.
    /// </summary>
    public static Random RandomOf(GameHost host) => host.Services.GetOrAdd(host, static h => new Random(SeedOf(h.Clock.UtcNow)));

    /// <summary>The seed a clock reading gives: its ticks folded into 32 bits.</summary>
    public static int SeedOf(DateTimeOffset now)
    {
        var ticks = now.UtcTicks;
        return unchecked((int)ticks ^ (int)(ticks >> 32));
    }
}

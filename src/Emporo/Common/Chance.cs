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

    /// <summary>The chance of the game's draws, one per host so a seeded run repeats.</summary>
    public static Random RandomOf(GameHost host) => host.Services.GetOrAdd(() => new Random(1));
}

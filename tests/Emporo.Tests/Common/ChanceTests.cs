/*
 * Checks that the random source Chance gives a host follows the clock's start moment, unless a
 * Random is registered in the host's services, which then decides the draws whatever the clock
 * says.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Timing;
using Emporo.Common;

namespace Emporo.Tests.Common;

public sealed class ChanceTests
{
    private static int[] Draws(DateTimeOffset start, int? seed = null)
    {
        using var host = new GameHost(HostOptions.Headless(clock: new ManualClock(start)));
        if (seed is { } s)
        {
            // Registered before RandomOf is called, so the seeded runs three days apart must
            // match.
            host.Services.Set(new Random(s));
        }

        var random = Chance.RandomOf(host);
        return [.. Enumerable.Range(0, 8).Select(_ => random.Next(1000))];
    }

    [Fact]
    public void Launches_at_other_moments_draw_differently_and_a_seeded_run_repeats()
    {
        var first = new DateTimeOffset(2026, 5, 1, 10, 0, 0, TimeSpan.Zero);
        Assert.NotEqual(Draws(first), Draws(first.AddSeconds(1)));
        Assert.NotEqual(Draws(first), Draws(first.AddDays(1)));
        Assert.Equal(Draws(first), Draws(first));
        Assert.Equal(Draws(first, seed: 7), Draws(first.AddDays(3), seed: 7));
    }
}

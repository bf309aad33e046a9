/*
 * Checks the bookkeeping behind a run's report: the timeline that samples the game at an even
 * interval within a bounded count, and the statistic for the longest time without progress. Both
 * are fed by hand with plain seconds, so no game is played.
 */
using Bulletworks.Game.Autoplay;

namespace Bulletworks.Game.Tests.Autoplay;

public class AutoplayTimelineTests
{
    [Fact]
    public void A_long_run_keeps_an_even_spacing_across_the_whole_run()
    {
        var timeline = new AutoplayTimeline(10);
        for (var t = 0; t <= 100_000; t++)
        {
            if (timeline.IsDue(t))
            {
                timeline.Add(new AutoplaySample(t, 1, t / 60, t, t, t));
            }
        }

        var samples = timeline.Samples;
        Assert.InRange(samples.Count, AutoplayTimeline.MaxSamples / 2, AutoplayTimeline.MaxSamples);
        Assert.Equal(0, samples[0].Seconds);
        Assert.True(samples[^1].Seconds >= 100_000 - timeline.IntervalSeconds);
        // Compared with the timeline's present interval and not with the 10 it began with, because
        // keeping within MaxSamples can widen the spacing.
        var gaps = samples.Zip(samples.Skip(1), (a, b) => b.Seconds - a.Seconds).Distinct().ToArray();
        Assert.Equal([timeline.IntervalSeconds], gaps);
    }

    [Fact]
    public void The_longest_stall_counts_the_one_still_running()
    {
        var stats = new AutoplayStats();
        stats.Progress(30);
        stats.Progress(330);
        stats.Progress(400);

        Assert.Equal(300, stats.LongestStallSeconds);
        Assert.Equal(30, stats.LongestStallStart);
        // Progress at 30, 330 and 400 leaves gaps of 300 and 70. At 500 the running gap is 100, so
        // 300 stands; at 1100 it is 700 and wins.
        Assert.Equal(300, stats.LongestStallUntil(500));
        Assert.Equal(700, stats.LongestStallUntil(1100));
    }
}

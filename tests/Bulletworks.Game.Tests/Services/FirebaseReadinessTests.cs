/*
 * Covers the time before Firebase is ready: events sent while the readiness check runs are queued
 * for Firebase, while AppsFlyer and Facebook receive them immediately. The test holds the check
 * open through a TaskCompletionSource, ends it when it chooses, then awaits Checked, after which
 * the queue must have been delivered in order. A check that fails or is cancelled releases the
 * queue too.
 */
using Bulletworks.Game.Services;

namespace Bulletworks.Game.Tests.Services;

public sealed class FirebaseReadinessTests : AnalyticsScope
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Continuations run asynchronously, so the release of the queue does not run inside the test's
    /// own SetResult call.
    /// </summary>
    private readonly TaskCompletionSource check = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public FirebaseReadinessTests()
    {
        Services.Configure(new AnalyticsSetup { Log = Log, ReadinessCheck = () => check.Task });
    }

    [Fact]
    public async Task EventsSentBeforeTheCheckReachFirebaseWhenItEndsInOrderAndTheOthersAtOnce()
    {
        Wave(1, "d1").Send();
        Wave(2, "d1").Send();
        Wave(3, "d1").Send();

        Assert.Empty(Recorder.Firebase);
        Assert.Equal(3, Recorder.AppsFlyer.Count);
        Assert.Equal(3, Recorder.Facebook.Count);
        Assert.Equal(3, Services.Current.FirebaseIntegration.QueuedCount);

        check.SetResult();
        await Services.Current.FirebaseIntegration.Checked.WaitAsync(Patience);
        // Sent after Checked has completed, so it must land behind the three queued events.
        Wave(4, "d1").Send();

        Assert.Equal([1L, 2L, 3L, 4L], Recorder.Firebase.Select(r => r["wave"]));
        Assert.Equal(0, Services.Current.FirebaseIntegration.QueuedCount);
    }

    [Theory]
    [InlineData("faulted")]
    [InlineData("cancelled")]
    public async Task AFailedCheckStillDeliversTheQueue(string outcome)
    {
        Wave(1, "d1").Send();

        if (outcome == "faulted")
        {
            check.SetException(new InvalidOperationException("dependencies missing"));
        }
        else
        {
            check.SetCanceled();
        }

        await Services.Current.FirebaseIntegration.Checked.WaitAsync(Patience);
        Assert.Equal([1L], Recorder.Firebase.Select(r => r["wave"]));
    }

    [Fact]
    public async Task EventsFromManyThreadsWhileTheCheckCompletesAreEachDeliveredOnceInOrder()
    {
        const int threads = 8;
        const int perThread = 400;

        // Every thread sends half its events while the check runs, then the rest while the queue is being
        // released: the gate opens in the middle of the traffic however the threads are scheduled.
        using var start = new Barrier(threads + 1);
        // One more participant than there are senders, because the test thread also waits and so
        // learns when every sender has reached its half.
        using var halfway = new Barrier(threads + 1);
        var senders = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < perThread; i++)
            {
                if (i == perThread / 2)
                {
                    halfway.SignalAndWait();
                }

                Wave(i, $"thread_{t}").Send();
            }
        })).ToList();
        senders.ForEach(s => s.Start());

        start.SignalAndWait();
        halfway.SignalAndWait();
        // By now each of the 8 threads has sent 200 events, so at least 1600 are queued. Some
        // threads may already have gone on, hence the comparison with >= below.
        var queuedAtRelease = Services.Current.FirebaseIntegration.QueuedCount;
        check.SetResult();
        senders.ForEach(s => s.Join());
        await Services.Current.FirebaseIntegration.Checked.WaitAsync(Patience);

        Assert.True(queuedAtRelease >= threads * perThread / 2);
        var firebase = Recorder.Firebase;
        Assert.Equal(threads * perThread, firebase.Count);
        // Order is only defined within a thread, so each thread's waves are compared alone: 0 to
        // 399 without a gap or a repeat.
        foreach (var group in firebase.GroupBy(r => (string)r["prestige_id"]!))
        {
            Assert.Equal(Enumerable.Range(0, perThread).Select(i => (long)i), group.Select(r => (long)r["wave"]!));
        }

        Assert.Equal(threads, firebase.Select(r => r["prestige_id"]).Distinct().Count());
        Assert.Equal(0, Services.Current.FirebaseIntegration.QueuedCount);
    }
}

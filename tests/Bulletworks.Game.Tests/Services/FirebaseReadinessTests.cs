using Bulletworks.Game.Services;
using Bulletworks.Game.Services.Integrations;

namespace Bulletworks.Game.Tests.Services;

public sealed class FirebaseReadinessTests : AnalyticsScope
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly TaskCompletionSource check = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public FirebaseReadinessTests()
    {
        Recorder = AnalyticsServices.Configure(new AnalyticsSetup { Log = Log, ReadinessCheck = () => check.Task }).Recorder;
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
        Assert.Equal(3, FirebaseIntegration.GetInstance().QueuedCount);

        check.SetResult();
        await FirebaseIntegration.GetInstance().Checked.WaitAsync(Patience);
        Wave(4, "d1").Send();

        Assert.Equal([1L, 2L, 3L, 4L], Recorder.Firebase.Select(r => r["wave"]));
        Assert.Equal(0, FirebaseIntegration.GetInstance().QueuedCount);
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

        await FirebaseIntegration.GetInstance().Checked.WaitAsync(Patience);
        Assert.Equal([1L], Recorder.Firebase.Select(r => r["wave"]));
    }

    [Fact]
    public async Task EventsFromManyThreadsWhileTheCheckCompletesAreEachDeliveredOnceInOrder()
    {
        const int threads = 8;
        const int perThread = 400;
        using var start = new Barrier(threads + 1);
        var senders = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < perThread; i++)
            {
                Wave(i, $"thread_{t}").Send();
            }
        })).ToList();
        senders.ForEach(s => s.Start());

        start.SignalAndWait();
        SpinWait.SpinUntil(() => Recorder.AppsFlyer.Count >= threads * perThread / 4, Patience);
        var queuedAtRelease = FirebaseIntegration.GetInstance().QueuedCount;
        check.SetResult();
        var sentByRelease = Recorder.AppsFlyer.Count;
        senders.ForEach(s => s.Join());
        await FirebaseIntegration.GetInstance().Checked.WaitAsync(Patience);

        // The race really happened: some events waited in the queue, some came after the gate opened.
        Assert.True(queuedAtRelease > 0);
        Assert.True(sentByRelease < threads * perThread);

        var firebase = Recorder.Firebase;
        Assert.Equal(threads * perThread, firebase.Count);
        foreach (var group in firebase.GroupBy(r => (string)r["prestige_id"]!))
        {
            Assert.Equal(Enumerable.Range(0, perThread).Select(i => (long)i), group.Select(r => (long)r["wave"]!));
        }

        Assert.Equal(threads, firebase.Select(r => r["prestige_id"]).Distinct().Count());
        Assert.Equal(0, FirebaseIntegration.GetInstance().QueuedCount);
    }
}

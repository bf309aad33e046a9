/*
 * Checks when Scheduler.InvokeAgain may reuse the TimedCall it is handed and when it must create
 * another. Callbacks write into one list, whose order shows which call ran first and whether one
 * ran twice. Delays are in seconds and the host steps 60 frames for each, so a delay of 0.5 is due
 * after 30 frames.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Timing;

namespace Bulletworks.Engine.Tests.Scenes;

public sealed class InvokeAgainTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly List<string> fired = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnEndedCallPlaysAgainAsANewCallWouldInItsPlaceAndOnce()
    {
        var scheduler = host.Scheduler;
        Action hide = () => fired.Add("hide");
        // With null there is no call to reuse, so this creates the one that the rest of the test
        // expects to get back.
        var call = scheduler.InvokeAgain(null, hide, 0.5f, this, "hide");
        host.StepFrames(40);
        Assert.Equal(["hide"], fired);

        // Fired: the same call comes back, and it goes after a call made before it, as a new one would.
        scheduler.Invoke(() => fired.Add("other"), 0.5f, this, "other");
        var again = scheduler.InvokeAgain(call, hide, 0.5f, this, "hide");
        Assert.Same(call, again);
        host.StepFrames(20);
        // After 20 of the 30 frames neither call is due. A reused call that kept its old due time
        // would already have fired.
        Assert.Equal(["hide"], fired);
        host.StepFrames(20);
        Assert.Equal(["hide", "other", "hide"], fired);

        // Cancelled and made again before the scheduler swept it: it fires once, after a call made in between.
        var cancelled = scheduler.InvokeAgain(again, hide, 0.2f, this, "hide");
        scheduler.CancelInvoke(this, "hide");
        scheduler.Invoke(() => fired.Add("late"), 0.2f, this, "late");
        // No frame has run since the cancel, so the call is taken up again while its cancelled
        // entry may still be waiting. The list must gain exactly one "hide", after "late".
        Assert.Same(call, scheduler.InvokeAgain(cancelled, hide, 0.2f, this, "hide"));
        host.StepFrames(60);
        Assert.Equal(["hide", "other", "hide", "late", "hide"], fired);
    }

    [Fact]
    public void ACallNotEndedOrMadeDuringTheTimedCallsIsANewOne()
    {
        var scheduler = host.Scheduler;
        Action hide = () => fired.Add("hide");
        var pending = scheduler.InvokeAgain(null, hide, 0.5f, this, "hide");
        // The pending call has not ended, so reusing it would lose its first firing. Two separate
        // calls remain and both fire at 0.5 s.
        Assert.NotSame(pending, scheduler.InvokeAgain(pending, hide, 0.5f, this, "hide"));

        TimedCall? fromCall = null;
        // This runs at 1 s, when the pending call has long ended. It still gets a new call,
        // because the request is made while the scheduler is running its timed calls.
        scheduler.Invoke(() => fromCall = scheduler.InvokeAgain(pending, hide, 0.5f, this, "hide"), 1f, this, "inner");
        host.StepFrames(70);
        Assert.Equal(["hide", "hide"], fired);
        Assert.NotNull(fromCall);
        Assert.NotSame(pending, fromCall);
        // The inner call is due 0.5 s after frame 60, at about frame 90, and the test is now at
        // frame 110.
        host.StepFrames(40);
        Assert.Equal(["hide", "hide", "hide"], fired);
    }
}

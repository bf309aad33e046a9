/*
 * Loads a scene holding an FBInit component in a GameHost and counts the activations that reach
 * the recorder.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Services;

namespace Bulletworks.Game.Tests.Services;

public sealed class FBInitTests : AnalyticsScope
{
    private readonly GameHost host = new();

    public FBInitTests()
    {
        Watch(host);
        host.Scenes.Register(0, "Main", scene => scene.CreateEntity("Analytics").AddComponent<FBInit>());
    }

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheLaunchIsReportedOnceAndEveryReturnFromTheBackgroundAgain()
    {
        host.Scenes.LoadScene(0);
        Assert.True(Services.Current.Facebook.IsInitialized);
        Assert.Equal(1, Recorder.Activations);

        // Loading again creates a second FBInit, which must not report another launch.
        host.Scenes.LoadScene(0);
        host.Step(1);
        Assert.Equal(1, Recorder.Activations);

        host.Pause(true);
        Assert.Equal(1, Recorder.Activations);
        // Only the return counts: pausing left the number at 1.
        host.Pause(false);
        Assert.Equal(2, Recorder.Activations);
    }
}

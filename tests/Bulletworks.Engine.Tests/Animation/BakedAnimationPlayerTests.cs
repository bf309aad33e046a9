/*
 * Checks how a BakedAnimationPlayer times its clips and in which order it reports their ends. The
 * constructor loads a scene with one player and three clips, one looping and two not, and writes
 * both of its events with the frame number into one list, so the order between the two events is
 * checked as well. Time runs at 60 frames per second and only when a test steps the host.
 */
using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Hosting;

namespace Bulletworks.Engine.Tests.Animation;

public sealed class BakedAnimationPlayerTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly BakedAnimationPlayer player;
    private readonly List<string> events = [];

    public BakedAnimationPlayerTests()
    {
        host.Scenes.Register(0, "Main", scene =>
        {
            var p = scene.CreateEntity("Enemy").AddComponent<BakedAnimationPlayer>();
            p.AddClip("walking", 0.5f);
            p.AddClip("dying", 1f, loop: false);
            p.AddClip("attack_1", 0.25f, loop: false);
        });
        host.Scenes.LoadScene(0);
        player = host.Find<BakedAnimationPlayer>()!;
        player.Finished.Add(name => events.Add($"finished:{name}@{host.Time.FrameCount}"));
        player.CycleCompleted.Add(name => events.Add($"cycle:{name}@{host.Time.FrameCount}"));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ANonLoopingClipFinishesOnceAndHoldsItsLastPose()
    {
        player.Speed = 0.5f;
        player.Play("dying");

        // Step takes seconds. The 1 s clip at half speed needs 2 s, so it ends at frame 120, and
        // the third second shows that nothing is reported again.
        host.Step(3);

        Assert.Equal(["cycle:dying@120", "finished:dying@120"], events);
        Assert.False(player.IsPlaying);
        Assert.Equal(1f, player.NormalizedTime);
        Assert.Equal("dying", player.CurrentClip);
    }

    [Fact]
    public void ALoopingClipReportsEveryCycleAndAListenerMayChainTheNextClip()
    {
        // This listener runs after the recording one from the constructor. It starts the next clip
        // while the ended one is still being reported, yet "finished" must still name the ended
        // clip.
        player.CycleCompleted.Add(name =>
        {
            if (name is "walking" or "attack_1")
            {
                player.Play("attack_1");
            }
        });
        player.Play("walking");

        host.StepFrames(30);
        host.StepFrames(15);
        host.StepFrames(15);

        // Walking takes 30 frames and attack_1 takes 15, hence the ends at 30, 45 and 60. The
        // player is still playing afterwards because the listener restarted attack_1 at frame 60.
        Assert.Equal(["cycle:walking@30", "cycle:attack_1@45", "finished:attack_1@45", "cycle:attack_1@60", "finished:attack_1@60"], events);
        Assert.True(player.IsPlaying);
        Assert.Equal(3, player.ClipCount);
    }

    [Fact]
    public void PlayKeepsTheSpeedUnlessGivenOneAndRefusesUnknownClips()
    {
        player.Speed = 2f;
        player.Play("walking");
        host.StepFrames(6);
        // Six frames are 0.1 s, doubled by the speed to 0.2 s, which is 0.4 of the 0.5 s clip.
        Assert.Equal(0.4f, player.NormalizedTime, 3);

        // The loop argument overrides the clip's own looping for this play, so 30 frames at speed
        // 1 bring it to an end.
        player.Play("walking", speed: 1f, loop: false);
        host.StepFrames(30);
        Assert.False(player.IsPlaying);

        Assert.False(player.Play("running"));
        Assert.Equal("walking", player.CurrentClip);
        Assert.True(host.Log.Diagnostics.Contains("no clip named 'running'"));
    }
}

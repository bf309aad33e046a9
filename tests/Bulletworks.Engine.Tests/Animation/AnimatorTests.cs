/*
 * Drives an Animator with three states, Idle, Walk and Wave, frame by frame and checks which state
 * it is in and when it got there. The constructor registers and loads a scene with that graph,
 * then records each state change as text with its frame number in a shared list. The tests set
 * parameters, step the host and compare the list, so the expected frame numbers depend on the
 * exact count of frames stepped. A frame lasts 1/60 s. xUnit builds a new instance for each test,
 * so neither the host nor the list carries over.
 */
using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Hosting;

namespace Bulletworks.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly Animator animator;
    private readonly List<string> changes = [];

    public AnimatorTests()
    {
        host.Scenes.Register(0, "Main", scene =>
        {
            var a = scene.CreateEntity("Carrier").AddComponent<Animator>();
            a.AddState("Idle", 1f);
            // Both conditions must hold before Walk is left: not carrying and a speed below 0.1.
            a.AddState("Walk", 0.5f).AddTransition("Idle").WhenBool("isCarry", false).When("movingSpeed", AnimatorConditionMode.Less, 0.1f);
            a.AddState("Wave", 0.5f, loop: false).AddTransition("Idle").AfterExitTime();
            a.GetState("Idle")!.AddTransition("Walk").When("movingSpeed", AnimatorConditionMode.Greater, 0.5f);
            a.AddAnyStateTransition("Wave").WhenTrigger("wave");
        });
        host.Scenes.LoadScene(0);
        animator = host.Find<Animator>()!;
        // The listener is added after the scene is loaded and still sees "->Idle@1", because the
        // first state is entered in the first frame, with an empty name to come from.
        animator.StateChanged.Add((from, to) => changes.Add($"{from}->{to}@{host.Time.FrameCount}"));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ParametersDriveTransitionsInTheFrameTheyAreSet()
    {
        host.StepFrames(1);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetFloat("movingSpeed", 1f);
        animator.SetBool("isCarry", true);
        host.StepFrames(1);
        Assert.Equal("Walk", animator.CurrentStateName);

        // The speed now allows Idle, but isCarry is still true, so three frames pass without a
        // change.
        animator.SetFloat("movingSpeed", 0f);
        host.StepFrames(3);
        Assert.Equal("Walk", animator.CurrentStateName);

        animator.SetBool("isCarry", false);
        host.StepFrames(1);
        Assert.Equal(["->Idle@1", "Idle->Walk@2", "Walk->Idle@6"], changes);
    }

    [Fact]
    public void ATriggerIsConsumedByTheTransitionThatReadsIt()
    {
        host.StepFrames(1);
        animator.SetTrigger("wave");
        // Read twice on purpose: reading a trigger from outside does not use it up, only the
        // transition taken in the next frame does.
        Assert.True(animator.GetTrigger("wave"));
        Assert.True(animator.GetTrigger("wave"));

        host.StepFrames(1);
        Assert.Equal("Wave", animator.CurrentStateName);
        Assert.False(animator.GetTrigger("wave"));

        // The wave plays once (0.5 s) and then leaves on its exit time.
        host.StepFrames(29);
        // Wave lasts 0.5 s, which is 30 frames. It is entered in frame 2 without advancing, so
        // after 29 more frames it stands at 29/30 and it leaves in frame 32.
        Assert.Equal("Wave", animator.CurrentStateName);
        Assert.Equal(29f / 30f, animator.StateProgress, 3);
        host.StepFrames(1);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(["->Idle@1", "Idle->Wave@2", "Wave->Idle@32"], changes);
    }

    [Fact]
    public void SpeedScalesTimeAndPlayJumpsToAState()
    {
        host.StepFrames(1);
        animator.speed = 0.5f;
        host.StepFrames(60);
        // The first frame ran at full speed and gave 1/60 of the 1 s Idle state; 60 frames at half
        // speed add 0.5.
        Assert.Equal((1f / 60f) + 0.5f, animator.NormalizedTime, 3);

        Assert.True(animator.Play("Walk", 0.25f));
        Assert.Equal(0.25f, animator.NormalizedTime);
        Assert.False(animator.Play("Run"));
        Assert.True(host.Log.Diagnostics.Contains("no state named 'Run'"));

        animator.SetBool("isCarry", true);
        // The name already belongs to a Bool, so the float is refused and logged: the Bool keeps
        // its value and reading it as a Float gives 0.
        animator.SetFloat("isCarry", 1f);
        Assert.True(animator.GetBool("isCarry"));
        Assert.Equal(0f, animator.GetFloat("isCarry"));
        Assert.True(host.Log.Diagnostics.Contains("parameter 'isCarry' is a Bool, not a Float"));
    }
}

/*
 * Builds one scene of 60 entities that keeps tweens, trigger contacts, walkers, clips, state
 * machines, particles and looping sequences busy at once, and asserts that running it allocates
 * nothing. The index of an entity decides its role, in blocks of a row or half a row of a grid.
 * The scene first runs for 240 frames so that one-time costs are over, and only the frames after
 * that are measured.
 */
using System.Numerics;
using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Navigation;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Tweening;

namespace Bulletworks.Engine.Tests.Physics;

/// <summary>A running scene of tweens, contacts, walkers, animations and particles allocates nothing per frame.</summary>
public sealed class SteadyFrameAllocationTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        host.Scenes.Register(0, "Busy", scene =>
        {
            for (var i = 0; i < 60; i++)
            {
                var e = scene.CreateEntity($"E{i}");
                // Ten columns by six rows, 2 apart. The row comes from the integer division, which
                // is done before the multiplication.
                e.Transform.Position = new Vector3(i % 10 * 2f, 0, i / 10 * 2f);
                if (i < 20)
                {
                    e.AddComponent(new SphereCollider { Radius = 0.6f, IsTrigger = i % 2 == 0 });
                    // Spheres in neighbouring columns stay apart, being 1.2 wide at a distance of
                    // 2. Within a column the durations differ, from 0.4 s up to 1.35 s, so the
                    // spheres keep passing through each other and contacts begin and end.
                    e.Transform.DOMoveZ(8f, 0.4f + (i * 0.05f)).SetLoops(-1, LoopType.Yoyo);
                }
                else if (i < 30)
                {
                    // The goal is at least 46 units away, over 15 s at speed 3, so the walkers are
                    // still moving when measuring starts.
                    e.AddComponent(new NavMeshAgent { speed = 3f }).SetDestination(new Vector3(i, 0, 50));
                    e.AddComponent(new BoxCollider());
                }
                else if (i < 40)
                {
                    var clips = e.AddComponent<BakedAnimationPlayer>();
                    clips.AddClip("walking", 0.3f);
                    clips.Play("walking");
                    var animator = e.AddComponent<Animator>();
                    animator.AddState("Idle", 0.5f).AddTransition("Walk").When("speed", AnimatorConditionMode.Greater, 0.5f);
                    animator.AddState("Walk", 0.5f).AddTransition("Idle").AfterExitTime();
                    // The speed is never lowered, so Idle leaves for Walk at once and Walk returns
                    // on its exit time: the transitions go on forever.
                    animator.SetFloat("speed", 1f);
                }
                else if (i < 45)
                {
                    // 40 particles per second living 0.5 s level off at about 20 alive.
                    e.AddComponent(new ParticleSystem { Looping = true, EmissionRate = 40f, StartLifetime = 0.5f });
                }
                else
                {
                    host.Tweens.Sequence()
                        .Append(e.Transform.DOLocalRotate(new Vector3(0, 0, 360), 0.5f, RotateMode.LocalAxisAdd))
                        .Join(e.Transform.DOPunchScale(Vector3.One, 0.5f))
                        .AppendCallback(() => { })
                        .SetLoops(-1);
                }
            }
        });
        host.Scenes.LoadScene(0);
        // 240 frames are 4 s, longer than the slowest tween takes there and back (2.7 s), so the
        // first round of each loop is over before the measurement.
        host.StepFrames(240);
        var contactsSeen = host.Physics.ContactCount;

        var allocated = SteadyAllocation.Least(3, () => host.StepFrames(80));

        Assert.Equal(0, allocated);
        // Guards against an empty success: a scene without contacts would allocate nothing for
        // them either. Contacts come and go, so one at either moment is enough.
        Assert.True(contactsSeen > 0 || host.Physics.ContactCount > 0);
    }
}

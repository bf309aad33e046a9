/*
 * Checks when trigger contacts begin and end, who is told, and which shapes count as overlapping.
 * Tests place colliders through the fixture's Box and Sphere, step the host, and compare the
 * fixture's Events list, whose entries read receiver>other:kind@frame. Events grows over the whole
 * test, so it is cleared before each new phase. Frame numbers run on from the first step, which
 * makes the expected stamps depend on every earlier StepFrames call.
 */
using System.Numerics;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Tests.Physics;

public sealed class TriggerTests : PhysicsFixture
{
    [Fact]
    public void EnterFiresOnceWhileOverlappingAndExitWhenTheyPartAgain()
    {
        var crate = Box("Crate", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var carrier = Sphere("Carrier", new Vector3(5, 0, 0));
        Host.StepFrames(1);
        Assert.Empty(Events);

        // The box reaches 1 along X and the sphere's radius is 0.5, so they touch below 1.5: 1.4
        // overlaps, 1.6 does not.
        carrier.Transform.Position = new Vector3(1.4f, 0, 0);
        Host.StepFrames(3);
        // Three frames of overlap give a single enter per side, stamped with the first of them.
        Assert.Equal(["Crate>Carrier:enter@2", "Carrier>Crate:enter@2"], Events);
        Assert.Equal(1, Host.Physics.ContactCount);

        Events.Clear();
        carrier.Transform.Position = new Vector3(1.6f, 0, 0);
        Host.StepFrames(1);
        Assert.Equal(["Crate>Carrier:exit@5", "Carrier>Crate:exit@5"], Events);

        Events.Clear();
        carrier.Transform.Position = Vector3.Zero;
        Host.StepFrames(1);
        Assert.Equal(2, Events.Count(e => e.Contains(":enter@6", StringComparison.Ordinal)));
        Assert.Equal(crate.GetComponent<BoxCollider>(), Host.Physics.OverlapSphere(Vector3.Zero, 0.1f, hitTriggers: true)[0]);
    }

    [Fact]
    public void DeactivatingOrDestroyingEndsTheContactForTheOtherSide()
    {
        Sphere("Line", Vector3.Zero, 2f, trigger: true);
        var walker = Sphere("Walker", new Vector3(1, 0, 0));
        var dying = Sphere("Dying", new Vector3(-1, 0, 0));
        Host.StepFrames(1);
        Events.Clear();

        // Both exits are reported inside these two calls, with no step in between, hence the stamp
        // of frame 1. The entity that goes away hears nothing itself.
        walker.SetActive(false);
        Host.World.ActiveScene.Destroy(dying);

        Assert.Equal(["Line>Walker:exit@1", "Line>Dying:exit@1"], Events);
        Assert.Equal(0, Host.Physics.ContactCount);

        Events.Clear();
        walker.SetActive(true);
        Host.StepFrames(1);
        // Coming back counts as a new contact, so both sides get an enter again.
        Assert.Equal(["Line>Walker:enter@2", "Walker>Line:enter@2"], Events);
    }

    [Fact]
    public void UnloadingASceneEndsItsContactsSilently()
    {
        Sphere("Zone", Vector3.Zero, 2f, trigger: true);
        Sphere("Visitor", Vector3.Zero);
        Host.StepFrames(1);
        Events.Clear();
        Host.Scenes.Register(1, "Next", _ => { });

        Host.Scenes.LoadScene(1);

        // Unlike destroying a single entity, a scene load drops the contacts without telling the
        // survivors or the leavers.
        Assert.Empty(Events);
        Assert.Equal(0, Host.Physics.ContactCount);
        Assert.Equal(0, Host.Physics.ColliderCount);
    }

    [Fact]
    public void DisablingAColliderTellsBothStillActiveEntities()
    {
        Sphere("Zone", Vector3.Zero, 2f, trigger: true);
        var camera = Sphere("Camera", Vector3.Zero);
        Host.StepFrames(1);
        Events.Clear();

        // Only the component goes off; its entity stays active and so still gets its own exit,
        // unlike a deactivated entity.
        camera.GetComponent<SphereCollider>()!.Enabled = false;
        Host.StepFrames(1);

        Assert.Equal(["Camera>Zone:exit@1", "Zone>Camera:exit@1"], Events);
    }

    [Fact]
    public void IgnoredLayersAndPairsWithoutATriggerNeverTouch()
    {
        Sphere("Solid", Vector3.Zero);
        Sphere("AlsoSolid", new Vector3(0.5f, 0, 0));
        Sphere("Ghost", Vector3.Zero, trigger: true, layer: 10);
        Sphere("Enemy", new Vector3(0.2f, 0, 0), layer: 11);
        // This leaves Ghost with Solid and AlsoSolid: Enemy against Ghost is ignored by layer, and
        // the remaining pairs have no trigger. Two contacts told to two sides make four events.
        Host.Physics.IgnoreLayerCollision(10, 11);
        Host.StepFrames(1);

        // Sorted, so the test does not depend on the order in which pairs are reported.
        Assert.Equal(["AlsoSolid>Ghost:enter@1", "Ghost>AlsoSolid:enter@1", "Ghost>Solid:enter@1", "Solid>Ghost:enter@1"], Events.Order());
        // Asked with the layers swapped, because the rule holds in both directions.
        Assert.True(Host.Physics.GetIgnoreLayerCollision(11, 10));

        Events.Clear();
        // A new rule also ends contacts that already exist, at the next step.
        Host.Physics.IgnoreLayerCollision(0, 10);
        Host.StepFrames(1);
        Assert.Equal(4, Events.Count(e => e.Contains(":exit@2", StringComparison.Ordinal)));
    }

    [Fact]
    public void AHookThatDisablesAnotherColliderDoesNotBreakTheStep()
    {
        var door = Box("Door", Vector3.Zero, Vector3.One, trigger: true);
        var a = Sphere("A", Vector3.Zero);
        Sphere("B", Vector3.Zero);
        // A switches the door off from inside its own enter hook, while the step is still
        // delivering contacts.
        a.AddComponent(new Disabler(door.GetComponent<BoxCollider>()!));

        Host.StepFrames(2);

        // B's contact with the door was found in the same step but ends before it was reported: B hears nothing.
        Assert.Equal(0, Host.Physics.ContactCount);
        Assert.Equal(["Door>A:enter@1", "A>Door:enter@1", "Door>A:exit@1", "A>Door:exit@1"], Events);
    }

    /// <summary>
    /// A box turned by 45° reaches √0.5 ≈ 0.707 along X. Against a sphere of radius 0.5 the limit
    /// is 1.207, between 1.15 and 1.25; for two such boxes it is 1.414, between 1.4 and 1.45.
    /// </summary>
    public static TheoryData<string, float, float, bool> Shapes() => new()
    {
        // shape pair, distance along X, rotation of the box about Y (degrees), overlapping
        { "sphere-sphere", 0.99f, 0f, true },
        { "sphere-sphere", 1.01f, 0f, false },
        { "sphere-box", 0.99f, 0f, true },
        { "sphere-box", 1.01f, 0f, false },
        { "sphere-box", 1.15f, 45f, true },
        { "sphere-box", 1.25f, 45f, false },
        { "box-box", 0.99f, 0f, true },
        { "box-box", 1.4f, 45f, true },
        { "box-box", 1.45f, 45f, false },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesOverlapByTheirTrueGeometry(string pair, float distance, float yaw, bool expected)
    {
        var rotation = MathUtil.FromEulerDegrees(new Vector3(0, yaw, 0));
        // Only A is a trigger, which is enough for a contact. The results are discarded because
        // creating the entities is all that is needed.
        _ = pair.StartsWith("box", StringComparison.Ordinal)
            ? Box("A", Vector3.Zero, Vector3.One, trigger: true, rotation: rotation)
            : Sphere("A", Vector3.Zero, trigger: true);
        _ = pair.EndsWith("box", StringComparison.Ordinal)
            ? Box("B", new Vector3(distance, 0, 0), Vector3.One, rotation: rotation)
            : Sphere("B", new Vector3(distance, 0, 0));

        Host.StepFrames(1);

        Assert.Equal(expected, Host.Physics.ContactCount == 1);
    }

    private sealed class Disabler(Collider target) : Component
    {
        protected override void OnTriggerEnter(Collider other)
        {
            if (other == target)
            {
                target.Enabled = false;
            }
        }
    }
}

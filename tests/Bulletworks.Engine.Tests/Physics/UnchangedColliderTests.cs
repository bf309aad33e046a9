using System.Numerics;
using Bulletworks.Engine.Physics;

namespace Bulletworks.Engine.Tests.Physics;

/// <summary>
/// The contact search keeps the answer of pairs whose colliders did not change; whatever a collider's
/// overlap depends on must still count as a change.
/// </summary>
public sealed class UnchangedColliderTests : PhysicsFixture
{
    [Fact]
    public void A_resting_pair_stays_in_contact_and_each_kind_of_change_is_seen()
    {
        var door = Box("Door", Vector3.Zero, Vector3.One, trigger: true);
        var crate = Box("Crate", new Vector3(3, 0, 0), Vector3.One);
        Host.StepFrames(3);
        Assert.Empty(Events);

        // A shape parameter, not the transform, grows the crate onto the door.
        crate.GetComponent<BoxCollider>()!.Size = new Vector3(5, 1, 1);
        Host.StepFrames(10);
        Assert.Equal(["Door>Crate:enter@4", "Crate>Door:enter@4"], Events);

        // The layer rules change while nothing moves.
        Events.Clear();
        Host.Physics.IgnoreLayerCollision(0, 0);
        Host.StepFrames(1);
        Assert.Equal(["Door>Crate:exit@14", "Crate>Door:exit@14"], Events);

        Events.Clear();
        Host.Physics.IgnoreLayerCollision(0, 0, ignore: false);
        Host.StepFrames(1);
        Assert.Equal(["Door>Crate:enter@15", "Crate>Door:enter@15"], Events);

        // The parent moves, the crate's own transform does not.
        Events.Clear();
        var carrier = Host.World.ActiveScene.CreateEntity("Carrier");
        crate.SetParent(carrier);
        Host.StepFrames(2);
        Assert.Empty(Events);
        carrier.Transform.Position = new Vector3(0, 10, 0);
        Host.StepFrames(1);
        Assert.Equal(["Door>Crate:exit@18", "Crate>Door:exit@18"], Events);

        // The trigger flag goes, then comes back: no trigger, no contact.
        Events.Clear();
        carrier.Transform.Position = Vector3.Zero;
        door.GetComponent<BoxCollider>()!.IsTrigger = false;
        Host.StepFrames(1);
        Assert.Empty(Events);
        door.GetComponent<BoxCollider>()!.IsTrigger = true;
        Host.StepFrames(1);
        Assert.Equal(["Door>Crate:enter@20", "Crate>Door:enter@20"], Events);
    }
}

/*
 * Gives physics tests a running host with an empty scene, so that a test places just the colliders
 * it needs. Sphere and Box both go through Place, which creates the entity, sets its layer and
 * position, and attaches a log before the collider is added. The logs share one list, which
 * therefore holds the hooks in the order they ran.
 */
using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Tests.Physics;

/// <summary>A host with an empty loaded scene and helpers to place colliders and hear their contacts.</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected PhysicsFixture()
    {
        Host.Scenes.Register(0, "Main", _ => { });
        Host.Scenes.LoadScene(0);
    }

    /// <summary>
    /// Initialised before the constructor body runs, which already uses it, and before a derived
    /// class's constructor places its colliders.
    /// </summary>
    protected GameHost Host { get; } = new();

    protected List<string> Events { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        // Nothing to finalise here, but a derived class could add a finaliser, and this keeps it
        // from running after disposal.
        GC.SuppressFinalize(this);
    }

    protected Entity Sphere(string name, Vector3 position, float radius = 0.5f, bool trigger = false, int layer = 0)
    {
        var e = Place(name, position, layer);
        e.AddComponent(new SphereCollider { Radius = radius, IsTrigger = trigger });
        return e;
    }

    protected Entity Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0, Quaternion? rotation = null)
    {
        var e = Place(name, position, layer);
        // Null stands for no rotation, because a default argument must be a constant and the
        // default quaternion is all zeros, which is not a rotation.
        e.Transform.Rotation = rotation ?? Quaternion.Identity;
        e.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return e;
    }

    private Entity Place(string name, Vector3 position, int layer)
    {
        var e = Host.World.ActiveScene.CreateEntity(name);
        e.Layer = layer;
        e.Transform.Position = position;
        e.AddComponent(new ContactLog(Events));
        return e;
    }

    /// <summary>Writes "Self&gt;Other:enter@frame" for every contact hook.</summary>
    protected sealed class ContactLog(List<string> events) : Component
    {
        protected override void OnTriggerEnter(Collider other) => Write(other, "enter");

        protected override void OnTriggerExit(Collider other) => Write(other, "exit");

        /// <summary>
        /// A sphere "A" entering zone "B" on frame 7 is logged by A as "A&gt;B:enter@7".
        /// </summary>
        private void Write(Collider other, string hook) => events.Add($"{Name}>{other.Name}:{hook}@{Time.FrameCount}");
    }
}

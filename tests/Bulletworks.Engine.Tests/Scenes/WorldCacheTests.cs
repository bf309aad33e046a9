/*
 * Checks that values the engine keeps between reads stay right after every kind of change: world
 * transforms, active flags, the list of updating components and the main camera. The constructor
 * loads an empty scene, and each test builds its own entities in it through Scene. Tests read a
 * value, change something it depends on and read it again, so a stale copy shows up as a wrong
 * second answer.
 */
using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Tests.Scenes;

/// <summary>World values, active flags and per-frame lists are kept, not recomputed: they must follow every change.</summary>
public sealed class WorldCacheTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly List<string> calls = [];

    public WorldCacheTests()
    {
        host.Scenes.Register(0, "Main", _ => { });
        host.Scenes.LoadScene(0);
    }

    private Scene Scene => host.World.ActiveScene;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_child_reads_its_world_values_again_after_any_ancestor_or_parent_change()
    {
        var root = Scene.CreateEntity("Root");
        var mid = Scene.CreateEntity("Mid", root);
        var leaf = Scene.CreateEntity("Leaf", mid);
        leaf.Transform.LocalPosition = new Vector3(1, 0, 0);
        // This first read matters: it gives the transform a world value that the later changes
        // must replace.
        Assert.Equal(new Vector3(1, 0, 0), leaf.Transform.Position);

        root.Transform.Position = new Vector3(0, 5, 0);
        mid.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // A quarter turn about Y takes the offset (1, 0, 0) to (0, 0, -1), and the root adds 5 in
        // Y.
        AssertNear(new Vector3(0, 5, -1), leaf.Transform.Position);
        AssertNear(mid.Transform.Rotation, leaf.Transform.Rotation);

        root.Transform.LocalScale = new Vector3(2);
        // The root's scale stretches the offset from 1 to 2 but leaves the root's own position
        // alone.
        AssertNear(new Vector3(0, 5, -2), leaf.Transform.Position);
        Assert.Equal(new Vector3(2), leaf.Transform.LossyScale);

        var other = Scene.CreateEntity("Other");
        other.Transform.Position = new Vector3(10, 0, 0);
        // The local offset (1, 0, 0) is kept, so the world position becomes 10 + 1 = 11, and the
        // old root's scale no longer applies.
        leaf.SetParent(other, worldPositionStays: false);
        AssertNear(new Vector3(11, 0, 0), leaf.Transform.Position);
        Assert.Equal(Vector3.One, leaf.Transform.LossyScale);
    }

    [Fact]
    public void Active_in_hierarchy_follows_activation_reparenting_and_teardown()
    {
        var parent = Scene.CreateEntity("Parent");
        var child = Scene.CreateEntity("Child", parent);
        var grandchild = Scene.CreateEntity("Grandchild", child);

        parent.SetActive(false);
        Assert.False(grandchild.ActiveInHierarchy);
        grandchild.SetParent(null);
        // Its own flag was never cleared; only the ancestor held it inactive, so detaching is
        // enough.
        Assert.True(grandchild.ActiveInHierarchy);
        grandchild.SetParent(child);
        Assert.False(grandchild.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.True(grandchild.ActiveInHierarchy);

        Scene.Destroy(parent);
        // Outside a frame the teardown is immediate and reaches the whole subtree.
        Assert.False(grandchild.ActiveInHierarchy);
    }

    [Fact]
    public void A_component_switched_on_by_an_earlier_hook_runs_in_the_same_frame_only_when_its_turn_is_still_to_come()
    {
        var early = Make("early");
        var switcher = Make("switcher");
        var late = Make("late");
        var off = Make("off");
        host.StepFrames(1);
        // Both have already run once, so this tests switching back on, not a first start.
        early.Enabled = false;
        late.Enabled = false;
        calls.Clear();

        switcher.OnUpdate = () =>
        {
            early.Enabled = true;
            late.Enabled = true;
            off.Enabled = false;
        };
        host.StepFrames(1);

        // "early" comes before the switcher in creation order, "off" after it and is switched off first.
        Assert.Equal(["switcher", "late"], calls);
        calls.Clear();
        host.StepFrames(1);
        Assert.Equal(["early", "switcher", "late"], calls);
        // early, switcher and late remain; the disabled off has left the list.
        Assert.Equal(3, host.World.Updaters.Count);
    }

    [Fact]
    public void The_main_camera_is_the_deepest_enabled_one_and_the_first_in_the_tree_among_equals()
    {
        var a = Scene.CreateEntity("A").AddComponent(new Camera { Depth = 1 });
        var b = Scene.CreateEntity("B").AddComponent(new Camera { Depth = 1 });
        var c = Scene.CreateEntity("C").AddComponent(new Camera { Depth = 0 });
        Assert.Same(a, host.Cameras.Main);
        // Order becomes B, C, A, so B now wins the tie at depth 1.
        a.Entity.SetSiblingIndex(2);
        Assert.Same(b, host.Cameras.Main);
        b.Enabled = false;
        Assert.Same(a, host.Cameras.Main);
        // Deactivating the entity rules its camera out just as disabling the component does, and
        // the shallower C is left.
        a.Entity.SetActive(false);
        Assert.Same(c, host.Cameras.Main);
        Assert.Same(c, host.Events.MainCamera);
    }

    private Probe Make(string id) => Scene.CreateEntity(id).AddComponent(new Probe(id, calls));

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// q and -q are the same rotation, so the sign of the dot product is dropped; a magnitude near
    /// 1 means equal.
    /// </summary>
    private static void AssertNear(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");

    private sealed class Probe(string id, List<string> calls) : Component
    {
        public Action? OnUpdate { get; set; }

        protected override void Update()
        {
            // Logged before the callback runs, so the list shows the true order of turns.
            calls.Add(id);
            OnUpdate?.Invoke();
        }
    }
}

/*
 * Pins down the order in which component hooks run as entities are built, activated, stepped,
 * spawned, destroyed and carried across scene loads. Recorder components write each hook as
 * id.Hook into the shared calls list, and the tests compare that list after every action. Scenes
 * are registered first, and their builders run on LoadScene. Clearing calls between phases keeps
 * each expected list to the hooks of one action.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly GameHost host = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty and the host
    /// is fresh.
    /// </summary>
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void HooksRunInTheDocumentedOrder()
    {
        host.Scenes.Register(0, "Main", scene =>
        {
            var e = scene.CreateEntity("A");
            e.AddComponent(new Recorder("a", calls));
            var hidden = scene.CreateEntity("Hidden");
            hidden.AddComponent(new Recorder("h", calls));
            // Switched off while the scene is still being built, so not even Awake runs for it:
            // hooks wait until the builder has finished.
            hidden.SetActive(false);
        });
        host.Scenes.LoadScene(0);
        Assert.Equal(["a.Awake", "a.OnEnable"], calls);

        host.StepFrames(2);
        // Start comes once, right before the first Update, and not during the load.
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate"], calls);

        calls.Clear();
        var hidden = host.World.Find("Hidden")!;
        hidden.SetActive(true);
        // Awake and OnEnable run inside SetActive; Start waits for the next frame.
        Assert.Equal(["h.Awake", "h.OnEnable"], calls);

        calls.Clear();
        var a = host.World.Find("A")!;
        a.GetComponent<Recorder>()!.Enabled = false;
        host.StepFrames(1);
        // OnDisable was recorded at the assignment, before the frame. The late starter gets Start
        // and Update in the same frame.
        Assert.Equal(["a.OnDisable", "h.Start", "h.Update", "h.LateUpdate"], calls);

        calls.Clear();
        host.World.ActiveScene.Destroy(a);
        // No second OnDisable: the component was already off when its entity was destroyed.
        Assert.Equal(["a.OnDestroy"], calls);
        Assert.True(a.IsDestroyed);
    }

    [Fact]
    public void SpawnsAndDestroysDuringAFrameTakeEffectBetweenFrames()
    {
        var template = new EntityTemplate("Spawned", e => e.AddComponent(new Recorder("s", calls)));
        Recorder? spawner = null;
        host.Scenes.Register(0, "Main", scene =>
        {
            spawner = scene.CreateEntity("Spawner").AddComponent(new Recorder("p", calls)
            {
                OnUpdate = self =>
                {
                    // True only in the second frame, so the first step and the Clear after it
                    // leave just the spawning frame in the list.
                    if (self.Time.FrameCount == 2)
                    {
                        self.Spawn(template);
                        self.Destroy(self.Entity);
                        self.Log.Info("spawned");
                    }
                },
            });
        });
        host.Scenes.LoadScene(0);
        host.StepFrames(1);
        calls.Clear();

        host.StepFrames(1);
        // The copy is created at once, but neither starts nor updates in the frame it was spawned in;
        // the spawner finishes its frame and is torn down after LateUpdate.
        Assert.Equal(["p.Update", "s.Awake", "s.OnEnable", "p.LateUpdate", "p.OnDisable", "p.OnDestroy"], calls);
        Assert.True(spawner!.IsDestroyed);

        calls.Clear();
        host.StepFrames(1);
        Assert.Equal(["s.Start", "s.Update", "s.LateUpdate"], calls);
    }

    [Fact]
    public void AThrowingHookIsLoggedAndTheFrameGoesOn()
    {
        host.Scenes.Register(0, "Main", scene =>
        {
            // Created before Good, so the exception is thrown before Good has had its turn in the
            // frame.
            scene.CreateEntity("Bad").AddComponent(new Recorder("b", calls) { OnUpdate = _ => throw new InvalidOperationException("boom") });
            scene.CreateEntity("Good").AddComponent(new Recorder("g", calls));
        });
        host.Scenes.LoadScene(0);
        host.StepFrames(1);
        Assert.Contains("g.LateUpdate", calls);
        // The exception's message must reach the log, otherwise the failure would go unnoticed.
        Assert.True(host.Log.Diagnostics.Contains("boom"));
    }

    [Fact]
    public void DontDestroyOnLoadKeepsTheEntityAcrossALoad()
    {
        host.Scenes.Register(0, "First", scene =>
        {
            // AddComponent returns the component, so Entity leads back to the object to keep.
            scene.CreateEntity("Keep").AddComponent(new Recorder("k", calls)).Entity.DontDestroyOnLoad();
            scene.CreateEntity("Drop").AddComponent(new Recorder("d", calls));
        });
        host.Scenes.Register(1, "Second", scene => scene.CreateEntity("New"));
        host.Scenes.LoadScene(0);
        host.Scenes.LoadScene(1);
        Assert.NotNull(host.World.Find("Keep"));
        Assert.Null(host.World.Find("Drop"));
        Assert.Contains("d.OnDestroy", calls);
        Assert.DoesNotContain("k.OnDestroy", calls);
        // An index that was never registered is refused with false and a logged message, not with
        // an exception.
        Assert.False(host.Scenes.LoadScene(7));
        Assert.True(host.Log.Diagnostics.Contains("build index 7"));
    }

    [Fact]
    public void ActivatingAParentLeavesAnInactiveChildsSubtreeAlone()
    {
        host.Scenes.Register(0, "Main", scene =>
        {
            var parent = scene.CreateEntity("Parent");
            parent.AddComponent(new Recorder("p", calls));
            var child = scene.CreateEntity("Child", parent);
            child.AddComponent(new Recorder("c", calls));
            scene.CreateEntity("Grandchild", child).AddComponent(new Recorder("g", calls));
            child.SetActive(false);
            // Child and parent are each switched off by their own flag, so turning the parent on
            // later does not bring the child back.
            parent.SetActive(false);
        });
        host.Scenes.LoadScene(0);
        Assert.Empty(calls);

        host.World.Find("Parent")!.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable"], calls);

        calls.Clear();
        // The path also finds an entity that is inactive. Grandchild's own flag was never cleared,
        // so it wakes along with its parent.
        host.World.Find("Parent/Child")!.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable", "g.Awake", "g.OnEnable"], calls);

        calls.Clear();
        host.World.Find("Parent")!.SetActive(false);
        // One call reaches the whole active subtree, parents before children.
        Assert.Equal(["p.OnDisable", "c.OnDisable", "g.OnDisable"], calls);
    }

    private sealed class Recorder(string id, List<string> calls) : Component
    {
        public Action<Recorder>? OnUpdate { get; init; }

        protected override void Awake() => calls.Add($"{id}.Awake");

        protected override void OnEnable() => calls.Add($"{id}.OnEnable");

        protected override void OnDisable() => calls.Add($"{id}.OnDisable");

        protected override void Start() => calls.Add($"{id}.Start");

        protected override void Update()
        {
            // Recorded before the callback, so the call shows up even when the callback throws or
            // destroys the entity.
            calls.Add($"{id}.Update");
            OnUpdate?.Invoke(this);
        }

        protected override void LateUpdate() => calls.Add($"{id}.LateUpdate");

        protected override void OnDestroy() => calls.Add($"{id}.OnDestroy");
    }
}

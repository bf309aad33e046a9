using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Navigation;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;

namespace Bulletworks.Bench;

/// <summary>
/// One headless host frame of a busy scene: 500 active entities (a third with per-frame components: spinners,
/// walkers, animation players, emitters), 200 endless tweens and 100 colliders, half of them triggers moving
/// through a row of boxes so contacts begin and end every few frames. Reports time and bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private const int Entities = 500;
    private const int Tweens = 200;
    private const int Colliders = 100;
    private GameHost host = null!;

    public int Contacts { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        host.Scenes.Register(0, "Bench", Build);
        host.Scenes.LoadScene(0);

        // Let starts run, lists settle and the first contacts form before measuring.
        host.StepFrames(120);
        Contacts = host.Physics.ContactCount;
    }

    [Benchmark]
    public void Frame() => host.Frame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    private static void Build(Scene scene)
    {
        for (var i = 0; i < Entities; i++)
        {
            var e = scene.CreateEntity($"E{i}");
            e.Transform.Position = new Vector3(i % 50 * 2f, 0, i / 50 * 2f);
            switch (i % 3)
            {
                case 0 when i % 6 == 0:
                    e.AddComponent<Spinner>();
                    break;
                case 0:
                    e.AddComponent(new BakedAnimationPlayer()).AddClip("walking", 0.8f);
                    break;
            }

            if (i < Colliders / 2)
            {
                // Moving trigger spheres sweeping back and forth over the row of boxes.
                e.Layer = 1;
                e.AddComponent(new SphereCollider { Radius = 0.6f, IsTrigger = true });
                e.AddComponent(new Sweeper { Phase = i * 0.37f });
            }
            else if (i < Colliders)
            {
                e.AddComponent(new BoxCollider { Size = new Vector3(1.5f, 1, 1.5f) });
            }
            else if (i < Colliders + 20)
            {
                e.AddComponent(new NavMeshAgent { speed = 2f }).Entity.AddComponent<Patrol>();
            }
            else if (i < Colliders + 30)
            {
                e.AddComponent(new ParticleSystem { Looping = true, EmissionRate = 30f, BurstCount = 5, StartLifetime = 0.8f });
            }
            else if (i < Colliders + 30 + Tweens)
            {
                var loop = i % 2 == 0 ? LoopType.Yoyo : LoopType.Restart;
                e.Transform.DOMoveY(2f, 0.5f + (i % 7 * 0.1f)).SetEase(Ease.InOutSine).SetLoops(-1, loop);
            }
        }
    }

    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.Rotate(new Vector3(0, 90f * Time.DeltaTime, 0));
    }

    private sealed class Sweeper : Component
    {
        public float Phase { get; init; }

        protected override void Update()
        {
            var p = Transform.Position;
            Transform.Position = p with { Z = MathF.Sin(((float)Time.TotalTime * 2f) + Phase) * 4f };
        }
    }

    private sealed class Patrol : Component
    {
        private NavMeshAgent agent = null!;
        private Vector3 home;

        protected override void Start()
        {
            agent = GetComponent<NavMeshAgent>()!;
            home = Transform.Position;
            agent.SetDestination(home + new Vector3(0, 0, 6));
        }

        protected override void Update()
        {
            if (agent.HasArrived)
            {
                agent.SetDestination(Vector3.Distance(Transform.Position, home) < 1f ? home + new Vector3(0, 0, 6) : home);
            }
        }
    }
}

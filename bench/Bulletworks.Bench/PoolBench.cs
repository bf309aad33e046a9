/*
 * Times one get and release on an ObjectPooler that Setup creates inside a loaded scene and fills
 * for each PoolSize.
 */
using BenchmarkDotNet.Attributes;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Pooling;

namespace Bulletworks.Bench;

/// <summary>Handing a pooled copy out and taking it back: constant time whatever the pool's size.</summary>
[MemoryDiagnoser]
public class PoolBench
{
    private readonly EntityTemplate template = new("Enemy", e => e.AddComponent<MeshRenderer>());
    private GameHost host = null!;
    private ObjectPooler pooler = null!;

    [Params(10, 1000)]
    public int PoolSize { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        host.Scenes.Register(0, "Pool", scene => pooler = scene.CreateEntity("Pooler").AddComponent<ObjectPooler>());
        // Loading runs the builder registered above, which assigns pooler, so CreatePool has to
        // come after this call.
        host.Scenes.LoadScene(0);
        pooler.CreatePool(template, PoolSize);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>
    /// Each call returns the copy it took, so repeated invocations do not drain the pool.
    /// </summary>
    [Benchmark]
    public void GetAndRelease() => pooler.ReleaseFromPool(pooler.GetFromPool(template)!);
}

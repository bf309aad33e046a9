/*
 * Checks the entity pool: handing out, taking back, extending, and replacing lost copies. The
 * constructor builds a host with one pooler, and the tests create pools for the shared enemy
 * template, which is also the key to its pool. The pool works as a stack whose current figure
 * counts the copies handed out, so most checks follow that number and the order in which copies
 * return. Misuse is expected to give a logged warning, with null or no change, rather than an
 * exception.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Pooling;

namespace Bulletworks.Game.Tests.Pool;

public sealed class ObjectPoolerTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly EntityTemplate enemy = new("Enemy", e => e.AddComponent<MeshRenderer>());
    private readonly ObjectPooler pooler;

    public ObjectPoolerTests()
    {
        ObjectPooler? made = null;
        // The callback runs during LoadScene, so the captured variable is already filled when the
        // field is assigned below.
        host.Scenes.Register(0, "Pool", scene => made = scene.CreateEntity("Pooler").AddComponent<ObjectPooler>());
        host.Scenes.LoadScene(0);
        pooler = made!;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ExhaustionIsAWarningAndTheLastReleasedCopyComesBackFirst()
    {
        pooler.CreatePool(enemy, 2);

        var a = pooler.GetFromPool(enemy);
        var b = pooler.GetFromPool(enemy);
        // The pool holds two copies and both are out, so the third request gets null and a warning
        // instead of a new copy.
        var none = pooler.GetFromPool(enemy);

        Assert.NotNull(a);
        Assert.NotNull(b);
        Assert.NotSame(a, b);
        Assert.True(a.ActiveSelf && b.ActiveSelf);
        Assert.Null(none);
        Assert.Contains(host.Log.Diagnostics.Warnings, w => w.Message == "Pool size exceeded! (Prefab: Enemy)");

        pooler.ReleaseFromPool(a);
        Assert.False(a.ActiveSelf);
        Assert.Same(a, pooler.GetFromPool(enemy));
        // Two taken, one returned and taken again leaves two handed out.
        Assert.Equal(2, pooler.pools[enemy].current);
    }

    [Fact]
    public void CreatingAPoolTwiceExtendsItAndKeepsHandedOutCopiesCounted()
    {
        var configured = new List<Entity>();
        // The callback runs once per new copy, so the list records which copies were set up.
        pooler.CreatePool(enemy, 10, configured.Add);
        var taken = Enumerable.Range(0, 3).Select(_ => pooler.GetFromPool(enemy)!).ToList();

        // The second call adds to the pool: 10 + 5 = 15 places. The three copies already out stay
        // active and counted, so 12 of the 20 requests below succeed and 8 return null.
        pooler.CreatePool(enemy, 5, configured.Add);

        var pool = Assert.Single(pooler.pools).Value;
        Assert.Equal(15, pool.poolSize);
        Assert.Equal(15, pool.pool.Length);
        Assert.Equal(3, pool.current);
        Assert.Equal(15, configured.Distinct().Count());
        Assert.Equal(12, Enumerable.Range(0, 20).Select(_ => pooler.GetFromPool(enemy)).Count(e => e != null));
        Assert.DoesNotContain(configured, e => e.Parent != pooler.Entity || e.GetComponent<PoolObject>()?.entityTemplate != enemy);
        Assert.All(taken, e => Assert.True(e.ActiveSelf));
    }

    [Fact]
    public void ACopyReplacingOneDestroyedOutsideThePoolIsSetUpByThePoolsCallback()
    {
        var configured = new List<Entity>();
        pooler.CreatePool(enemy, 2, configured.Add);
        var first = pooler.GetFromPool(enemy)!;
        pooler.ReleaseFromPool(first);
        // The copy is destroyed while it lies on top of the stack, and the frame lets the
        // destruction finish, so the next request is bound to meet it.
        first.Scene.Destroy(first);
        host.StepFrames(1);

        var replacement = pooler.GetFromPool(enemy);

        Assert.NotNull(replacement);
        Assert.NotSame(first, replacement);
        Assert.False(replacement.IsDestroyed);
        Assert.Contains(replacement, configured);
        // Two copies from creating the pool plus the replacement make three callback runs.
        Assert.Equal(3, configured.Count);
    }

    [Fact]
    public void ATemplateWithoutAPoolIsAWarningAndNull()
    {
        Assert.Null(pooler.GetFromPool(new EntityTemplate("Boss", _ => { })));
        Assert.Contains(host.Log.Diagnostics.Warnings, w => w.Message == "No pool for prefab Boss");
    }

    [Fact]
    public void NewCopiesAreInactiveChildrenMarkedWithTheirTemplate()
    {
        pooler.CreatePool(enemy, 3);

        var copies = pooler.Entity.Children;
        Assert.Equal(3, copies.Count);
        // Inactive copies stay out of the game until requested, and the PoolObject marker ties a
        // copy back to its template.
        Assert.All(copies, c =>
        {
            Assert.False(c.ActiveSelf);
            Assert.NotNull(c.GetComponent<MeshRenderer>());
            Assert.Same(enemy, c.GetComponent<PoolObject>()!.entityTemplate);
        });
    }

    [Fact]
    public void ReleasesThatWouldBreakTheStackAreRefused()
    {
        pooler.CreatePool(enemy, 2);
        var a = pooler.GetFromPool(enemy)!;
        var b = pooler.GetFromPool(enemy)!;
        var stranger = host.World.ActiveScene.CreateEntity("Stranger");

        pooler.ReleaseFromPool(stranger);
        pooler.ReleaseFromPool(a);
        // A second release of the same copy must change nothing. If it were accepted, the count
        // would fall to 0 and the copy still in use could be handed out again.
        pooler.ReleaseFromPool(a);

        Assert.Contains(host.Log.Diagnostics.Warnings, w => w.Message == "Object is not from a pool");
        Assert.Contains(host.Log.Diagnostics.Warnings, w => w.Message.Contains("already back in its pool", StringComparison.Ordinal));
        Assert.True(stranger.ActiveSelf);
        Assert.True(b.ActiveSelf);
        // Two were taken and only one release counted. One request therefore returns that copy,
        // and the next finds the pool empty.
        Assert.Equal(1, pooler.pools[enemy].current);
        Assert.Same(a, pooler.GetFromPool(enemy));
        Assert.Null(pooler.GetFromPool(enemy));
    }
}

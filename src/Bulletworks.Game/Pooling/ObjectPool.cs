using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Pooling;

/// <summary>
/// The copies made for one entity template. Held by value in <c>ObjectPooler.pools</c>; every change
/// is written back into the map. Slots <c>current</c> to <c>poolSize</c> − 1 hold the free copies, all
/// inactive; slots below <c>current</c> are stale and never read.
/// </summary>
public struct ObjectPool
{
    /// <summary>Every copy made for the template.</summary>
    public Entity[] pool;

    /// <summary>The number of copies (the length of <see cref="pool"/>).</summary>
    public int poolSize;

    /// <summary>The number of copies handed out.</summary>
    public int current;

    public ObjectPool(Entity[] pool, int poolSize, int current)
    {
        this.pool = pool;
        this.poolSize = poolSize;
        this.current = current;
    }
}

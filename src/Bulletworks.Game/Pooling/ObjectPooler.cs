using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Pooling;

/// <summary>
/// One pool of inactive copies per entity template, made up front and handed out and taken back in constant
/// time, so enemies and shot effects never spawn or get destroyed during play. Copies are children of this
/// component's entity and live as long as it does. The free slots work as a stack: the copy released last is
/// the next one handed out. Exhaustion and unknown templates are warnings answered with null; a pool never
/// grows by itself.
/// </summary>
public sealed class ObjectPooler : Component
{
    /// <summary>Template → its pool. Made with the component, so users may create pools before its creation hook.</summary>
    public Dictionary<EntityTemplate, ObjectPool> pools = [];

    private readonly Dictionary<EntityTemplate, string> exceededMessages = [];

    /// <summary>Each pool's set-up callback, so that a copy made later for that pool is set up like the first ones.</summary>
    private readonly Dictionary<EntityTemplate, Action<Entity>> setUps = [];

    /// <summary>Makes <paramref name="poolSize"/> copies of the template, or adds them when it already has a pool.</summary>
    public void CreatePool(EntityTemplate template, int poolSize, Action<Entity>? onCreate = null)
    {
        if (pools.ContainsKey(template))
        {
            ExtendPool(template, poolSize, onCreate);
            return;
        }

        if (onCreate != null)
        {
            setUps[template] = onCreate;
        }

        var size = CheckedSize(template, poolSize);
        var copies = new Entity[size];
        for (var i = 0; i < size; i++)
        {
            copies[i] = CreatePoolObject(template, onCreate);
        }

        pools[template] = new ObjectPool(copies, size, 0);
    }

    /// <summary>
    /// Grows the template's pool by <paramref name="addedSize"/> new free copies; copies handed out stay counted.
    /// Without a callback of its own the new copies get the pool's set-up callback.
    /// </summary>
    public void ExtendPool(EntityTemplate template, int addedSize, Action<Entity>? onCreate = null)
    {
        if (!pools.TryGetValue(template, out var p))
        {
            CreatePool(template, addedSize, onCreate);
            return;
        }

        onCreate ??= setUps.GetValueOrDefault(template);

        var added = CheckedSize(template, addedSize);
        var grown = new Entity[p.poolSize + added];
        Array.Copy(p.pool, grown, p.poolSize);
        for (var i = p.poolSize; i < grown.Length; i++)
        {
            grown[i] = CreatePoolObject(template, onCreate);
        }

        p.pool = grown;
        p.poolSize += added;
        pools[template] = p;
    }

    /// <summary>Spawns an inactive copy under this entity, marked with a <see cref="PoolObject"/>, then calls <paramref name="onCreate"/>.</summary>
    public Entity CreatePoolObject(EntityTemplate template, Action<Entity>? onCreate = null)
    {
        var copy = Spawn(template, Entity);
        copy.AddComponent(new PoolObject { entityTemplate = template, Owner = this, IsFree = true });
        copy.SetActive(false);
        onCreate?.Invoke(copy);
        return copy;
    }

    /// <summary>Hands out the next free copy, activated; null (with a warning) when there is no pool or none is free.</summary>
    public Entity? GetFromPool(EntityTemplate template)
    {
        if (template == null || !pools.TryGetValue(template, out var p))
        {
            Log.Warning("No pool for prefab " + (template?.Name ?? "null"));
            return null;
        }

        if (p.current >= p.poolSize)
        {
            Log.Warning(ExceededMessage(template));
            return null;
        }

        var obj = p.pool[p.current];
        if (obj.IsDestroyed)
        {
            // Something outside the pool destroyed a free copy; a fresh one takes its slot rather than handing out a dead entity.
            Log.Warning($"A pooled copy of {template.Name} was destroyed outside its pool; a new copy replaces it.");
            obj = CreatePoolObject(template, setUps.GetValueOrDefault(template));
            p.pool[p.current] = obj;
        }

        // The books are written before activation, so a copy's enable hook may use the pool safely.
        p.current++;
        pools[template] = p;
        obj.GetComponent<PoolObject>()!.IsFree = false;
        obj.SetActive(true);
        return obj;
    }

    /// <summary>Takes a handed-out copy back: deactivated, on top of the free slots. Anything else is refused with a warning.</summary>
    public void ReleaseFromPool(Entity obj)
    {
        var marker = obj?.GetComponent<PoolObject>();
        if (marker?.entityTemplate is not { } template || marker.Owner != this || !pools.TryGetValue(template, out var p))
        {
            Log.Warning("Object is not from a pool");
            return;
        }

        if (marker.IsFree || p.current == 0)
        {
            Log.Warning($"Object {obj!.Name} is already back in its pool (Prefab: {template.Name})");
            return;
        }

        marker.IsFree = true;
        obj!.SetActive(false);
        p.current--;
        p.pool[p.current] = obj;
        pools[template] = p;
    }

    private int CheckedSize(EntityTemplate template, int size)
    {
        if (size >= 0)
        {
            return size;
        }

        Log.Warning($"Pool size {size} for prefab {template.Name} is negative; no copies are made.");
        return 0;
    }

    private string ExceededMessage(EntityTemplate template)
    {
        if (!exceededMessages.TryGetValue(template, out var message))
        {
            message = "Pool size exceeded! (Prefab: " + template.Name + ")";
            exceededMessages[template] = message;
        }

        return message;
    }
}

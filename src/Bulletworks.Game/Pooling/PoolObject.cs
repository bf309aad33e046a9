using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Pooling;

/// <summary>Marks a pooled copy with the template it was made from, so it can be taken back.</summary>
public sealed class PoolObject : Component
{
    /// <summary>The template the copy was made from.</summary>
    public EntityTemplate? entityTemplate;

    /// <summary>The pooler that made the copy; a copy is only taken back by its own pooler.</summary>
    internal ObjectPooler? Owner { get; set; }

    /// <summary>True while the copy sits among the free slots; guards against a second release.</summary>
    internal bool IsFree { get; set; }
}

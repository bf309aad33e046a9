namespace Bulletworks.Engine.Scenes;

/// <summary>
/// A named builder of entities: the engine's equivalent of a prefab. <see cref="Scene.Spawn(EntityTemplate, Entity?)"/> calls the
/// builder on a fresh root entity with the template's name; the builder adds components, children and
/// field values. Creation hooks of the spawned copy run after the builder returns.
/// </summary>
public sealed class EntityTemplate(string name, Action<Entity> build)
{
    public string Name { get; } = name;

    internal void Build(Entity root) => build(root);

    public override string ToString() => $"EntityTemplate({Name})";
}

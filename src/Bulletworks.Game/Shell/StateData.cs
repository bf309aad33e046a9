using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Shell;

/// <summary>One named look of a <see cref="StateComponent"/>: the entities active in it.</summary>
public sealed class StateData
{
    public string stateId = string.Empty;

    public List<Entity?> children = [];
}

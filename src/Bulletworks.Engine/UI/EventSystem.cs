using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>Routes pointer input to UI first, then the 3D world (placeholder until the UI lands).</summary>
public sealed class EventSystem
{
    internal void Process()
    {
    }

    /// <summary>Clicks the entity as a pointer would; false when it has nothing clickable.</summary>
    public bool Click(Entity entity) => false;
}

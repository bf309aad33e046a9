using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Shell;

/// <summary>
/// Named looks of a widget ("active" / "inactive", "glow" / "normal", "new" / "normal"): each state lists the
/// entities that are active in it. Switching makes each listed entity active exactly when its entry's state is
/// the current one; entries are handled in order, so an entity listed twice follows the later entry.
/// </summary>
public sealed class StateComponent : Component
{
    public readonly List<StateData> states = [];

    public string currentState = string.Empty;

    public void SetCurrentState(string state)
    {
        if (state == currentState)
        {
            return;
        }

        currentState = state;
        foreach (var entry in states)
        {
            foreach (var child in entry.children)
            {
                if (child is { IsDestroyed: false })
                {
                    child.SetActive(entry.stateId == currentState);
                }
            }
        }
    }
}

using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Army;

/// <summary>The cannon's window figures and save entry.</summary>
public sealed class Cannons : Component
{
    public void UpdateUI()
    {
    }
}

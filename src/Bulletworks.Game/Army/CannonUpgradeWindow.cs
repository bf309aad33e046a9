using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Army;

/// <summary>The cannon's upgrade window.</summary>
public sealed class CannonUpgradeWindow : Component
{
    public void TurnOn()
    {
    }

    public void TurnOff()
    {
    }

    public void PanelBoostTurnOff()
    {
    }
}

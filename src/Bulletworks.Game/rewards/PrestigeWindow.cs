using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Rewards;

/// <summary>The district's end: its guaranteed and additional rewards.</summary>
public sealed class PrestigeWindow : Component
{
    public void CollectGuaranteed()
    {
    }
}

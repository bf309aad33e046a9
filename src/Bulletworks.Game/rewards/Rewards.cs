using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Rewards;

/// <summary>Draws and pays rewards.</summary>
public sealed class Rewards : Component
{
}

namespace Bulletworks.Game.Scenes;

public sealed partial class Showcase
{
    private void UpdateLabel()
    {
    }
}

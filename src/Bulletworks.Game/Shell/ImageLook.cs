using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

/// <summary>A picture and tint that buttons switch between (an enabled and a disabled buy button).</summary>
public sealed record ImageLook(string? Sprite, Color Color)
{
    public void ApplyTo(Image image)
    {
        image.Sprite = Sprite;
        image.Color = Color;
    }
}

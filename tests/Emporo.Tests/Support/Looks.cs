using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.UI;

namespace Emporo.Tests.Support;

/// <summary>How a button is drawn: its picture's colour under the tint of its state, as the window paints it.</summary>
internal static class Looks
{
    public static Color Drawn(Button button)
    {
        var image = button.Entity.GetComponent<Image>()!;
        return ColorBlock.Multiply(image.Color, image.TintColor);
    }

    /// <summary>Drawn without a colour of its own: the channels stay within a small spread of each other.</summary>
    public static bool IsGrey(Button button)
    {
        var c = Drawn(button);
        return Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) < 0.12f;
    }

    /// <summary>Drawn fully in <paramref name="colour"/>, its own colour (not a shade of it).</summary>
    public static bool IsIn(Button button, Color colour)
    {
        var c = Drawn(button);
        return MathF.Abs(c.R - colour.R) < 0.02f && MathF.Abs(c.G - colour.G) < 0.02f && MathF.Abs(c.B - colour.B) < 0.02f && c.A > 0.95f;
    }
}

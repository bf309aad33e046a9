using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

/// <summary>Writing a window's figures into widgets a scene may not have built.</summary>
public static class WindowText
{
    public static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    /// <summary>A display bar spanning <paramref name="from"/> to <paramref name="to"/> at <paramref name="value"/>.</summary>
    public static void Span(Slider? slider, double from, double to, float value)
    {
        if (slider == null)
        {
            return;
        }

        slider.MinValue = (float)from;
        slider.MaxValue = (float)to;
        slider.Value = value;
    }
}
